/*
 * Computes scale, offset and opacity from the unscaled time since the node was enabled or
 * replayed, or its canvas shown, whichever came last.
 */
namespace Overpaint.Engine.UI;

/// <summary>Brings a node in with a short, overshooting move each time it or its canvas is shown.</summary>
public sealed class PopIn : Widget, IUiEffect
{
    private const float Overshoot = 1.7f;
    private const float FadeSpeed = 3;

    private float _shownAt;

    public float FromScale { get; init; } = 0.7f;
    public Vector2 FromOffset { get; init; }
    public float Delay { get; init; }
    public float Duration { get; init; } = 0.28f;

    public void Replay() => _shownAt = Time.UnscaledNow;

    protected override void OnEnable() => Replay();

    void IUiEffect.Apply(ref UiLook look)
    {
        var shownAt = MathF.Max(_shownAt, Rect.Canvas?.ShownAt ?? 0);
        var time = Scalar.Clamp01((Time.UnscaledNow - shownAt - Delay) / Duration);
        var left = 1 - time;
        // Falls from 1 to 0, dipping below 0 on the way: with left at 0.4 it is about -0.1, so a
        // FromScale of 0.7 gives a scale of 1.03.
        var away = left * left * ((Overshoot + 1) * left - Overshoot);
        look.Scale *= 1 + (FromScale - 1) * away;
        look.Offset += FromOffset * away;
        look.Fade(Scalar.Clamp01(time * FadeSpeed));
    }
}
