/*
 * Joins three helpers into a charged rifle: _aim finds the line, Power holds the width and damage,
 * and Bullet strikes along the line. StartAim resets Power, UpdateAim charges it once the rifle
 * has reloaded and copies the line to Bullet, and Fire spends both. SetOwner has to come before
 * any aiming, and SetStats before a shot, or Power has no damage to give.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Snipers;

/// <summary>Strikes at once along the muzzle's right axis, through everyone in line, and paints a stripe beneath.</summary>
public sealed class SniperRifle : ChargedWeapon
{
    private SniperRifleAim? _aim;
    /// <summary>
    /// Whether Bullet has been given a line since the last deactivation. Firing does not clear it.
    /// </summary>
    private bool _hasLine;

    public required SniperRifleBullet Bullet { get; init; }
    public required float MaxDistance { get; init; }

    /// <summary>Its radius is the width of the shot and of its stripe.</summary>
    public required ShotPower Power { get; init; }

    protected override Recoil Kick => new(Degrees: 10, PitchRate: 2, SlideRate: 2);

    protected override float AutoShootDistance => MaxDistance;

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        // Bots get one as well, because the aim computes the line that the shot follows and does
        // not merely draw it.
        _aim = WeaponAim.GetRifleAim(owner.IsPlayer);
        _aim.SetBarrelTransform(BarrelTransform);
        _aim.SetMAxDistance(MaxDistance);
        Bullet.SetOwner(owner);
    }

    public override void SetStats(IWeaponStats stats) => Power.SetStats(stats);

    public override void DeactivateWeapon()
    {
        base.DeactivateWeapon();
        _hasLine = false;
    }

    public override void DestroyBulletPool()
    {
        // Only a bot's aim is on loan and has to go back; the player's is just let go.
        if (_aim is SniperRifleBotAim botAim)
            WeaponAim.ReturnSniperRifleBotAim(botAim);
        _aim = null;
    }

    public override void SetYAngle(float angle) => WeaponRotator.LerpToRotation(angle);

    public override void StartAim()
    {
        // Comes before ShowAim, which would otherwise start with the width left by the previous
        // shot.
        Power.Narrow();
        Power.Discharge();
        _aim!.ShowAim(Power.Radius, WeaponRecharge.IsRecharged);
        _isShooting = true;
    }

    public override void Aim(Vector2 offset) => UpdateAim();

    protected override IWeaponInputHandler CreateInputHandler() => new SniperRifleInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new SniperRifleAI(bot, this);

    protected override void HideAim() => _aim?.HideAim();

    protected override void AimForward()
    {
        UpdateAim();
        WeaponRotator.SetAngle(0);
    }

    protected override void AimAtTarget(Vector3 target, float progress)
    {
        UpdateAim();
        WeaponRotator.SetAngle(AngleCalculator.GetAngle(Owner.CharacterTransform.Position, target) * progress);
    }

    protected override void Fire()
    {
        // A stick let go while the player swam or lay dead must not paint the line aimed before that, far away.
        if (!_hasLine)
            UpdateAim();

        // The jet takes its length from the line last given to Bullet, so this has to follow the
        // check above.
        WeaponSplashes.SniperRiffleSplash.PlayShootSplash(
            Owner.Team,
            _aim!.StartPosition,
            -BarrelTransform.Forward,
            Bullet.Distance
        );
        Bullet.Shoot(Power.Radius, Power.Damage, Power.DefaultDamage);
        if (Owner.IsPlayer)
            CameraShake.Shake.ShakeSmall();
        if (IsHeard)
            SoundController.Sounds.PlayPlayerSniperShootSound();
    }

    private void UpdateAim()
    {
        // While reloading, the shot keeps the least width and damage that StartAim set. Charging
        // comes before the radius is read, so the line widens in the very frame the reload ends.
        if (WeaponRecharge.IsRecharged)
            Power.Charge();
        _aim!.UpdateAim(Power.Radius, WeaponRecharge.IsRecharged);
        Bullet.UpdatePoints(_aim.StartPosition, _aim.EndPosition);
        _hasLine = true;
    }
}
