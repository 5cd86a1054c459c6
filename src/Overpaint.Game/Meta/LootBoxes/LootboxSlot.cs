/*
 * Holds one menu slot's box and its current state, and passes clicks, enabling and disabling on to
 * that state. A transition exits the old state, swaps ActualState and enters the new one; SetState
 * also saves the slot, except on entry to the no-connection state. The countdown itself runs in
 * PersonalLootboxTimer on the same node, and LootboxSlotsController adjusts the neighbouring slots
 * when this one starts or stops counting. OnCreate must build the states before any transition,
 * and SlotInit must supply the controller before Load, SetEmptyState or SetReadyState runs.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>One of the menu's three box slots, moved between its six states.</summary>
public sealed class LootboxSlot : Component
{
    private LootboxState? _lootboxEmptyState;
    private LootboxState? _lootboxWaitForTimerState;
    private LootboxState? _lootboxTimerActiveState;
    private LootboxState? _lootboxReadyState;
    private LootboxState? _lootboxOpenForADSState;
    private LootboxState? _lootboxNoConnactionState;
    private Routine? _adPoll;

    public required LootBoxInfoPanel LootBoxInfoPanel { get; init; }
    public required BoxContainer BoxContainer { get; init; }

    /// <summary>The menu tutorials' button lock.</summary>
    public ITutorialLock? TutorialManager { get; set; }
    public required RewardShowCounter RewardShowCounter { get; init; }
    public required Button MainButton { get; init; }

    public LootboxSO? LootboxSO { get; private set; }
    /// <summary>
    /// Other classes compare this by reference with the state properties, so each slot must keep
    /// the single instances built in OnCreate.
    /// </summary>
    public LootboxState ActualState { get; private set; } = null!;
    public string AdsText { get; set; } = "";
    public int LootBoxIndex { get; private set; }
    public LootboxSlotsController LootboxSlotsController { get; private set; } = null!;
    public LootBoxUIView LootBoxUIView => Node.Require<LootBoxUIView>();
    public PersonalLootboxTimer PersonalLootboxTimer => Node.Require<PersonalLootboxTimer>();

    public LootboxState EmptyState => _lootboxEmptyState!;
    public LootboxState WaitState => _lootboxWaitForTimerState!;
    public LootboxState TimerActiveState => _lootboxTimerActiveState!;
    public LootboxState ReadyState => _lootboxReadyState!;
    public LootboxState ADSOpenState => _lootboxOpenForADSState!;
    public LootboxState NoConnectionState => _lootboxNoConnactionState!;

    protected override void OnCreate()
    {
        // The position comes from the parent's place among its siblings, or 0 without a parent. It
        // also selects the slot's saved record, so reordering the parents changes which record a
        // slot reads.
        LootBoxIndex = Node.Parent?.SiblingIndex ?? 0;
        _lootboxEmptyState = new LootboxEmptyState(this);
        _lootboxWaitForTimerState = new LootboxWaitForTimerStartState(this);
        _lootboxTimerActiveState = new LootboxTimerActiveState(this);
        _lootboxReadyState = new LootboxReadyState(this);
        _lootboxOpenForADSState = new LootboxOpenForADSState(this);
        _lootboxNoConnactionState = new LootboxNoConnectionState(this);
        // The first state is assigned without Enter, so the view's empty flag is set by hand on
        // the next line.
        ActualState = _lootboxEmptyState;
        LootBoxUIView.IsEmpty = true;
    }

    protected override void OnEnable() => ActualState?.OnEnable();

    protected override void OnDisable() => ActualState?.OnDisable();

    public void SlotInit(LootboxSlotsController controller) => LootboxSlotsController = controller;

    public void SetLoot(LootboxSO lootbox) => LootboxSO = lootbox;

    /// <summary>
    /// Restores a slot from saved values without writing them back. The box is set before the
    /// state, because states read it, and itemID must be a valid index into LootboxesSO unless the
    /// box is short. Index 5 loads as waiting, like 1; the caller then lets that state's
    /// AbsenceLootboxTime decide whether the box must freeze.
    /// </summary>
    public void Load(int lootboxStateID, int itemID, bool isShortlootbox)
    {
        LootboxSO = isShortlootbox ? LootboxSlotsController.ShortLootbox : LootboxSlotsController.LootboxesSO[itemID];
        var state = lootboxStateID switch
        {
            0 => EmptyState,
            1 or 5 => WaitState,
            2 => TimerActiveState,
            3 => ReadyState,
            4 => ADSOpenState,
            _ => NoConnectionState,
        };
        SetStateWithoutSave(state);
        LootboxSlotsController.ChangeOtherStates(state);
    }

    public void SetStateWithoutSave(LootboxState state)
    {
        // Exit must run while the old state is still current, and before Enter, because both may
        // touch the same view parts and Exit would hide what Enter has shown.
        ActualState.Exit();
        ActualState = state;
        state.Enter();
    }

    public void SetState(LootboxState state)
    {
        SetStateWithoutSave(state);
        // Freezing is not saved by this call, so it does not replace the state recorded for the
        // box.
        if (state != NoConnectionState)
            Save();
    }

    public void Save() => GameTime.Instance.SaveLootbox(LootBoxIndex);

    public void SetEmptyState()
    {
        // The slot changes first, so that IsAnyTimerStarted no longer counts it when the
        // neighbours are reconsidered.
        SetState(EmptyState);
        LootboxSlotsController.ChangeOtherStates(EmptyState);
    }

    public void SetReadyState()
    {
        SetState(ReadyState);
        LootboxSlotsController.ChangeOtherStates(ReadyState);
    }

    public void SetNoConnectionState() => SetState(NoConnectionState);

    public void SetLootboxTimerWaitState() => SetState(WaitState);

    public void SetADSOpenState() => SetState(ADSOpenState);

    public void StartTimerAndSetTimerActiveState(int time, bool isAbsence)
    {
        // StartTimer marks the countdown active before the state changes. If the slot is already
        // counting, the transition's Exit cancels the tick, and Enter schedules it again only
        // because of that mark.
        PersonalLootboxTimer.StartTimer(time, isAbsence);
        SetState(TimerActiveState);
    }

    public void OnLootboxClick()
    {
        if (LootSavingControllerHasNoRecords())
            return;

        // The five seconds of the very first box are the lesson; they cannot be skipped.
        if (PersonalLootboxTimer.IsRecordShort && ActualState == TimerActiveState)
            return;
        ActualState.OnClick();
    }

    /// <remarks>
    /// A slot hidden with the menu, as it is through a match, stops its routines; its open-by-ad state starts the poll
    /// again when the slot shows, or its button would wait for good.
    /// </remarks>
    public void StartAdPoll()
    {
        // Stopping first keeps a second call from leaving two polls running.
        StopAdPoll();
        if (Node.IsActive)
            _adPoll = StartRoutine(PollAdReadiness());
    }

    public void StopAdPoll()
    {
        StopRoutine(_adPoll);
        _adPoll = null;
        MainButton.Interactable = true;
    }

    private IEnumerator<Wait> PollAdReadiness()
    {
        LootBoxUIView.LoadingImageActive(true);
        MainButton.Interactable = false;
        // A missing ad service counts as not ready, so the poll waits a frame at a time and the
        // button stays locked until a reward can be shown.
        while (AdManager.Ad is null || !AdManager.Ad.IsRewardReady())
            yield return Wait.Frame;
        LootBoxUIView.ShowSelectAnimation();
        LootBoxUIView.LoadingImageActive(false);
        MainButton.Interactable = true;
        LootboxSlotsController.ChangeOtherStates(ActualState);
        _adPoll = null;
    }

    private static bool LootSavingControllerHasNoRecords() =>
        Core.Saves.Loot.LootSavingController.Instance.SaveLootTime is null;
}
