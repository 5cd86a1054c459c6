/*
 * Plays looping gun motions that are purely visual. Each component advances its own timer every
 * frame and writes the node's local pose from a fixed base, so the movement doesn't build up into
 * drift. They need no calls from outside, but they overwrite any other change to the same local
 * position or rotation.
 */
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Weapons.Looks;

/// <summary>Rocks a barrel slowly up and down.</summary>
public sealed class BazookaRotateAnimation : Component
{
    private Shudder _time;

    public required float Speed { get; init; }
    public required float Amplitude { get; init; }

    protected override void OnUpdate() =>
        Node.LocalRotation = Quaternion.Euler(90 + Amplitude * _time.AdvanceSigned(Speed), 0, 90);
}

/// <summary>Rattles a gun as if it never stopped firing.</summary>
public sealed class PulicShootAnimation : Component
{
    private Shudder _time;

    public Vector3 DefaultPosition { get; init; }
    public float Amplitude { get; init; } = 0.1f;
    public float Speed { get; init; } = 30;

    protected override void OnUpdate() =>
        Node.LocalPosition = DefaultPosition - Vector3.Forward * Amplitude * _time.Advance(Speed);
}

/// <summary>Kicks a gun back once after every half second of rest.</summary>
public sealed class SniperShootAnimation : Component
{
    private const float Rest = 0.5f;
    private const float KickRate = 10;

    private float _time;
    private float _shootTime;
    private bool _isShoot;

    public Vector3 DefaultPosition { get; init; }
    public required Vector3 ShootPosition { get; init; }

    /// <summary>
    /// Alternates between resting and kicking. At a rate of 10 a kick lasts about 0.1 seconds, so
    /// the whole cycle takes about 0.6.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!_isShoot)
        {
            _time += Time.Delta;
            if (_time < Rest)
                return;
            // Both timers restart here, and the kick begins in this same frame instead of waiting
            // for the next.
            _time = _shootTime = 0;
        }

        _shootTime = MathF.Min(_shootTime + KickRate * Time.Delta, 1);
        Node.LocalPosition = Vector3.Lerp(
            DefaultPosition,
            ShootPosition,
            Scalar.Clamp01(KTween.JumpLinear(_shootTime))
        );
        // Min caps the time at exactly 1, which ends the kick and lets the rest begin.
        _isShoot = _shootTime < 1;
    }
}
