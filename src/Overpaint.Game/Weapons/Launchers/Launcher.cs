/*
 * Turns three sources of aim into one stick offset from 0 to 1: the player's push, a distance
 * chosen by a bot, and automatic shots. UpdateAim passes that offset to the borrowed aim and tilts
 * the weapon to match. SetOwner must run before any aiming, as it borrows the aim and gives it its
 * range and the character to follow.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>The bazooka and the grenade gun: how far the stick is pushed sets how far ahead the blast falls.</summary>
public abstract class Launcher : ChargedWeapon
{
    /// <summary>
    /// With the default range of 6 to 20, a shot without a target is aimed at 16, which is an
    /// offset of about 0.71.
    /// </summary>
    private const float BlindShotRangeShare = 0.8f;

    private float _aimOffset;

    public float MinDistance { get; init; } = 6;
    public float MaxDistance { get; init; } = 20;
    public required ShotPower Power { get; init; }

    protected override float AutoShootDistance => MaxDistance;

    /// <summary>Held from getting an owner until the pool is given back.</summary>
    protected GroundAim? LentAim { get; set; }

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        LentAim = TakeAim(owner.IsPlayer);
        LentAim.SetMinMaxDistance(MinDistance, MaxDistance);
        LentAim.SetPlayerTransform(owner.Node);
    }

    public override void SetStats(IWeaponStats stats) => Power.SetStats(stats);

    /// <summary>
    /// Clears the old push, so a new drag doesn't begin at the last one's distance. The power is
    /// charged before the marker reads its radius, and discharged only afterwards.
    /// </summary>
    public override void StartAim()
    {
        _aimOffset = 0;
        Power.Charge();
        LentAim!.ShowAim(BarrelTransform.Position, Power.Radius, WeaponRecharge.IsRecharged);
        _isShooting = true;
        Power.Discharge();
    }

    public override void Aim(Vector2 offset) => _aimOffset = offset.Length();

    public void AimWithDistance(float aimDistance) => _aimOffset = OffsetFor(aimDistance);

    /// <summary>How far to push the stick, 0 to 1, for the blast to fall that far from the character.</summary>
    public float AimOffsetFor(float distance) => OffsetFor(distance);

    public override void StopAim()
    {
        _aimOffset = 0;
        base.StopAim();
    }

    /// <summary>
    /// Lets a release through only while an aim or an automatic shot is under way, so a stray one
    /// fires nothing.
    /// </summary>
    public override void Shoot()
    {
        if (_isShooting || _isAutoShoot)
            base.Shoot();
    }

    protected abstract GroundAim TakeAim(bool isPlayer);

    protected override void HoldAim() => UpdateAim(_aimOffset, WeaponRecharge.IsRecharged);

    /// <summary>
    /// Does nothing when no aim is held, so it may run before an owner is set or after the aim is
    /// returned.
    /// </summary>
    protected override void HideAim() => LentAim?.HideAim();

    protected override void AimForward() => UpdateAim(OffsetFor(BlindShotRangeShare * MaxDistance), canShoot: true);

    /// <summary>
    /// Progress scales the offset, not the distance: a target 13 away has offset 0.5, so half
    /// progress gives 0.25.
    /// </summary>
    protected override void AimAtTarget(Vector3 target, float progress) =>
        UpdateAim(OffsetFor(Vector3.Distance(Owner.CharacterTransform.Position, target) * progress), canShoot: true);

    /// <summary>
    /// With the defaults, 13 gives (13 - 6) / 14 = 0.5, while anything under 6 gives 0 and anything
    /// over 20 gives 1. The maximum must be greater than the minimum.
    /// </summary>
    private float OffsetFor(float distance) =>
        (Math.Clamp(distance, MinDistance, MaxDistance) - MinDistance) / (MaxDistance - MinDistance);

    private void UpdateAim(float aimOffset, bool canShoot)
    {
        if (canShoot)
            Power.Charge();
        // The aim is updated first because the angle read next comes from it.
        LentAim!.UpdateAim(aimOffset, BarrelTransform.Position, Power.Radius, canShoot);
        WeaponRotator.SetAngle(LentAim.StartAngle);
    }
}
