/*
 * Each time the node is enabled, the card is blocked, set to StartScale and given a clock that
 * starts at minus Delay. OnUpdate runs the clock to 1, then asks for the card to be pressable,
 * which a locked card refuses.
 */
namespace Overpaint.Game.UI.Menu;

/// <summary>Springs a mode's card into shape whenever the picker opens. It cannot be pressed until it has settled.</summary>
public sealed class ModeButtonAnimator : Component
{
    private const float Overshoot = 5;

    private float _time;
    private bool _animate;

    public required GameModeButton Button { get; init; }
    public float Delay { get; init; }
    public float AnimationSpeed { get; init; }
    public Vector3 StartScale { get; init; } = new(1.15f, 0.85f, 1);
    public Vector3 EndScale { get; init; } = Vector3.One;

    protected override void OnEnable()
    {
        Button.SetInteractible(false);
        _time = -Delay;
        Node.LocalScale = StartScale;
        _animate = true;
    }

    protected override void OnUpdate()
    {
        if (!_animate)
            return;
        // Below zero the clock counts plain seconds, above it AnimationSpeed applies: a delay of
        // 0.5 and a speed of 2 give half a second of each.
        _time = MathF.Min(_time + (_time < 0 ? 1 : AnimationSpeed) * Time.Delta, 1);
        Node.LocalScale = Vector3.Lerp(StartScale, EndScale, KTween.OutBack(_time, Overshoot));
        if (_time != 1)
            return;
        _animate = false;
        Button.SetInteractible(true);
    }
}
