/*
 * Drives the gun's local position and the owner's lean from one timer, which StartAnimateGun
 * resets and UpdateAnimatoin advances. SetOwner has to come first, since the lean goes through the
 * owner's CharacterIK. ToDefault ends the motion, either at full time or when the weapon is
 * deactivated.
 */
using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons.Bloblobbers;

/// <summary>Heaves the bloblobber with each throw, and leans its owner along.</summary>
public sealed class BloblobberAnimator : Component
{
    private Character _owner = null!;
    private float _time;
    private bool _isAnimatingGun;

    public required Node AnimateTransform { get; init; }
    public Vector3 DefaultPosition { get; init; }
    public required Vector3 ShootPosition { get; init; }
    public required float PositionChangeDuration { get; init; }

    /// <summary>Degrees of lean.</summary>
    public required float ShootRotation { get; init; }

    public void SetOwner(Character owner) => _owner = owner;

    public void StartAnimateGun()
    {
        _isAnimatingGun = true;
        _time = 0;
        AnimateTransform.LocalPosition = DefaultPosition;
    }

    public void UpdateAnimatoin()
    {
        if (!_isAnimatingGun)
            return;

        // Progress is a fraction of the duration: at 0.5 seconds, a frame of 0.1 adds 0.2. The cap
        // makes it land on exactly 1, which the equality test below relies on.
        _time = MathF.Min(_time + Time.Delta / PositionChangeDuration, 1);
        var heave = KTween.JumpSine(_time);
        AnimateTransform.LocalPosition = Vector3.Lerp(DefaultPosition, ShootPosition, Scalar.Clamp01(heave));
        _owner.CharacterIK.SetAngle(ShootRotation * heave);
        if (_time == 1)
            ToDefault();
    }

    public void ToDefault()
    {
        // A dive in mid-throw would otherwise leave the owner bent over.
        if (_isAnimatingGun)
            _owner.CharacterIK.SetAngle(0);
        _isAnimatingGun = false;
        AnimateTransform.LocalPosition = DefaultPosition;
    }
}
