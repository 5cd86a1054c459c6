using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>What claiming a hero-way step gives. Stored as its number in the reward assets.</summary>
public enum RevardType
{
    MONEY = 0,
    TOKEN = 1,
    LOOTBOX = 2,
    LOOTBOX_CLOTH = 3,
    CARDS = 4,
    GUN = 5,
    CLOTH = 6,
}

/// <summary>A hero-way reward: its kind, pictures and caption.</summary>
public sealed class BattlePassRevardSO
{
    /// <summary>The asset of this name lets the player choose the weapon that gets the cards.</summary>
    public const string CardsName = "Cards";

    public required string Name { get; init; }
    public required RevardType RevardType { get; init; }
    public Sprite? Sprite { get; init; }
    public Sprite? LittleBattlepassPanelLootViewSprite { get; init; }

    /// <summary>For a weapon reward, the weapon.</summary>
    public MultiplyLootSO? MultiplyLootSO { get; init; }
    public string InfoText { get; init; } = "";

    /// <summary>Makes the step's tile in the strip.</summary>
    public required Template ItemUIPanel { get; init; }
}

/// <summary>A league badge: a sub-league numeral and the league's picture.</summary>
public sealed record LeagueComponentView(string Name, Sprite? LeagueSprite);
