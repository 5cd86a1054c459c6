/*
 * Launches BulletsPerShoot pellets at once whenever Fire runs, each with its own direction, reach
 * and fall. SetOwner fetches the owner's pellet pool and SetStats supplies the damage, so both
 * have to come before the first shot. Once launched a pellet is not tracked here: it flies itself
 * and hands itself back. Only a player's gun has an aim cone, and the aiming methods do without it
 * for bots.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Pools;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.ShotGuns;

/// <summary>Fires one fan of pellets for each reload, around the muzzle's forward axis.</summary>
public sealed class ShotGun : ChargedWeapon
{
    /// <summary>
    /// Degrees added to the gun's own pitch at launch.
    /// </summary>
    private const float Elevation = 3;

    // How far a pellet strays from its place in the fan, as a share of the gap to the next.
    private const float Jitter = 0.35f;

    /// <summary>
    /// Null until SetOwner. It is passed by reference to ReturnPool, which can thus clear the
    /// field.
    /// </summary>
    private ShotGunBulletsPool? _bulletsPool;
    private ShotGunAim? _aim;
    private IWeaponStats _stats = null!;

    public required ShotGunSplashes Splashes { get; init; }

    /// <summary>The fan's whole width for each unit forward.</summary>
    public required float ShootRadius { get; init; }

    public required int BulletsPerShoot { get; init; }

    /// <summary>The nominal reach, which sets the launch speed, give or take <see cref="DistanceRange"/>.</summary>
    public required float Distance { get; init; }

    public required float DistanceRange { get; init; }
    public required float DropSpeed { get; init; }
    public required float DropSpeedRandom { get; init; }
    public required float FlySpeed { get; init; }

    protected override Recoil Kick => new(Degrees: 10, PitchRate: 2, SlideRate: 2);

    /// <summary>
    /// The nominal reach: a single pellet may be launched for up to DistanceRange less or more.
    /// </summary>
    protected override float AutoShootDistance => Distance;

    protected override void InitParts() => Splashes.Init();

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        // Null for a bot, which is why each use of the field is conditional.
        _aim = owner.IsPlayer ? WeaponAim.GetShotGunAim() : null;
        _bulletsPool = ShotGunBulletsContainer.Container.GetBulletPool(owner);
        Splashes.SetTeam(owner.Team);
    }

    public override void SetStats(IWeaponStats stats) => _stats = stats;

    public override void DestroyBulletPool() => ShotGunBulletsContainer.Container.ReturnPool(ref _bulletsPool);

    public override void SetYAngle(float angle) => WeaponRotator.LerpToRotation(angle);

    /// <summary>
    /// Marks the gun as shooting for bots too, although they have no cone to show.
    /// </summary>
    public override void StartAim()
    {
        _isShooting = true;
        _aim?.ShowAim(Owner.Node.Position, Owner.Node.Forward);
    }

    /// <summary>
    /// The offset is not needed, since the cone follows the way the owner faces.
    /// </summary>
    public override void Aim(Vector2 offset) => _aim?.UpdateAim(Owner.Node.Position, Owner.Node.Forward);

    protected override IWeaponInputHandler CreateInputHandler() => new ShotGunInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new ShotGunAI(bot, this);

    protected override void HideAim() => _aim?.HideAim();

    protected override void AimForward() => WeaponRotator.SetAngle(0);

    /// <summary>
    /// Progress scales the angle itself: for a target 40 degrees aside, a progress of 0.25 sets 10
    /// degrees.
    /// </summary>
    protected override void AimAtTarget(Vector3 target, float progress) =>
        WeaponRotator.SetAngle(AngleCalculator.GetAngle(Owner.CharacterTransform.Position, target) * progress);

    // No time at all for a target ahead, and the whole time for one behind.
    protected override float GetTurnDuration(Vector3 toTarget) =>
        AutoShootDuration * (1 - (Vector3.Dot(toTarget, Owner.CharacterTransform.Forvard) + 1) * 0.5f);

    protected override void Fire()
    {
        ShootMultiple();
        if (Owner.IsPlayer)
            CameraShake.Shake.ShakeMedium();
        if (IsHeard)
            SoundController.Sounds.PlayShotGunShootSound(Owner.IsPlayer, Node.Position);
        Splashes.Play();
    }

    private void ShootMultiple()
    {
        // The gap between neighbouring places in the fan. A ShootRadius of 1 with 10 pellets gives
        // 0.1.
        var step = ShootRadius / BulletsPerShoot;
        for (var i = 0; i < BulletsPerShoot; i++)
        {
            // With a step of 0.1 a pellet strays by at most 0.035, so two neighbours stay at least
            // 0.03 apart and never swap places.
            var offset = step * i - ShootRadius * 0.5f + Rng.Game.Range(-Jitter * step, Jitter * step);
            ShootOne((BarrelTransform.Forward + BarrelTransform.Right * offset).IgnoreY().Normalized);
        }
    }

    private void ShootOne(Vector3 direction)
    {
        // Drawn anew for each pellet, so one shot covers a patch and not an arc. A Distance of 10
        // with a DistanceRange of 2 gives launches for 8 to 12.
        var distance = Distance + Rng.Game.Range(-DistanceRange, DistanceRange);
        var velocity = BallisticBullet.LaunchVelocity(direction, Node.LocalEulerAngles.X + Elevation, distance);
        var pellet = _bulletsPool!.RequestBullet();
        // A fall that differs from pellet to pellet spreads the landing points further.
        pellet.SetFlyProps(DropSpeed + Rng.Game.Range(-DropSpeedRandom, DropSpeedRandom), FlySpeed);
        pellet.SetProps(BarrelTransform.Position, velocity, _stats.Damage, _stats.DefaultDamage);
    }
}
