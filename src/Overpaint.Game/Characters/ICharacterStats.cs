namespace Overpaint.Game.Characters;

/// <summary>What a roster gives a character for a match.</summary>
public interface ICharacterStats
{
    /// <summary>The maximum health.</summary>
    float Health { get; set; }
}

/// <summary>The player's stats, which follow the health upgrade.</summary>
public record struct PlayerStats(float Health) : ICharacterStats;

/// <summary>A bot's stats, which follow the player's win rank.</summary>
public record struct BotStats(float Health) : ICharacterStats;
