/*
 * Builds a node with one child for each box, and returns the two LootContainers. Each child
 * carries the box's own table and weights beside a container for health, coins and cloth parts.
 */
using Overpaint.Game.Meta.Draws;

namespace Overpaint.Content.Screens.Shop;

/// <summary>The two boxes' tables, each with the three loots that a box hands out beside it.</summary>
public static class LootTables
{
    public static (LootContainer Guns, LootContainer Cloth) Build(Node root)
    {
        var node = root.Child("Loot tables");
        return (
            Table(node, "Gun table", LootCatalogue.Guns, LootCatalogue.GunWeights()),
            Table(node, "Cloth table", LootCatalogue.Cloth, LootCatalogue.ClothWeights())
        );
    }

    private static LootContainer Table(Node parent, string name, Game.Meta.Loot.LootSO[] loots, LootWeight[] weights)
    {
        var node = parent.Child(name);
        // Both tables get the same three loot objects from the catalogue, so their state is shared
        // between the boxes.
        node.Add(
            new NotRepeatableItemContainer
            {
                HealtSO = LootCatalogue.Health,
                MoneySO = LootCatalogue.Coin,
                ClothLootboxSO = LootCatalogue.ClothLootParts,
            }
        );
        return node.Add(new LootContainer { Loots = loots, LootWeight = weights });
    }
}
