using Overpaint.Game.Meta.LootBoxes;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Puts a loot box of the first kind into the slots.</summary>
public sealed class LootboxDebug : Component
{
    public required LootboxDispenser LootboxDispenser { get; init; }
    public DebugDropDown? DropDown { get; init; }

    public void OnClick_AddLootbox() => LootboxDispenser.AddLootBox(0);
}
