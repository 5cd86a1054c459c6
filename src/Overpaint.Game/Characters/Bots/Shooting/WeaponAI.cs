using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Bots.Shooting;

/// <summary>A bot's trigger finger: turns its changes of state into weapon operations, and times the shots.</summary>
public abstract class WeaponAI(Bot bot, Weapon weapon)
{
    protected readonly Bot _bot = bot;

    public abstract void BotStartRun();

    public abstract void BotStartFight();

    /// <summary>The weapon carries on until the next state says otherwise.</summary>
    public virtual void BotStopFight() => _bot.BotRotator.ClearToTargetOffset();

    public void BotStartJump() => HoldFire();

    public void BotStartUnderSwim() => HoldFire();

    public void BotStartHeal() => HoldFire();

    public virtual void BotDead()
    {
        if (weapon.IsActivated)
            weapon.DeactivateWeapon();
    }

    public void BotSpawned()
    {
        if (!weapon.IsActivated)
            weapon.ActivateWeapon();
    }

    /// <summary>The weapon calls this every frame while it is active.</summary>
    public abstract void UpdateAI();

    protected abstract void HoldFire();
}
