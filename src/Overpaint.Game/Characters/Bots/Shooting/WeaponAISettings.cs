/*
 * Holds the bounds that the weapon AIs draw from and the fixed waits between their shots. A Min
 * and its Max go together into one random draw, so Min must not exceed Max. The waits after a shot
 * apply on the run only; fights use a short wait set in ChargeAndReleaseAI.
 */
namespace Overpaint.Game.Characters.Bots.Shooting;

/// <summary>The bots' firing habits: times in seconds, distances in units, aim speeds as easing rates a second.</summary>
public static class WeaponAISettings
{
    // Every weapon that fires while held keeps the pistol's rhythm.
    public const float MinPistolShootingDuration = 2;
    public const float MaxPistolShootingDuration = 10;
    /// <summary>
    /// Volleys and pauses shape fire on the run; a fight has neither.
    /// </summary>
    public const float MinPistolNonShootingDuration = 2;
    public const float MaxPistolNonShootingDuration = 3;

    public const float MinSniperChargeIdleTime = 1;
    public const float MaxSniperChargeIdleTime = 3;
    /// <summary>
    /// A draw near zero fires in the first recharged frame after the wait.
    /// </summary>
    public const float MinSniperChargeFightTime = 0;
    public const float MaxSniperChargeFightTime = 1;
    public const float AfterSniperShootWaitDuration = 1;

    public const float MinBazookChargeIdleTime = 1;
    public const float MaxBazookChargeIdleTime = 3;
    public const float MinBazookChargeFightTime = 0;
    public const float MaxBazookChargeFightTime = 1;
    public const float AfterBazookShootWaitDuration = 1;
    /// <summary>
    /// Both bounds are positive, so the aim lies beyond the enemy: one at 10 units gives 15 to 25
    /// before the cap.
    /// </summary>
    public const float MinBazookaEnemyDistanceOffset = 5;
    public const float MaxBazookaEnemyDistanceOffset = 15;
    public const float MinBazookaAimSpeed = 5;
    public const float MaxBazookaAimSpeed = 10;

    public const float MinGrenadeGunChargeIdleTime = 1;
    public const float MaxGrenadeGunChargeIdleTime = 3;
    public const float MinGrenadeGunChargeFightTime = 0;
    public const float MaxGrenadeGunChargeFightTime = 1;
    public const float AfterGrenadeGunShootWaitDuration = 1;
    /// <summary>
    /// The bounds straddle zero, so grenades may be aimed short or long: an enemy at 12 units gives
    /// 5 to 19.
    /// </summary>
    public const float MinGrenadeGunEnemyDistanceOffset = -7;
    public const float MaxGrenadeGunEnemyDistanceOffset = 7;
    public const float MinGrenadeGunAimSpeed = 5;
    public const float MaxGrenadeGunAimSpeed = 10;

    public const float MinShotGunChargeIdleTime = 1;
    public const float MaxShotGunChargeIdleTime = 3;
    public const float MinShotGunChargeFightTime = 0;
    public const float MaxShotGunChargeFightTime = 1;
    public const float AfterShotGunShootWaitDuration = 1;
}
