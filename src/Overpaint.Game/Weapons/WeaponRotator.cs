using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons;

/// <summary>Pitches a gun up and down, and its owner's spine with it. Angles are degrees, positive upward.</summary>
public sealed class WeaponRotator : Component
{
    private const float EaseRate = 20;

    private Character? _owner;
    private float _currentAngle;
    private float _shootAngle;

    public required Node RotateTransform { get; init; }

    public void SetOwner(Character owner) => _owner = owner;

    public void SetAngle(float angle)
    {
        _currentAngle = angle;
        RotateTransform.LocalRotation = Quaternion.Euler(-angle, 0, 0);
        _owner?.CharacterIK.SetAngle(-angle);
    }

    public void LerpToRotation(float angle) => SetAngle(Scalar.Lerp(_currentAngle, angle, Time.Delta * EaseRate));

    public void RotateToDefault() => LerpToRotation(0);

    /// <summary>Marks the angle that a kick starts from and returns to.</summary>
    public void SetShootAngle() => _shootAngle = _currentAngle;

    /// <summary>One frame of a kick, which peaks at <paramref name="offset"/> when the time is 0.5.</summary>
    public void AnimateShoot(float time, float offset) =>
        SetAngle(_shootAngle + Scalar.Clamp01(KTween.JumpSine(time)) * offset);
}
