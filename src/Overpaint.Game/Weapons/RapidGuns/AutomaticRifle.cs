/*
 * Supplies what sets this gun apart from other rapid guns: its bullet pool, elevation, input
 * handler, bot AI and sounds. SetOwner borrows a pool from the shared container, and
 * DestroyBulletPool gives it back. The pool must be returned before another owner is set, or the
 * borrowed one is lost to the container.
 */
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots;
using Overpaint.Game.Characters.Bots.Shooting;
using Overpaint.Game.Weapons.Handlers;
using Overpaint.Game.Weapons.Pools;

namespace Overpaint.Game.Weapons.RapidGuns;

/// <summary>Fires flat, fast and true.</summary>
public sealed class AutomaticRifle : RapidGun
{
    /// <summary>
    /// Null until SetOwner, and again after ReturnPool clears it through the ref.
    /// </summary>
    private AutomaticRifleBulletsPool? _pool;

    protected override float Elevation => 7;

    protected override RapidBulletPool Pool => _pool!;

    protected override void InitParts()
    {
        base.InitParts();
        Animator.SetShootFrequency(Frequency);
    }

    public override void SetOwner(Character owner)
    {
        base.SetOwner(owner);
        // Throws if all ten pools are lent out.
        _pool = AutomaticRifleBulletsContainer.Container.GetBulletPool(owner);
    }

    public override void DestroyBulletPool() => AutomaticRifleBulletsContainer.Container.ReturnPool(ref _pool);

    protected override IWeaponInputHandler CreateInputHandler() => new AutomaticRifleInputHandler(this);

    protected override WeaponAI CreateAI(Bot bot) => new AutomaticRifleAI(bot, this);

    protected override void StartEffects()
    {
        if (Owner is Bot bot)
            SoundController.Sounds.PlayBotAutomaticRifleShootSound(bot, Node);
        else
            SoundController.Sounds.PlayPlayerAutomaticRifleShootSound();
    }

    protected override void StopEffects()
    {
        // Must branch as StartEffects does, so that the sound stopped is the one that was started.
        if (Owner is Bot bot)
            SoundController.Sounds.StopBotShootingSound(bot);
        else
            SoundController.Sounds.StopPlayerShootingSound();
    }
}
