/*
 * Supplies what is particular to the grenade launcher; its base turns stick or bot input into an
 * arc, and Fire sends a grenade along it. SetOwner must precede a shot, because it provides the
 * aim and the pool, and DestroyBulletPool gives them up again.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Weapons.Launchers;

/// <summary>Lobs one grenade for each reload, over heads and cover, onto the aimed spot.</summary>
public sealed class GrenadeGun : Launcher
{
    private GrenadeGunProjectilePool? _projectilePool;

    public required ShotGunSplashes Splashes { get; init; }

    protected override Recoil Kick => new(Degrees: 10, PitchRate: 2, SlideRate: 1.5f);

    protected override void InitParts() => Splashes.Init();

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        // This pool is chosen by team, not by character, so the shooter is passed with each shot
        // instead.
        _projectilePool = GrenadeGunProjectileContainer.Container.GetBulletPool(owner.Team);
        Splashes.SetTeam(owner.Team);
    }

    public override void DestroyBulletPool()
    {
        GrenadeGunProjectileContainer.Container.ReturnPool(ref _projectilePool);
        // Only a bot's aim goes back; the player's is merely let go.
        if (LentAim is GrenadeGunBotAim botAim)
            WeaponAim.ReturnGrenadeGunBotAim(botAim);
        LentAim = null;
    }

    protected override IWeaponInputHandler CreateInputHandler() => new GrenadeGunInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new GrenadeGunAI(bot, this);

    protected override GroundAim TakeAim(bool isPlayer) => WeaponAim.GetGrenadeGunAim(isPlayer);

    protected override void Fire()
    {
        if (Owner.IsPlayer)
            CameraShake.Shake.ShakeSmall();
        if (IsHeard)
            SoundController.Sounds.PlayPlayerBazookaShootSound();

        Splashes.Play();
        // The arc is a value copied from the latest aim update, so aiming on afterwards doesn't
        // bend the path of a grenade already fired.
        _projectilePool!.RequestBullet().Activate(((GrenadeGunAim)LentAim!).GetPbSettings(), Owner, Power).Lounch();
    }
}
