using Overpaint.Engine.Physics;

namespace Overpaint.Game.Modes.Props;

/// <summary>
/// Sinks a piece of scenery into the floor when it has done its job. It stops blocking at once, so nobody walking into
/// it is held for the moment that it takes to go, and it is hidden once under the floor.
/// </summary>
public sealed class Sinker : Component
{
    /// <summary>It first lifts a little, as if pulled from below.</summary>
    private const float Overshoot = 1.7f;

    private float _time;
    private bool _isSinking;
    private bool _isSunk;
    private Vector3 _top;

    public required Collider Collider { get; init; }

    /// <summary>How far down it goes, at least its own height.</summary>
    public required float Depth { get; init; }

    public float Duration { get; init; } = 0.45f;

    public bool IsSunk => _isSunk;

    public void Sink()
    {
        if (_isSinking || _isSunk)
            return;

        Collider.Enabled = false;
        (_isSinking, _time, _top) = (true, 0, Node.LocalPosition);
    }

    protected override void OnUpdate()
    {
        if (!_isSinking)
            return;

        _time = MathF.Min(_time + Time.Delta / Duration, 1);
        Node.LocalPosition = _top - Vector3.Up * (Depth * KTween.InBack(_time, Overshoot));
        if (_time < 1)
            return;

        (_isSinking, _isSunk) = (false, true);
        Node.SetActive(false);
    }
}
