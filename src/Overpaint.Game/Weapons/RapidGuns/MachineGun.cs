/*
 * Supplies the machine gun's pool, elevation, handlers and effects to the shared rapid gun code.
 * Its bullets are borrowed in SetOwner, which also tints the muzzle droplets in the team's colour,
 * and go back in DestroyBulletPool. Droplets play for any owner, while sound depends on the owner
 * being the player.
 */
using Overpaint.Engine.Particles;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Paint;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>Sprays a high, wide hail of bullets that are weak up close. Only the player's is heard.</summary>
public sealed class MachineGun : RapidGun
{
    private MachineBulletPool? _pool;

    /// <summary>Droplets at the muzzle.</summary>
    public required ParticleEmitter ShootParticle { get; init; }

    protected override float Elevation => 18;

    /// <summary>
    /// Valid only between SetOwner and DestroyBulletPool, since the field is null outside that
    /// span.
    /// </summary>
    protected override RapidBulletPool Pool => _pool!;

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        ShootParticle.Material.SetPaint(ColorContainer.Instance.GetSplashColor(owner.Team));
        _pool = MachineGunBulletsContainer.Pools.GetBulletPool(owner);
    }

    public override void DestroyBulletPool() => MachineGunBulletsContainer.Pools.ReturnPool(ref _pool);

    protected override IWeaponInputHandler CreateInputHandler() => new MachineGunInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new MachineGunAI(bot, this);

    protected override void StartEffects()
    {
        ShootParticle.Play();
        if (Owner.IsPlayer)
            SoundController.Sounds.PlayPlayerMiniGunSound();
    }

    protected override void StopEffects()
    {
        // The stop call names no gun, so without the check below a bot that ceases fire would cut
        // off the player's shooting sound.
        ShootParticle.Stop();
        if (Owner.IsPlayer)
            SoundController.Sounds.StopPlayerShootingSound();
    }
}
