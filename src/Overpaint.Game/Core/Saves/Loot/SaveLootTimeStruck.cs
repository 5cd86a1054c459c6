/*
 * Keeps the loot-box slots in parallel arrays, where one index is one slot. The primary
 * constructor adopts the arrays it is given without copying them, and the other one makes blank
 * arrays of a given size. ChangeData overwrites one slot in place.
 */
namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>The slots as earlier releases saved them, in parallel arrays.</summary>
public sealed class SaveLootTimeStruck(
    string?[] startLootboxTime,
    int[] lootboxStateIndex,
    bool[] isOpen,
    bool[] isTimerStart,
    bool[] isShortLootBox
)
{
    public readonly string?[] StartLootboxTime = startLootboxTime;
    public readonly int[] LootboxStateIndex = lootboxStateIndex;
    public readonly bool[] IsOpen = isOpen;
    public readonly bool[] IsTimerStart = isTimerStart;
    public readonly bool[] IsShortLootBox = isShortLootBox;

    public SaveLootTimeStruck(int count)
        : this(new string?[count], new int[count], new bool[count], new bool[count], new bool[count]) { }

    public void ChangeData(
        bool isOpen,
        bool isTimerStart,
        bool isShortLootBox,
        int lootboxStateIndex,
        string? startLootboxTime,
        int lootIndex
    )
    {
        IsOpen[lootIndex] = isOpen;
        IsTimerStart[lootIndex] = isTimerStart && !isShortLootBox;
        // The slot's old state is an input here: a short box given 2 stores 3, but given 3 it
        // keeps the old state.
        LootboxStateIndex[lootIndex] = SaveLittleLootbox.StateToStore(
            LootboxStateIndex[lootIndex],
            lootboxStateIndex,
            isShortLootBox
        );
        StartLootboxTime[lootIndex] = startLootboxTime;
        IsShortLootBox[lootIndex] = isShortLootBox;
    }
}
