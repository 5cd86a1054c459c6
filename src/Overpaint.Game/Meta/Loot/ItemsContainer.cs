namespace Overpaint.Game.Meta.Loot;

/// <summary>A list of cosmetics.</summary>
public sealed class ItemsContainer
{
    public required ShopItem[] Items { get; init; }
}
