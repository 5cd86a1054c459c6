using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Content.Tuning;

/// <summary>How characters move, last and decide. Distances are in units, times in seconds.</summary>
public static class CharacterTuning
{
    public const float DefaultHealth = 100;

    /// <summary>The item whose level raises the player's health.</summary>
    public static readonly ItemSO HealthUpgrade = new() { AssetName = "Health", Name = "HEALTH" };

    // A bot runs at 12 and swims at 16.
    public const float RunSpeed = 13;
    public const float SwimSpeed = 22;
    public const float TurnRate = 22;
    public const float HealsPerSecond = 7;
    public const float DiveDuration = 0.12f;
    public const float TargetSearchInterval = 0.1f;
    public const float PlayerRespawnDuration = 3;

    public const float HitRadius = 1.5f;
    public const float FlashPhase = 0.3f;
    public static readonly Vector3 FlashScale = new(1.16f, 0.88f, 1.16f);

    public const float BotRadius = 1.3f;
    public const float BotAcceleration = 60;

    /// <summary>Enough for the fullest match.</summary>
    public const int PooledBots = 9;

    /// <summary>In Royal Battle, the health percentages at which a bot may lose heart, and the chance at each.</summary>
    public static readonly float[] PreservationSteps = [55, 35, 20];
    public static readonly float[] PreservationChances = [20, 35, 50];

    public static readonly TargetChance TeamBrawlErrands = new()
    {
        Targets = [TargetType.RandomP, TargetType.Enemy, TargetType.Turret, TargetType.Tower],
        Chances = [55, 20, 15, 10],
    };

    public static readonly TargetChance RoyalBattleErrands = new()
    {
        Targets = [TargetType.RandomP, TargetType.RBLootBox, TargetType.Enemy],
        Chances = [50, 40, 10],
    };
}
