/*
 * Supplies what is particular to the rocket launcher, while its base runs the aiming. SetOwner has
 * to come before a shot, because it obtains both the aim and the projectile pool that Fire relies
 * on. DestroyBulletPool hands them back, after which a new owner is needed.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>Fires one rocket for each reload, straight at the aimed spot.</summary>
public sealed class Bazooka : Launcher
{
    private BazookaProjectilePool? _projectilePool;

    public required MeshAnimator Splash { get; init; }

    /// <summary>The back blast.</summary>
    public required MeshAnimator Splash2 { get; init; }

    protected override Recoil Kick => new(Degrees: 20, PitchRate: 1.5f, SlideRate: 1.5f);

    protected override void InitParts()
    {
        Splash.Init();
        Splash2.Init();
    }

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        _projectilePool = BazookaProjectileContainer.Container.GetBulletPool(owner);
        Splash.SetColor(owner.Team);
        Splash2.SetColor(owner.Team);
    }

    public override void DestroyBulletPool()
    {
        BazookaProjectileContainer.Container.ReturnPool(ref _projectilePool);
        // Only a bot's aim is returned here; the player's fails the test, and its reference is
        // just dropped below.
        if (LentAim is BazookaBotAim botAim)
            WeaponAim.ReturnBazookaBotAim(botAim);
        LentAim = null;
    }

    protected override IWeaponInputHandler CreateInputHandler() => new BazookaInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new BazookaAI(bot, this);

    protected override GroundAim TakeAim(bool isPlayer) => WeaponAim.GetBazookaAim(isPlayer);

    protected override void Fire()
    {
        if (Owner.IsPlayer)
            CameraShake.Shake.ShakeMedium();
        if (IsHeard)
            SoundController.Sounds.PlayPlayerBazookaShootSound();

        var target = ((BazookaAim)LentAim!).EndPosition;
        // The range goes along because the mover scales the flight by it: with a range of 20, a
        // target 10 away uses the first half of the full-range distance.
        _projectilePool!.RequestBullet().Activate(BarrelTransform.Position, target, MaxDistance, Power).Lounch();
        Splash.Play();
        Splash2.Play();
    }
}
