/*
 * Adds a range to the charge-and-release loop. PlanShot puts the range back to the launcher's
 * minimum and draws the random parts of the shot; Aim then eases the range toward a target
 * distance in each frame after the wait and passes it to the launcher. On the run that distance is
 * drawn once per shot, while in a fight it is measured again from the enemy's position per frame.
 * The bazooka and the grenade gun differ only in their times, limits and draws.
 */
using Overpaint.Game.Weapons.Launchers;
using static Overpaint.Game.Characters.Bots.Shooting.WeaponAISettings;

namespace Overpaint.Game.Characters.Bots.Shooting;

/// <summary>For weapons that lob: while the shot charges, its range eases out toward where it should land.</summary>
public abstract class LauncherAI(Bot bot, Launcher launcher, ChargeTimes times)
    : ChargeAndReleaseAI(bot, launcher, times, fightOffset: 9)
{
    protected readonly Launcher _launcher = launcher;

    private float _currentDistance;
    private float _targetAimDistance;
    private float _distanceOffset;
    private float _aimSpeed;

    /// <summary>The shortest shot that the bot takes on the run.</summary>
    protected abstract float MinIdleDistance { get; }
    protected virtual float MaxEnemyDistance => float.MaxValue;

    public float GetDistanceToEnemy()
    {
        // Without a target the current range is returned, so the easing in Aim has no gap to close
        // and the range holds still.
        if (_bot.BotTarget.FightTarget is not { } target)
            return _currentDistance;

        // Height is left out, so the range is measured along the ground. An enemy 10 units away
        // with an offset of 5 gives 15, or MaxEnemyDistance if that is less.
        var distance = (target.GetTargetPosition() - _bot.GetTargetPosition()).IgnoreY().Length();
        return _targetAimDistance = MathF.Min(distance + _distanceOffset, MaxEnemyDistance);
    }

    protected abstract float DrawAimSpeed();

    protected abstract float DrawDistanceOffset();

    protected override void PlanShot(bool isFighting)
    {
        _currentDistance = _launcher.MinDistance;
        if (!isFighting)
            _targetAimDistance = Rng.Game.Range(MinIdleDistance, _launcher.MaxDistance);
        _aimSpeed = DrawAimSpeed();
        // Drawn once per shot and not per frame, so the landing point keeps a steady distance from
        // a moving enemy instead of jittering.
        if (isFighting)
            _distanceOffset = DrawDistanceOffset();
    }

    protected override void Aim(bool isFighting)
    {
        var target = isFighting ? GetDistanceToEnemy() : _targetAimDistance;
        // Covers a share of the remaining gap, so the range moves fast at first and then slows. At
        // speed 5 and a frame of 0.02 seconds the share is a tenth: from 4 toward 14 it goes to 5,
        // then 5.9.
        _currentDistance = Scalar.Lerp(_currentDistance, target, Time.Delta * _aimSpeed);
        _launcher.AimWithDistance(_currentDistance);
    }
}

/// <summary>A bot with the bazooka. It aims past its enemy, who then stands in the rocket's way.</summary>
public sealed class BazookaAI(Bot bot, Bazooka gun) : LauncherAI(bot, gun, Times)
{
    private static readonly ChargeTimes Times = new(
        MinBazookChargeIdleTime,
        MaxBazookChargeIdleTime,
        MinBazookChargeFightTime,
        MaxBazookChargeFightTime,
        AfterBazookShootWaitDuration
    );

    /// <summary>
    /// Running shots land in the outer half of the reach: a MaxDistance of 20 would give 10 to 20.
    /// </summary>
    protected override float MinIdleDistance => _launcher.MaxDistance / 2;
    protected override float MaxEnemyDistance => _launcher.MaxDistance;

    protected override float DrawAimSpeed() => Rng.Game.Range(MinBazookaAimSpeed, MaxBazookaAimSpeed);

    protected override float DrawDistanceOffset() =>
        Rng.Game.Range(MinBazookaEnemyDistanceOffset, MaxBazookaEnemyDistanceOffset);
}

/// <summary>A bot with the grenade gun.</summary>
public sealed class GrenadeGunAI(Bot bot, GrenadeGun gun) : LauncherAI(bot, gun, Times)
{
    private static readonly ChargeTimes Times = new(
        MinGrenadeGunChargeIdleTime,
        MaxGrenadeGunChargeIdleTime,
        MinGrenadeGunChargeFightTime,
        MaxGrenadeGunChargeFightTime,
        AfterGrenadeGunShootWaitDuration
    );

    protected override float MinIdleDistance => _launcher.MinDistance;

    protected override float DrawAimSpeed() => Rng.Game.Range(MinGrenadeGunAimSpeed, MaxGrenadeGunAimSpeed);

    protected override float DrawDistanceOffset() =>
        Rng.Game.Range(MinGrenadeGunEnemyDistanceOffset, MaxGrenadeGunEnemyDistanceOffset);
}
