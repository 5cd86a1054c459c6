/*
 * Moves the arrow up and down on a sine wave around its anchor, one bob per full turn of _time,
 * starting afresh whenever the component is enabled.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.UI.Hints;

/// <summary>An arrow that bobs beside a control.</summary>
public sealed class ControlHint : Component
{
    private float _time;

    public required UiRect ArrowTransform { get; init; }

    /// <summary>Radians per second.</summary>
    public float Speed { get; init; }
    public float Amplitude { get; init; }

    protected override void OnEnable() => _time = 0f;

    protected override void OnUpdate()
    {
        // The cap makes the equality test below exact, and the sine is about 0 there, so
        // restarting causes no jump.
        _time = MathF.Min(_time + Time.Delta * Speed, MathF.Tau);
        ArrowTransform.AnchoredPosition = new Vector2(0f, MathF.Sin(_time) * Amplitude);
        if (_time == MathF.Tau)
            _time = 0f;
    }
}
