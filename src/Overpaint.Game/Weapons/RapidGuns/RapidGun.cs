/*
 * Turns a held trigger into a timed stream of bullets and flies those bullets itself. StartAim and
 * StopAim switch _isShooting, and while the weapon is activated OnUpdate runs the bot's AI, the
 * animator, the firing clock and then the flight of everything in _bullets. A bullet comes from
 * Pool when it is shot, stays in _bullets while it flies, and returns to Pool when it finishes or
 * the weapon is deactivated. SetStats has to come before the first shot, because Shoot reads the
 * damage from _stats.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Pools;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>The machine gun and the automatic rifle: bullets along the muzzle's forward axis while the trigger is held.</summary>
public abstract class RapidGun : Weapon
{
    private readonly List<RapidBullet> _bullets = new(32);
    private IWeaponStats _stats = null!;
    /// <summary>
    /// Seconds gathered towards the next shot, counted only while the trigger is held.
    /// </summary>
    private float _shootTime;

    public required RapidGunAnimator Animator { get; init; }
    public required MachineGunSplashes Splashes { get; init; }

    /// <summary>Seconds between two shots.</summary>
    public required float Frequency { get; init; }

    /// <summary>Sideways scatter for each unit forward.</summary>
    public required float DirectionRange { get; init; }

    /// <summary>The nominal reach, which sets the launch speed, give or take <see cref="DistanceRange"/>.</summary>
    public required float Distance { get; init; }

    public required float DistanceRange { get; init; }

    /// <summary>How fast a bullet's fall quickens.</summary>
    public required float DropSpeed { get; init; }

    /// <summary>Scales a bullet's whole velocity.</summary>
    public required float FlySpeed { get; init; }

    /// <summary>Degrees above the gun's pitch at which a bullet leaves.</summary>
    protected abstract float Elevation { get; }

    protected abstract RapidBulletPool Pool { get; }

    protected override void InitParts() => Splashes.Init();

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        Splashes.SetTeam(owner.Team);
    }

    public override void SetStats(IWeaponStats stats) => _stats = stats;

    /// <summary>
    /// OnUpdate flies no bullet while IsActivated is false, so bullets still in the air are taken
    /// back here instead of being left hanging.
    /// </summary>
    public override void DeactivateWeapon()
    {
        base.DeactivateWeapon();
        StopAim();
        RemoveBullets();
        Animator.ToDefault();
    }

    protected override void OnUpdate()
    {
        if (!IsActivated)
            return;

        WeaponAI?.UpdateAI();
        Animator.AnimateGun();
        if (_isShooting)
            TryToShoot();
        // Comes after the shooting, so a new bullet already flies in the frame that fired it.
        MoveBullets();
    }

    public void StartAim()
    {
        // Starting from zero puts the first bullet a full Frequency after the trigger is pulled.
        _shootTime = 0;
        _isShooting = true;
        Splashes.Play();
        Animator.OnStartShoot();
        StartEffects();
    }

    public void StopAim()
    {
        _isShooting = false;
        Splashes.Stop();
        Animator.OnStopShoot();
        StopEffects();
    }

    protected abstract void StartEffects();

    protected abstract void StopEffects();

    private void TryToShoot()
    {
        _shootTime += Time.Delta;
        if (_shootTime < Frequency)
            return;

        // A long frame makes up for one missed shot, and no more.
        if (_shootTime >= 2 * Frequency)
            Shoot();
        Shoot();
        // What is left over is dropped, not carried on. With a Frequency of 0.1 and frames of
        // 0.016 s, a shot comes every seventh frame, 0.112 s apart.
        _shootTime = 0;
    }

    private void Shoot()
    {
        var distance = Distance + Rng.Game.Range(-DistanceRange, DistanceRange);
        var velocity = BallisticBullet.LaunchVelocity(
            GetShootDirection(),
            Node.LocalEulerAngles.X + Elevation,
            distance
        );
        var bullet = Pool.RequestBullet();
        bullet.SetFlyProps(DropSpeed, FlySpeed);
        bullet.SetProps(BarrelTransform.Position, velocity, _stats.Damage, _stats.DefaultDamage);
        _bullets.Add(bullet);
    }

    /// <summary>
    /// Flattened, because the climb comes only from the angle given to LaunchVelocity. A
    /// DirectionRange of 0.1 turns a shot by at most about 5.7 degrees to either side.
    /// </summary>
    private Vector3 GetShootDirection() =>
        (BarrelTransform.Forward + BarrelTransform.Right * Rng.Game.Range(-DirectionRange, DirectionRange))
            .IgnoreY()
            .Normalized;

    private void MoveBullets()
    {
        for (var i = 0; i < _bullets.Count; i++)
        {
            _bullets[i].Fly();
            if (!_bullets[i].IsFinished)
                continue;

            Pool.ReturnBullet(_bullets[i]);
            // Stepping back keeps the index on the bullet that slides into the gap, which would
            // otherwise miss this frame's flight.
            _bullets.RemoveAt(i--);
        }
    }

    private void RemoveBullets()
    {
        foreach (var bullet in _bullets)
        {
            // These may be in mid-flight, unlike the finished ones that MoveBullets returns, so
            // each is stopped before the pool gets it.
            bullet.StopBullet();
            Pool.ReturnBullet(bullet);
        }
        _bullets.Clear();
    }
}
