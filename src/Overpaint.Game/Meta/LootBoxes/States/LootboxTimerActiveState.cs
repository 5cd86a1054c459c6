/*
 * Shows a running countdown and offers an ad to skip the rest. Enter resumes the timer's tick and
 * Exit cancels it, while a restored box has its time away subtracted here. It then goes on
 * counting, becomes ready, or freezes when there is no connection.
 */
namespace Overpaint.Game.Meta.LootBoxes;

public sealed class LootboxTimerActiveState(LootboxSlot slot)
    : LootboxAdState(slot, 2, "lootbox_open_by_ad_main_menu_skip_timer")
{
    private const int ShortDuration = 5;
    private const int RegularDuration = 7200;

    public override void Enter()
    {
        View.Box.SetActive(true);
        View.Timer.SetActive(true);
        View.Button.Interactable = true;
        View.ShowSelectAnimation();
        Timer.ResumeTick();
    }

    /// <summary>The tick belongs to this state: left running, it would end another state's box.</summary>
    public override void Exit()
    {
        Timer.CancelTick();
        View.Box.SetActive(false);
        View.Timer.SetActive(false);
        View.Button.Interactable = false;
    }

    public override void OnClick()
    {
        OpenPanel(withStart: false);
        _lootboxSlot.LootBoxInfoPanel.SetTimerText(Timer.TimeToOpenText, _lootboxSlot);
    }

    public override float AbsenceLootboxTime(
        float absenceSeconds,
        int lootboxStateIndex,
        int lootIndex,
        bool isConnection
    )
    {
        var isShort = Timer.IsRecordShort;
        // A short box goes on counting off line; a regular one does not.
        if (!isConnection && !isShort)
            return FreezeWithoutConnection();

        var duration = isShort ? ShortDuration : RegularDuration;
        Log.Info($"Lootbox duration {duration}, absence {absenceSeconds}");
        // For a regular box, 7000 s away leaves 200 and counting goes on; 7200 s or more leaves
        // nothing and the box is ready. A short box is ready after 5 s.
        var remaining = duration - absenceSeconds;
        if (remaining > 0)
        {
            _lootboxSlot.StartTimerAndSetTimerActiveState((int)remaining, isAbsence: true);
            return remaining;
        }
        _lootboxSlot.SetReadyState();
        _lootboxSlot.LootBoxInfoPanel.TimerFinish(_lootboxSlot);
        _lootboxSlot.LootboxSlotsController.ChangeOtherStates(_lootboxSlot.ActualState);
        _lootboxSlot.Save();
        return 0;
    }
}
