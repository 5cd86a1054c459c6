/*
 * Keeps battle pass progress in memory only; the caller must have the record written after a
 * change.
 */
namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>The cups earned and the reward steps claimed.</summary>
public sealed class SaveBattlePass
{
    public int CupCount;
    public readonly List<int> OpenItemsIndex = [];

    public void SaveCup(int cupCount) => CupCount = cupCount;

    public void SaveOpenedIndexes(int openedIndex)
    {
        // Claiming step 3 twice stores it once, so one removal undoes it.
        if (!OpenItemsIndex.Contains(openedIndex))
            OpenItemsIndex.Add(openedIndex);
    }

    public void RemoveSaveOpenedIndex(int removeIndex) => OpenItemsIndex.Remove(removeIndex);
}
