using Overpaint.Game.Meta.Draws;

namespace Overpaint.Game.Meta.Shop;

/// <summary>The red dot on the shop button: something owned has not been looked at yet.</summary>
public sealed class NewShopItemDetector : Component
{
    public required IReadOnlyList<ShopSlot> ShopSlots { get; init; }
    public required IReadOnlyList<LootContainer> LootContainers { get; init; }

    /// <summary>The cloth box, which lives in the opening scene and is joined once both are built.</summary>
    public SkinLootbox? SkinLootbox { get; set; }
    public required Node RedDot { get; init; }

    protected override void OnStart()
    {
        if (SkinLootbox != null)
            SkinLootbox.OnGenerateLoot += Refresh;
        foreach (var slot in ShopSlots)
            slot.Selected += _ => Refresh();
        Refresh();
        StartRoutine(RefreshOnceLoaded());
    }

    // The game reads the saved loot as it starts, which may come after this start in the same frame.
    private IEnumerator<Wait> RefreshOnceLoaded()
    {
        yield return Wait.Frame;
        Refresh();
    }

    public void Refresh() =>
        RedDot.SetActive(
            LootContainers.Any(table => table.Loots.Any(loot => loot.IsOpen && !loot.IsCardWasSelectedMoreThenOneTime))
        );
}
