using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Weapons.Looks;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>Brings a gun's body up to its shooting position while it fires, and rattles it there.</summary>
public abstract class RapidGunAnimator : Component
{
    protected bool _isAnimatingGun;
    protected float _moveToPosAmount;

    private Shudder _shake;

    public required Node GunTransform { get; init; }
    public Vector3 DefaultPosition { get; init; }
    public required Vector3 ShootPosition { get; init; }

    /// <summary>Seconds from one position to the other.</summary>
    public required float PositionChangeDuration { get; init; }

    /// <summary>Radians a second of the rattle's phase.</summary>
    public float Speed { get; set; } = 30;

    /// <summary>The body's offset at the peak of a kick; zero while it is not to rattle.</summary>
    protected abstract Vector3 Kick { get; }

    /// <summary>Times the rattle to one kick for each shot.</summary>
    public void SetShootFrequency(float period) => Speed = MathF.PI / period;

    public void OnStartShoot()
    {
        _isAnimatingGun = true;
        _shake = default;
    }

    public void OnStopShoot() => _isAnimatingGun = false;

    public virtual void AnimateGun()
    {
        _moveToPosAmount = Scalar.MoveTowards(
            _moveToPosAmount,
            _isAnimatingGun ? 1 : 0,
            Time.Delta / PositionChangeDuration
        );
        var position = Vector3.Lerp(DefaultPosition, ShootPosition, _moveToPosAmount);
        if (_isAnimatingGun && Kick != Vector3.Zero)
            position += Kick * _shake.Advance(Speed);
        GunTransform.LocalPosition = position;
    }

    public virtual void ToDefault()
    {
        _isAnimatingGun = false;
        _moveToPosAmount = 0;
        GunTransform.LocalPosition = DefaultPosition;
    }
}

/// <summary>Rattles along the body's z axis from the first shot on.</summary>
public sealed class AutomaticRifleAnimator : RapidGunAnimator
{
    public float ShakeAmplitude { get; init; } = 0.1f;

    protected override Vector3 Kick => -Vector3.Forward * ShakeAmplitude;
}
