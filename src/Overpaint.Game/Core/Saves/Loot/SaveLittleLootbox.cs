using Overpaint.Game.Core.Saves.Json;

namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>The saved record of one loot-box slot. The order of the fields is the order in the file.</summary>
[Storable]
public sealed class SaveLittleLootbox
{
    private const int Empty = 0;
    private const int WaitingForTimer = 1;
    private const int TimerRunning = 2;
    private const int Ready = 3;
    private const int OpenByAd = 4;
    private const int NoConnection = 5;

    public string StartLootboxTime = "";
    public int ItemIndexID;
    public int LootboxStateIndex;
    public bool IsOpen;
    public bool IsTimerStart;
    public bool IsShortLootBox;

    public SaveLittleLootbox() { }

    public SaveLittleLootbox(
        bool isOpen,
        bool isTimerStart,
        bool isShortLootBox,
        int lootboxStateIndex,
        int itemIndexID,
        string? startLootboxTime
    )
    {
        IsOpen = isOpen;
        IsTimerStart = isTimerStart;
        IsShortLootBox = isShortLootBox;
        LootboxStateIndex = WithoutNoConnection(lootboxStateIndex);
        ItemIndexID = itemIndexID;
        StartLootboxTime = startLootboxTime ?? "";
    }

    public void ChangeData(
        bool isOpen,
        bool isTimerStart,
        bool isShortLootBox,
        int lootboxStateIndex,
        int itemIndexID,
        string? startLootboxTime
    )
    {
        IsOpen = isOpen;
        ItemIndexID = itemIndexID;
        IsTimerStart = isTimerStart && !isShortLootBox;
        LootboxStateIndex = StateToStore(WithoutNoConnection(LootboxStateIndex), lootboxStateIndex, isShortLootBox);
        StartLootboxTime = startLootboxTime ?? "";
        IsShortLootBox = isShortLootBox;
    }

    /// <summary>Being off line is no state to wake up in.</summary>
    internal static int WithoutNoConnection(int state) => state == NoConnection ? WaitingForTimer : state;

    /// <summary>The short box's few seconds are never resumed: once they have begun, it is saved as ready.</summary>
    internal static int StateToStore(int stored, int given, bool isShortLootBox) =>
        (isShortLootBox, given) switch
        {
            (false, _) or (_, Empty or WaitingForTimer or OpenByAd) => given,
            (_, TimerRunning) => Ready,
            _ => stored,
        };
}
