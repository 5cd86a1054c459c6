namespace Overpaint.Game.Meta.Opening;

/// <summary>The way into the opening scene that every box takes: from a slot, the result screen or the hero way.</summary>
public sealed class BoxContainer : Component
{
    /// <summary>The boxes opened so far, for the playtest: slot, kind, first in the hero way, from the hero way.</summary>
    public List<(int Slot, int Kind, bool IsFirstInHeroWay, bool IsInHeroWay)> Opened { get; } = [];

    public void OnOpenBoxButtonClick(int slotNumber, int lootboxID, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        // PENDING(draws): the box scene, its draw and its show, once the boxes' draws are in the game.
        Opened.Add((slotNumber, lootboxID, isFirstLootboxInHeroWay, isInHeroWay));
    }
}
