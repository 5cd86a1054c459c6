using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Pools;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Game.Weapons.Bloblobbers;

/// <summary>Lobs bouncing blobs along the muzzle's forward axis while the trigger is held.</summary>
public sealed class Bloblobber : Weapon
{
    // The first blob of a burst waits only the rest of the period.
    private const float HeadStart = 0.9f;

    private BloblobberBulletPool? _bulletsPool;
    private IWeaponStats _stats = null!;
    private float _shootTime;
    private int _shootIteration;
    private bool _isShootMultiple;

    public required BloblobberAnimator Animator { get; init; }
    public required MeshAnimator Splash { get; init; }

    /// <summary>Seconds between two blobs.</summary>
    public required float Shootfrequency { get; init; }

    /// <summary>Pushes a blob for one step, give or take <see cref="ForceRange"/>.</summary>
    public required float ShootForce { get; init; }

    public required float ForceRange { get; init; }
    public required float DirectionRange { get; init; }

    /// <summary>Only a volley is followed by a reload; holding the trigger is not.</summary>
    public required float RechargeDuration { get; init; }

    /// <summary>The blobs that follow the first in a volley.</summary>
    public required int OneShootAmount { get; init; }

    protected override void InitParts() => Splash.Init();

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);

        // A tap does nothing with this weapon, least of all what it did with the last one.
        if (owner.IsPlayer)
            PlayerInputData.Current.OnClickFight(static () => { });
        _bulletsPool = BloblobberBulletsContainer.Container.GetBulletPool(owner);
        WeaponRecharge.SetRechargeDuration(RechargeDuration);
        Animator.SetOwner(owner);
        Splash.SetColor(owner.Team);
    }

    public override void SetStats(IWeaponStats stats) => _stats = stats;

    public override void DeactivateWeapon()
    {
        base.DeactivateWeapon();
        Animator.ToDefault();
        StopAim();
    }

    public override void DestroyBulletPool() => BloblobberBulletsContainer.Container.ReturnPool(ref _bulletsPool);

    protected override void OnUpdate()
    {
        if (!IsActivated)
            return;

        WeaponAI?.UpdateAI();
        Animator.UpdateAnimatoin();
        if (_isShooting)
            TryShoot();
        else if (_isShootMultiple)
            ShootMultiple();
    }

    public void StartAim()
    {
        if (!IsActivated)
            return;

        _shootTime = HeadStart * Shootfrequency;
        _isShooting = true;
    }

    public void StopAim() => _isShooting = false;

    /// <summary>Turns a held trigger into one volley.</summary>
    public void Shoot()
    {
        if (_isShootMultiple || !_isShooting)
            return;

        if (WeaponRecharge.IsRecharged)
            WeaponRecharge.OnShoot();
        _shootTime = 0;
        _shootIteration = 0;
        _isShootMultiple = _isAnimatingShoot = true;
        _isShooting = false;
    }

    protected override IWeaponInputHandler CreateInputHandler() => new BloblobberInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new BloblobberAI(bot, this);

    private void ShootMultiple()
    {
        if (TryShoot() && _shootIteration++ == OneShootAmount)
            _isShootMultiple = _isAnimatingShoot = false;
    }

    private bool TryShoot()
    {
        _shootTime += Time.Delta;
        if (_shootTime < Shootfrequency)
            return false;

        _shootTime = 0;
        ShootOne();
        return true;
    }

    private void ShootOne()
    {
        var blob = _bulletsPool!.RequestBullet().Activate().SetPosition(BarrelTransform.Position);
        var direction = BarrelTransform.Forward + new Vector3(Scatter(), Scatter(), Scatter());
        blob.ShootBullet(
            direction,
            ShootForce + Rng.Game.Range(-ForceRange, ForceRange),
            _stats.Damage,
            _stats.DefaultDamage
        );

        SoundController.Sounds.PlayBloblobberShootSound(Owner.IsPlayer, Node.Position);
        Animator.StartAnimateGun();
        Splash.Play();
    }

    private float Scatter() => Rng.Game.Range(-DirectionRange, DirectionRange);
}
