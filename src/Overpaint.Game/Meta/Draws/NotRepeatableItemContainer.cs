using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Draws;

/// <summary>The three loots that a box hands out beside its table: health, money and the cloth-box parts.</summary>
public sealed class NotRepeatableItemContainer : Component
{
    public required LootSO HealtSO { get; init; }
    public required LootSO MoneySO { get; init; }
    public required LootSO ClothLootboxSO { get; init; }

    public LootSO GetHealth => HealtSO;
    public LootSO GetMoney => MoneySO;
    public LootSO GetClothLootbox => ClothLootboxSO;
}
