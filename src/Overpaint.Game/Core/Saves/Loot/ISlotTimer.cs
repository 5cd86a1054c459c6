namespace Overpaint.Game.Core.Saves.Loot;

/// <summary>What is saved of one loot-box slot, as its timer reports it.</summary>
public interface ISlotTimer
{
    bool IsTimerActive { get; }
    bool IsShortLootbox { get; }

    /// <summary>The server's time when the countdown began, or empty.</summary>
    string TimerStartTime { get; }

    /// <summary>Whether the slot's view offers to open the box.</summary>
    bool IsCanOpen { get; }

    /// <summary>The saved index of the slot's current state.</summary>
    int StateIndex { get; }

    /// <summary>The kind of the box in the slot, or 0 without a box.</summary>
    int LootboxItemIndex { get; }
}
