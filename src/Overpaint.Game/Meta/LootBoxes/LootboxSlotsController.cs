/*
 * Decides which box a slot receives and keeps the slots' states consistent with the one that
 * counts down. AddLootboxToSlot sets up a new box or re-places a restored one, then picks its
 * state from the connection and the other slots. ChangeOtherStates swaps neighbours between
 * waiting and open-by-ad as a countdown begins or ends. The count of added boxes is kept in
 * SettingsStore, and only a slot in its TimerActiveState counts as running.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>Owns the three slots, and lets only one of them count down at a time.</summary>
public sealed class LootboxSlotsController : Component
{
    private const string AddLootBoxCountKey = "addLootBoxCount";

    private LootBoxUIView[] _lootBoxUIViews = [];
    private PersonalLootboxTimer[] _personalLootboxTimer = [];
    private int _addLootBoxCount;

    public required LootboxSlot[] LootBoxes { get; init; }

    /// <summary>The regular kinds; the one at position k has LootboxItemIndex k.</summary>
    public required LootboxSO[] LootboxesSO { get; init; }
    public required LootboxSO ShortLootbox { get; init; }

    public IReadOnlyList<LootBoxUIView> LootBoxUIViews => _lootBoxUIViews;
    public IReadOnlyList<PersonalLootboxTimer> PersonalLootboxTimers => _personalLootboxTimer;
    public int AddLootBoxCount => _addLootBoxCount;

    protected override void OnCreate()
    {
        _addLootBoxCount = SettingsStore.GetInt(AddLootBoxCountKey);
        _lootBoxUIViews = Array.ConvertAll(LootBoxes, slot => slot.LootBoxUIView);
        _personalLootboxTimer = Array.ConvertAll(LootBoxes, slot => slot.PersonalLootboxTimer);
        foreach (var slot in LootBoxes)
            slot.SlotInit(this);
    }

    /// <summary>Whether some slot counts down; while one does, the others offer only the ad.</summary>
    public bool IsAnyTimerStarted() => Array.Exists(LootBoxes, slot => slot.ActualState == slot.TimerActiveState);

    public bool IsAnyNotEmptySlot() => Array.Exists(_lootBoxUIViews, view => !view.IsEmpty);

    /// <summary>
    /// With isAbsence true the box is already loaded, so only its state is chosen; otherwise
    /// lootIndex must be a valid position in LootboxesSO.
    /// </summary>
    public void AddLootboxToSlot(LootboxSlot slot, int lootIndex, bool isAbsence)
    {
        var timer = slot.PersonalLootboxTimer;
        if (!isAbsence)
        {
            // The count is raised before the test below, so the first box added reads 1 and can be
            // short, while the second reads 2 and is regular. The first is regular too if it lands
            // outside slot 0.
            SettingsStore.SetInt(AddLootBoxCountKey, ++_addLootBoxCount);
            var kind =
                slot.LootBoxIndex == 0 && _addLootBoxCount <= 1 && !IsAnyTimerStarted()
                    ? ShortLootbox
                    : LootboxesSO[lootIndex];
            // The box is set before the state is chosen, since IsRecordShort falls back on it when
            // the saved record is not short.
            slot.SetLoot(kind);
            timer.SetTimeToOpen(kind.LootboxTimeToOpen);
            slot.LootBoxUIView.SetSpriteByMaxLootboxTime(kind.LootboxTimeToOpen);
            LootSavingController.Instance.JustLoadLootTime(timer, slot.LootBoxIndex);
        }
        if (GameTime.IsConnectedToInternet)
        {
            if (IsAnyTimerStarted())
                slot.SetADSOpenState();
            else
                slot.SetLootboxTimerWaitState();
        }
        else if (timer.IsRecordShort)
            slot.SetLootboxTimerWaitState();
        else
            slot.SetNoConnectionState();
    }

    /// <summary>
    /// These transitions use SetState, which does not call back here, so one slot's change cannot
    /// set off a chain. Off line nothing moves.
    /// </summary>
    public void ChangeOtherStates(LootboxState state)
    {
        if (!GameTime.IsConnectedToInternet)
            return;
        if (state is LootboxEmptyState or LootboxReadyState)
        {
            // Another slot may still count down, and then the ad-only boxes must stay as they are.
            if (IsAnyTimerStarted())
                return;
            foreach (var slot in LootBoxes)
            {
                if (slot.ActualState == slot.ADSOpenState)
                    slot.SetLootboxTimerWaitState();
            }
        }
        else if (state is LootboxTimerActiveState)
        {
            foreach (var slot in LootBoxes)
            {
                if (slot.ActualState == slot.WaitState)
                    slot.SetADSOpenState();
            }
        }
    }

    /// <summary>Every counting slot with more than 10 s left gets 5 s left, for trying the end of a countdown.</summary>
    public void DecreaseLootboxTimer()
    {
        foreach (var slot in LootBoxes)
        {
            // While the tick runs, StartTimer asks for no new stamp, and isAbsence keeps this out
            // of the count of started timers.
            if (slot.ActualState == slot.TimerActiveState && slot.PersonalLootboxTimer.TimeInSeconds > 10)
                slot.PersonalLootboxTimer.StartTimer(5, isAbsence: true);
        }
    }

    /// <summary>
    /// With the count back at 0, the next box added to slot 0 can be the short one again.
    /// </summary>
    public void ResetSave()
    {
        _addLootBoxCount = 0;
        PersonalLootboxTimer.SetStartTimerCount(0);
        SettingsStore.SetInt(AddLootBoxCountKey, 0);
    }
}
