/*
 * Animates one number in two phases that share a clock running from 0 to 1. Show starts the
 * fade-in, which stops by itself at full size; Hide restarts the clock for the way out, at the end
 * of which the node switches itself off. Disable cuts either phase short.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Respawn;

/// <summary>One number of the respawn count, which fades in from large and shrinks away.</summary>
public sealed class CounterNum : Component
{
    /// <summary>It has faded out before it has finished shrinking.</summary>
    private const float FadeOutRate = 1.4f;

    private float _time;
    private bool _isShow;
    private bool _isHide;

    public required Label Text { get; init; }
    public required float ShowDuration { get; init; }
    public required float HideDuration { get; init; }
    public required float MaxScale { get; init; }
    public required float MinScale { get; init; }

    protected override void OnUpdate()
    {
        if (_isShow)
        {
            _time = MathF.Min(_time + Time.Delta / ShowDuration, 1);
            // Eases from MaxScale down to 1: with a MaxScale of 3, an eased value of 0.5 gives 2.
            SetScale(MaxScale + (1 - MaxScale) * KTween.OutSine(_time));
            SetAlpha(KTween.InCirc(_time));
            _isShow = _time != 1;
        }

        if (_isHide)
        {
            _time = MathF.Min(_time + Time.Delta / HideDuration, 1);
            SetScale(1 + (MinScale - 1) * KTween.InSine(_time));
            // Reaches zero at a time of about 0.71 and then goes negative, which SetAlpha clamps.
            SetAlpha(1 - FadeOutRate * _time);
            if (_time == 1)
                Disable();
        }
    }

    public void SetNumber(int number) => Text.SetNumber(number);

    public void Show()
    {
        // Scale and alpha are reset before the node is switched on, so the last look of the number
        // does not flash up.
        SetScale(MaxScale);
        SetAlpha(0);
        (_time, _isShow) = (0, true);
        Node.SetActive(true);
    }

    public void Hide() => (_time, _isHide) = (0, true);

    public void Disable()
    {
        _isShow = _isHide = false;
        Node.SetActive(false);
    }

    public void SetScale(float scale) => Node.LocalScale = new Vector3(scale);

    public void SetAlpha(float alpha) => Text.Color = Color.White.WithAlpha(Scalar.Clamp01(alpha));
}
