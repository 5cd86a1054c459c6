using Overpaint.Game.Characters;
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.ShotGuns;

namespace Overpaint.Game.Weapons.Pools;

/// <summary>Paint units have nothing to draw, so their objects stay active and only their parts are switched.</summary>
public sealed class PistolBulletsPool : ProjectilePool<PaintUnit, IPourShooter>
{
    /// <summary>The unit is in place before its collisions come on, so that it never touches anything at the origin.</summary>
    public PaintUnit RequestBullet(Vector3 position)
    {
        NextIdle().PaintUnitMover.SetPosition(position);
        return RequestBullet();
    }

    protected override void SetUp(PaintUnit bullet, IPourShooter key) => bullet.Init(key);

    protected override void Show(PaintUnit bullet) => bullet.EnableUnit(true);

    protected override void Hide(PaintUnit bullet)
    {
        bullet.EnableUnit(false);
        bullet.PaintUnitMover.SetPosition(Vector3.Zero);
    }
}

/// <summary>Bullets that their gun flies and gives back.</summary>
public abstract class RapidBulletPool : ProjectilePool<RapidBullet, Character>
{
    protected override void SetUp(RapidBullet bullet, Character key) => bullet.SetOwner(key);
}

/// <inheritdoc />
public sealed class MachineBulletPool : RapidBulletPool;

/// <inheritdoc />
public sealed class AutomaticRifleBulletsPool : RapidBulletPool;

/// <summary>Pellets, which give themselves back.</summary>
public sealed class ShotGunBulletsPool : ProjectilePool<ShotGunBullet, Character>
{
    protected override void SetUp(ShotGunBullet bullet, Character key)
    {
        bullet.Init(ReturnBullet);
        bullet.SetOwner(key);
    }
}

/// <summary>Rockets, which give themselves back.</summary>
public sealed class BazookaProjectilePool : ProjectilePool<BazookaProjectile, Character>
{
    protected override void SetUp(BazookaProjectile bullet, Character key)
    {
        bullet.Init(() => ReturnBullet(bullet));
        bullet.SetOwner(key);
    }
}

/// <summary>Grenades, which carry only a team until they are fired.</summary>
public sealed class GrenadeGunProjectilePool : ProjectilePool<GrenadeGunProjectile, Team>
{
    protected override void SetUp(GrenadeGunProjectile bullet, Team key)
    {
        bullet.Init(() => ReturnBullet(bullet));
        bullet.SetTeam(key);
    }
}

/// <summary>Blobs, which show themselves when thrown and give themselves back.</summary>
public sealed class BloblobberBulletPool : ProjectilePool<BloblobberBullet, Character>
{
    protected override void SetUp(BloblobberBullet bullet, Character key)
    {
        bullet.Init(ReturnBullet);
        bullet.SetOwner(key);
    }

    protected override void Show(BloblobberBullet bullet) { }
}
