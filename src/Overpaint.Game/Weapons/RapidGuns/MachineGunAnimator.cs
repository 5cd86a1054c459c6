namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>Rattles along x once the gun is up, and spins the rotor, whose frame has the barrels along x.</summary>
public sealed class MachineGunAnimator : RapidGunAnimator
{
    private const float SpinUpRate = 2;
    private const float SpinDownRate = 1;

    private float _rotorAngle;
    private float _rotorSpeedFactor;

    public required Node RotorTransform { get; init; }
    public float Amplitude { get; init; } = 0.2f;

    /// <summary>Degrees a second at full spin.</summary>
    public float RotorSpeed { get; init; } = 30;

    protected override Vector3 Kick => _moveToPosAmount == 1 ? -Vector3.Right * Amplitude : Vector3.Zero;

    public override void AnimateGun()
    {
        base.AnimateGun();
        _rotorSpeedFactor = Scalar.Clamp01(
            _rotorSpeedFactor + Time.Delta * (_isAnimatingGun ? SpinUpRate : -SpinDownRate)
        );
        if (_rotorSpeedFactor > 0)
            TurnRotorTo((_rotorAngle + Time.Delta * RotorSpeed * _rotorSpeedFactor) % 360);
    }

    public override void ToDefault()
    {
        base.ToDefault();
        _rotorSpeedFactor = 0;
        TurnRotorTo(0);
    }

    private void TurnRotorTo(float angle)
    {
        _rotorAngle = angle;
        RotorTransform.LocalRotation = Quaternion.Euler(0, 90, angle);
    }
}
