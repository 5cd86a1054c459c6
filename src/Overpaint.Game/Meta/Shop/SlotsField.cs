/*
 * Moves each cosmetic slot under the node that matches its ownership and rarity, and shows the
 * notice when any locked slot was counted.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Shop;

/// <summary>One cosmetic tab's list, which sorts its slots into owned and locked, common and rare.</summary>
public sealed class SlotsField : Widget
{
    private List<ShopSlot>? _shopSlots;

    public required Node SlotWithAllItems { get; init; }
    public required Node CommonSlot { get; init; }
    public required Node RareSlot { get; init; }
    public required Node ClosedSlot { get; init; }
    public required Node ClosedSlotRare { get; init; }
    public Node? NotOpenYetText { get; init; }

    public int ClosedItemsCount { get; private set; }

    public void RefreshSlots()
    {
        // The slots are found once and kept, since the loop below moves them to other parents,
        // where a later search from this node might miss them.
        _shopSlots ??= SlotWithAllItems.GetAllBelow<ShopSlot>();
        ClosedItemsCount = 0;
        foreach (var slot in _shopSlots)
        {
            var loot = slot.ShopItemLoot;
            // Only rarities 0 and 1 have a group. With rarity 2, an owned slot stays where it is
            // but is redrawn, while a locked one is neither moved, counted nor redrawn.
            var group = (loot.IsOpen, loot.Rarness) switch
            {
                (false, 0) => ClosedSlot,
                (false, 1) => ClosedSlotRare,
                (true, 0) => CommonSlot,
                (true, 1) => RareSlot,
                _ => null,
            };
            if (!loot.IsOpen && group != null)
                ClosedItemsCount++;
            if (group != null)
                slot.Node.SetParent(group, keepWorldPose: false);
            if (loot.IsOpen || group != null)
                slot.RefreshShopItem();
        }
        NotOpenYetText?.SetActive(ClosedItemsCount > 0);
    }
}
