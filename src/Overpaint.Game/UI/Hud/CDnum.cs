/*
 * Plays a digit's entry and exit as two phases that share _time. Show starts the entry, which
 * takes the digit from MaxScale to Scale while it fades in; Hide starts the exit, which shrinks it
 * to nothing while it fades out. IsVisible turns true only when the entry ends, and CountDown
 * checks it before calling Hide.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.UI.Hud;

/// <summary>One digit of the final countdown. It drops in from a larger size and later shrinks away.</summary>
public sealed class CDnum : Component
{
    private const float Speed = 4;

    /// <summary>Starting the exit this early holds the last digit for a moment.</summary>
    private const float HoldPhase = -0.5f;

    private float _time;
    private bool _isShow;
    private bool _isHide;
    private bool _selfHide;

    public required Label Text { get; init; }
    public required Color TextColor { get; init; }
    public required float Scale { get; init; }
    public required float MaxScale { get; init; }
    public bool IsVisible { get; private set; }

    protected override void OnUpdate()
    {
        if (_isShow)
            StepIn();
        if (_isHide)
            StepOut();
    }

    public void SetSecond(int second) => Text.SetNumber(second);

    public void Show(bool selfHide)
    {
        _selfHide = selfHide;
        Draw(MaxScale, 0);
        _time = 0;
        _isShow = true;
    }

    public void Hide() => (_isHide, _time) = (true, 0);

    public void HideFast()
    {
        // Stops both phases, or a half-finished entry would draw the digit again on the next
        // update.
        _isHide = IsVisible = _isShow = false;
        Node.LocalScale = Vector3.Zero;
    }

    private void StepIn()
    {
        var eased = Advance();
        Draw(MaxScale + (Scale - MaxScale) * eased, _time);
        if (_time != 1)
            return;

        (IsVisible, _isShow) = (true, false);
        if (_selfHide)
            (_isHide, _time) = (true, HoldPhase);
    }

    private void StepOut()
    {
        var eased = Advance();
        // While _time is below 0 the alpha passed here exceeds 1 and Draw clamps it, so the digit
        // stays opaque through the hold.
        Draw(Scale * (1 - eased), 1 - _time);
        if (_time == 1)
            _isHide = IsVisible = false;
    }

    private float Advance()
    {
        // A phase from 0 takes a quarter of a second, and one from HoldPhase an eighth more. The
        // cap lets callers test for exactly 1.
        _time = MathF.Min(_time + Speed * Time.Delta, 1);
        return Scalar.Clamp01(KTween.InSine(_time));
    }

    private void Draw(float scale, float alpha)
    {
        Node.LocalScale = new Vector3(scale);
        Text.Color = TextColor.WithAlpha(Scalar.Clamp01(alpha));
    }
}
