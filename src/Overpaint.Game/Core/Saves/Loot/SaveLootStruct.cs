/*
 * Carries the loot items' state between the live objects and the save, with one index across the
 * arrays making up one entry. The list constructor takes a snapshot through Fill, while Copy moves
 * an entry between records, possibly to another index. Both set each array, so a new array needs a
 * line in both.
 */
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>The saved state of the loot items, as parallel arrays with one entry for each item.</summary>
public sealed class SaveLootStruct(int lootCount)
{
    /// <summary>The card count of an item that collects none.</summary>
    public const int NoCards = -1;

    /// <summary>
    /// A name stays null until its entry is filled or copied, as for an item that found no match in
    /// a load.
    /// </summary>
    public readonly string?[] Names = new string?[lootCount];
    public readonly int[] Level = new int[lootCount];
    public readonly int[] MarkAsUsedCount = new int[lootCount];
    public readonly bool[] IsOpen = new bool[lootCount];
    public readonly bool[] IsAvaliableInShop = new bool[lootCount];
    public readonly int[] PlayerHaveCards = new int[lootCount];

    public SaveLootStruct(IReadOnlyList<LootSO> lootsSO)
        : this(lootsSO.Count)
    {
        for (var i = 0; i < LootCount; i++)
            Fill(i, lootsSO[i].LootFileName, lootsSO[i], NoCards);
    }

    public int LootCount => Names.Length;

    internal void Fill(int index, string name, LootSO loot, int cardsIfItCollectsNone)
    {
        Names[index] = name;
        Level[index] = loot.Level;
        MarkAsUsedCount[index] = loot.MarkAsUsedCount;
        IsOpen[index] = IsAvaliableInShop[index] = loot.IsOpen;
        // Anything but a MultiplyLootSO gets the fallback, so NoCards (-1) stays distinct from a
        // collector with 0 cards.
        PlayerHaveCards[index] = (loot as MultiplyLootSO)?.PlayerHaveCards ?? cardsIfItCollectsNone;
    }

    internal void Copy(int index, SaveLootStruct source, int sourceIndex)
    {
        Names[index] = source.Names[sourceIndex];
        Level[index] = source.Level[sourceIndex];
        MarkAsUsedCount[index] = source.MarkAsUsedCount[sourceIndex];
        IsOpen[index] = source.IsOpen[sourceIndex];
        IsAvaliableInShop[index] = source.IsAvaliableInShop[sourceIndex];
        PlayerHaveCards[index] = source.PlayerHaveCards[sourceIndex];
    }
}
