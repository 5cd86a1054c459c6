using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Characters.Rosters;

/// <summary>Decides everyone's health: the player's by the upgrade bought, a bot's by chance and the win rank.</summary>
public sealed class CharcterStatsManager : Component
{
    private const float GrowthPerLevel = 0.2f;
    private const int RanksPerLevel = 8;

    public PlayerWinRank WinRank { get; set; } = null!;

    /// <summary>The health of a character at level 0.</summary>
    public required float DefaultHealth { get; init; }

    /// <summary>The player's health upgrade.</summary>
    public required ItemSO PlayerSO { get; init; }

    public ICharacterStats GetCharacterStats(bool isPlayer) =>
        isPlayer ? new PlayerStats(GetPlayerStats()) : new BotStats(GetBotStats());

    public float GetPlayerStats() => HealthAfter(PlayerSO.Level);

    public float GetBotStats() =>
        HealthAfter(Math.Max(Rng.Game.Range(-2, 2) + (WinRank.WinRank + 1) / RanksPerLevel, 0));

    /// <summary>Levels count from 1 here, as the shop shows them.</summary>
    public float GetHealthOfLevel(int level) => HealthAfter(level - 1);

    private float HealthAfter(int upgrades) => DefaultHealth + DefaultHealth * GrowthPerLevel * upgrades;
}
