using Overpaint.Game.Characters;
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.ShotGuns;

namespace Overpaint.Game.Weapons.Pools;

/// <inheritdoc />
public sealed class PistolBulletsContainer()
    : ProjectileContainer<PistolBulletsPool, PaintUnit, IPourShooter>("No more pools of pistol bullets");

/// <inheritdoc />
public sealed class MachineGunBulletsContainer()
    : ProjectileContainer<MachineBulletPool, RapidBullet, Character>("No more pools of machine gun bullets")
{
    /// <summary>The machine gun's name for its container.</summary>
    public static ProjectileContainer<MachineBulletPool, RapidBullet, Character> Pools => Container;
}

/// <inheritdoc />
public sealed class AutomaticRifleBulletsContainer()
    : ProjectileContainer<AutomaticRifleBulletsPool, RapidBullet, Character>(
        "No more pools of automatic rifle bullets"
    );

/// <inheritdoc />
public sealed class ShotGunBulletsContainer()
    : ProjectileContainer<ShotGunBulletsPool, ShotGunBullet, Character>("No more pools of shotgun bullets");

/// <inheritdoc />
public sealed class BazookaProjectileContainer()
    : ProjectileContainer<BazookaProjectilePool, BazookaProjectile, Character>("No more pools of Bazooka projectiles");

/// <inheritdoc />
public sealed class GrenadeGunProjectileContainer()
    : ProjectileContainer<GrenadeGunProjectilePool, GrenadeGunProjectile, Team>(
        "No more pools of GrenadeGun projectiles"
    );

/// <inheritdoc />
public sealed class BloblobberBulletsContainer()
    : ProjectileContainer<BloblobberBulletPool, BloblobberBullet, Character>("No more pools of bloblobber bullets");
