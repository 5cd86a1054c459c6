using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Result;

/// <summary>Counts a reward up from nothing, easing out, so that the money lands with a show.</summary>
public sealed class CountUp : Component
{
    private int _target;
    private float _time = 1;

    public required Label Text { get; init; }
    public string Before { get; init; } = "";
    public float Duration { get; init; } = 0.9f;

    /// <summary>Delays the count, so that it starts once its panel has come in.</summary>
    public float Delay { get; init; } = 0.35f;

    protected override void OnUpdate()
    {
        if (_time >= 1)
            return;

        _time = MathF.Min(_time + Time.Delta / Duration, 1);
        var shown = Scalar.Clamp01((_time * (Duration + Delay) - Delay) / Duration);
        Text.SetNumber((int)MathF.Round(_target * KTween.OutSine(shown)), Before);
    }

    public void Run(int target)
    {
        (_target, _time) = (target, 0);
        Text.SetNumber(0, Before);
    }
}
