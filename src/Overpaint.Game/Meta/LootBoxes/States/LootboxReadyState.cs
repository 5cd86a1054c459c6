/*
 * Presents a finished box and opens it on a click, after which the slot becomes empty. The
 * animation runs only while the slot is enabled. A box restored as ready enters the state again,
 * which saves it, and reports no time left.
 */
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.LootBoxes;

public sealed class LootboxReadyState(LootboxSlot slot) : LootboxState(slot, 3)
{
    public override void Enter()
    {
        View.Box.SetActive(true);
        View.OpenButton.SetActive(true);
        View.IsCanOpen = true;
        View.Button.Interactable = true;
        View.PlaySlotAnimation();
    }

    public override void Exit()
    {
        View.Box.SetActive(false);
        View.OpenButton.SetActive(false);
        View.IsCanOpen = false;
        View.Button.Interactable = false;
        View.StopSlotAnimation();
    }

    public override void OnEnable() => View.PlaySlotAnimation();

    public override void OnDisable() => View.StopSlotAnimation();

    public override void OnClick()
    {
        _lootboxSlot.BoxContainer.OnOpenBoxButtonClick(LootboxIndex, LootIndex, false, false);
        // This save runs before SetEmptyState, so the slot is still ready at that moment.
        if (!GameTime.Instance.IsEnterWithInternet && !Timer.IsRecordShort)
            _lootboxSlot.Save();
        Analitycs.LootBoxUnlocked("lootbox_open_by_timer_finish", "menu");
        // Emptying comes last, and also lets open-by-ad neighbours return to waiting when no timer
        // runs.
        _lootboxSlot.SetEmptyState();
    }

    public override float AbsenceLootboxTime(
        float absenceSeconds,
        int lootboxStateIndex,
        int lootIndex,
        bool isConnection
    )
    {
        _lootboxSlot.SetReadyState();
        _lootboxSlot.LootBoxInfoPanel.TimerFinish(_lootboxSlot);
        return 0;
    }
}
