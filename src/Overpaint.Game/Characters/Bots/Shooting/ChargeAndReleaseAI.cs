/*
 * Drives a charged weapon as a timed loop. A start call from the bot's state picks running or
 * fighting, plans the shot and arms two timers; UpdateAI then sits out the wait, charges while it
 * aims, shoots and arms again. The loop goes on until HoldFire clears both mode flags, so the end
 * of a fight does not stop it by itself. Subclasses shape the shot through PlanShot, which runs
 * once per arming, and Aim, which runs per frame once the wait is over.
 */
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;
using static Overpaint.Game.Characters.Bots.Shooting.WeaponAISettings;

namespace Overpaint.Game.Characters.Bots.Shooting;

/// <summary>How long a bot charges a shot on the run and in a fight, and how long it rests after one on the run.</summary>
public readonly record struct ChargeTimes(
    float MinIdle,
    float MaxIdle,
    float MinFight,
    float MaxFight,
    float AfterShootWait
);

/// <summary>For weapons that fire on release: wait, aim, charge, shoot, and round again.</summary>
public abstract class ChargeAndReleaseAI(Bot bot, ChargedWeapon weapon, ChargeTimes times, float fightOffset = 8)
    : WeaponAI(bot, weapon)
{
    private const float FightWaitDuration = 0.1f;

    private readonly ChargedWeapon _weapon = weapon;
    /// <summary>
    /// At most one of these two flags is set; with both clear, UpdateAI does nothing.
    /// </summary>
    private bool _isShootIdle;
    private bool _isShootFight;
    private float _chargeDuration;
    private float _chargeTime;
    private bool _isWaiting;
    private float _waitTime;
    private float _waitDuration;

    public override void BotStartRun() => StartShootIdle();

    public override void BotStartFight() => StartShootFight();

    public override void BotDead()
    {
        // Stops the aim while the weapon is still active, before the base class deactivates it.
        HoldFire();
        base.BotDead();
    }

    public void StartShootIdle()
    {
        (_isShootIdle, _isShootFight) = (true, false);
        UpdateIdleChargeTime();
    }

    public void StartShootFight()
    {
        (_isShootIdle, _isShootFight) = (false, true);
        UpdateFightChargeTime();
    }

    public void Shoot() => _weapon.Shoot();

    public override void UpdateAI()
    {
        if (!_isShootIdle && !_isShootFight)
            return;

        if (_isWaiting)
        {
            Wait();
            return;
        }

        var isRecharged = _bot.WeaponRecharge.IsRecharged;
        // Only recharged time counts toward the charge, though aiming goes on regardless. With a
        // 2-second charge drawn and 0.5 seconds of recharge left when the wait ends, the shot goes
        // off about 2.5 seconds later.
        if (isRecharged)
            _chargeTime += Time.Delta;
        Aim(_isShootFight);
        if (!isRecharged || _chargeTime < _chargeDuration)
            return;

        Shoot();
        if (_isShootFight)
            UpdateFightChargeTime();
        else
            UpdateIdleChargeTime();
    }

    /// <summary>Chooses how the next shot is aimed.</summary>
    protected virtual void PlanShot(bool isFighting) { }

    protected virtual void Aim(bool isFighting) => _weapon.Aim(Vector2.Zero);

    protected override void HoldFire()
    {
        _isShootIdle = _isShootFight = false;
        if (_weapon.IsShooting)
            _weapon.StopAim();
    }

    private void Wait()
    {
        _waitTime += Time.Delta;
        if (_waitTime < _waitDuration)
            return;

        _isWaiting = false;
        // A switch from running to fighting can arm a new wait while the weapon is already aiming,
        // and StartAim must not be called a second time then.
        if (!_weapon.IsShooting)
            _weapon.StartAim();
    }

    private void UpdateIdleChargeTime()
    {
        PlanShot(isFighting: false);
        Arm(times.AfterShootWait, times.MinIdle, times.MaxIdle);
    }

    private void UpdateFightChargeTime()
    {
        _bot.BotRotator.UpdateToTargetOffset(fightOffset);
        PlanShot(isFighting: true);
        Arm(FightWaitDuration, times.MinFight, times.MaxFight);
    }

    /// <summary>
    /// Restarts both timers, so a change of mode drops the charge gathered so far. A wait of 1
    /// second and a drawn charge of 2 give a shot after about 3 seconds if the weapon is recharged
    /// by the end of the wait.
    /// </summary>
    private void Arm(float wait, float minCharge, float maxCharge)
    {
        (_isWaiting, _waitTime, _waitDuration) = (true, 0, wait);
        (_chargeTime, _chargeDuration) = (0, Rng.Game.Range(minCharge, maxCharge));
    }
}

/// <summary>A bot with the shotgun.</summary>
public sealed class ShotGunAI(Bot bot, ShotGun gun) : ChargeAndReleaseAI(bot, gun, Times)
{
    private static readonly ChargeTimes Times = new(
        MinShotGunChargeIdleTime,
        MaxShotGunChargeIdleTime,
        MinShotGunChargeFightTime,
        MaxShotGunChargeFightTime,
        AfterShotGunShootWaitDuration
    );
}

/// <summary>A bot with the sniper rifle.</summary>
public sealed class SniperRifleAI(Bot bot, SniperRifle gun) : ChargeAndReleaseAI(bot, gun, Times)
{
    private static readonly ChargeTimes Times = new(
        MinSniperChargeIdleTime,
        MaxSniperChargeIdleTime,
        MinSniperChargeFightTime,
        MaxSniperChargeFightTime,
        AfterSniperShootWaitDuration
    );
}
