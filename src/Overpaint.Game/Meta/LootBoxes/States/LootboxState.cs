namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>One of a slot's six states. Each shows its parts of the slot on entry and hides them on exit.</summary>
public abstract class LootboxState(LootboxSlot lootboxSlot, int stateIndex)
{
    protected readonly LootboxSlot _lootboxSlot = lootboxSlot;
    private readonly int _stateIndex = stateIndex;

    public int StateIndex => _stateIndex;
    public int LootIndex => _lootboxSlot.LootboxSO?.LootboxItemIndex ?? 0;
    public int LootboxIndex => _lootboxSlot.LootBoxIndex;

    protected LootBoxUIView View => _lootboxSlot.LootBoxUIView;
    protected PersonalLootboxTimer Timer => _lootboxSlot.PersonalLootboxTimer;

    public virtual void Enter() { }

    public virtual void Exit() { }

    public virtual void OnClick() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual float AbsenceLootboxTime(
        float absenceSeconds,
        int lootboxStateIndex,
        int lootIndex,
        bool isConnection
    ) => 0;

    /// <summary>Opens the box at once after an ad: the slot passes through ready, is saved, and ends empty.</summary>
    public void GetLootbox()
    {
        Timer.TimerPause();
        Timer.DisableTimer();
        Services.Analytics.Analitycs.LootBoxUnlocked(_lootboxSlot.AdsText, "menu");
        _lootboxSlot.BoxContainer.OnOpenBoxButtonClick(LootboxIndex, LootIndex, false, false);
        _lootboxSlot.SetEmptyState();
    }

    /// <summary>A restored countdown that is not a short box cannot go on without the server's time.</summary>
    protected float FreezeWithoutConnection()
    {
        _lootboxSlot.SetNoConnectionState();
        return PersonalLootboxTimer.GetStartTimerCount() <= 1 ? 5 : 7200;
    }
}
