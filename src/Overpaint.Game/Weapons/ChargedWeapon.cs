using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Weapons;

/// <summary>
/// A weapon that aims while the stick is held, fires once on release and then reloads: the bazooka, grenade gun,
/// shotgun and sniper rifle. A tap on the stick turns the player to the nearest target and fires at it.
/// </summary>
public abstract class ChargedWeapon : Weapon
{
    private float _afterShootDelayTime;
    private float _autoShootTime;
    private float _currentAutoShootDuration;
    private Vector3 _autoShootPosition;

    public required float RechargeDuration { get; init; }

    /// <summary>Seconds of recoil.</summary>
    public required float AfterShootDelay { get; init; }

    /// <summary>The part that recoils from <see cref="DefaultPosition"/> to <see cref="ShootPosition"/> and back.</summary>
    public required Node RecoilTransform { get; init; }

    public Vector3 DefaultPosition { get; init; }
    public required Vector3 ShootPosition { get; init; }

    /// <summary>Seconds that a tap takes to turn the player.</summary>
    public float AutoShootDuration { get; init; } = 0.2f;

    protected abstract Recoil Kick { get; }

    /// <summary>How far a tap looks for a target.</summary>
    protected abstract float AutoShootDistance { get; }

    /// <summary>The player hears its own shots always, and a bot's only while that bot is on screen.</summary>
    protected bool IsHeard => Owner.IsPlayer || CameraViewport.Main.IsPointInViewport(Node.Position);

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        if (owner.IsPlayer)
            PlayerInputData.Current.OnClickFight(TryShootNearest);
        WeaponRecharge.SetRechargeDuration(RechargeDuration);
    }

    public override void DeactivateWeapon()
    {
        base.DeactivateWeapon();
        StopAim();
        WeaponRotator.SetAngle(0);
    }

    protected override void OnUpdate()
    {
        if (!IsActivated)
            return;

        if (_isShooting)
            HoldAim();
        if (_isAutoShoot)
            ShootAuto();
        WeaponAI?.UpdateAI();
        if (_isAnimatingShoot)
            AnimateRecoil();
        if (!_isShooting && !_isAnimatingShoot)
            WeaponRotator.RotateToDefault();
    }

    public abstract void StartAim();

    /// <summary>Follows the stick, whose offset lies inside the unit circle.</summary>
    public abstract void Aim(Vector2 offset);

    public virtual void StopAim()
    {
        HideAim();
        _isShooting = false;
        _isAutoShoot = false;
    }

    /// <summary>Ends the aim, and fires if the weapon has reloaded.</summary>
    public virtual void Shoot()
    {
        HideAim();
        if (WeaponRecharge.IsRecharged)
        {
            WeaponRecharge.OnShoot();
            Fire();
            PlayShootAnimation();
        }
        _isShooting = false;
    }

    /// <summary>The tap: fires at the nearest target, or straight ahead when there is none.</summary>
    public void TryShootNearest()
    {
        // The stick keeps its tap action while the player swims, lies dead or has handed the weapon in.
        if (!IsActivated || !WeaponRecharge.IsRecharged)
            return;

        var body = Owner.CharacterTransform;
        var target = TargetAIController.Current.TryGetTargetForAutoShoot(
            body.Position,
            body.Forvard,
            AutoShootDistance,
            AimProperties.MinYOffset,
            AimProperties.MaxYOffset,
            Owner.Team
        );
        if (target is null)
        {
            ShootForward();
            return;
        }

        _autoShootPosition = target.GetTargetPosition();
        _currentAutoShootDuration = GetTurnDuration((_autoShootPosition - body.Position).Normalized);
        _autoShootTime = 0;
        _isAutoShoot = true;
    }

    public void ShootForward()
    {
        AimForward();
        _isAutoShoot = true;
        Shoot();
        _isAutoShoot = false;
    }

    /// <summary>Every frame while the trigger is held.</summary>
    protected virtual void HoldAim() { }

    protected abstract void HideAim();

    /// <summary>Takes aim for a tap that found no target.</summary>
    protected abstract void AimForward();

    /// <summary>Takes aim while a tap turns the player; <paramref name="progress"/> reaches 1 at the shot.</summary>
    protected abstract void AimAtTarget(Vector3 target, float progress);

    /// <summary>The shot itself, with its sound and splash.</summary>
    protected abstract void Fire();

    protected virtual float GetTurnDuration(Vector3 toTarget) => AutoShootDuration;

    private void ShootAuto()
    {
        _autoShootTime = AdvanceTurn(_autoShootTime, _currentAutoShootDuration, Time.Delta);

        var body = Owner.CharacterTransform;
        var toTarget = (_autoShootPosition - body.Position).Normalized;
        ((Player)Owner).PlayerMover.RotateCustom(Vector3.Lerp(body.Forvard, toTarget, _autoShootTime));
        AimAtTarget(_autoShootPosition, _autoShootTime);

        if (_autoShootTime < 1)
            return;

        Shoot();
        _isAutoShoot = false;
    }

    /// <summary>How far a tap's turn has come after one more step; 1 is the shot.</summary>
    internal static float AdvanceTurn(float progress, float duration, float delta) =>
        // A target dead ahead leaves the shotgun no turn to make, or by rounding a little less than none.
        duration > 0
            ? MathF.Min(progress + delta / duration, 1)
            : 1;

    private void PlayShootAnimation()
    {
        WeaponRotator.SetShootAngle();
        _isAnimatingShoot = true;
        _afterShootDelayTime = 0;
    }

    private void AnimateRecoil()
    {
        _afterShootDelayTime = MathF.Min(_afterShootDelayTime + Time.Delta / AfterShootDelay, 1);
        WeaponRotator.AnimateShoot(_afterShootDelayTime * Kick.PitchRate, Kick.Degrees);
        var slide = Scalar.Clamp01(KTween.JumpSine(_afterShootDelayTime * Kick.SlideRate));
        RecoilTransform.LocalPosition = Vector3.Lerp(DefaultPosition, ShootPosition, slide);
        _isAnimatingShoot = _afterShootDelayTime < 1;
    }

    /// <summary>A recoil's upward kick. At a rate of 2, a motion is over in half of the delay.</summary>
    protected readonly record struct Recoil(float Degrees, float PitchRate, float SlideRate);
}
