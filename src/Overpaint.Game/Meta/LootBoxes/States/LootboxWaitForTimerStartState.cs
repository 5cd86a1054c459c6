/*
 * Holds a box whose timer has not started, and lets the panel either start it or open the box by
 * ad. After a restore, the controller chooses the state again.
 */
namespace Overpaint.Game.Meta.LootBoxes;

public sealed class LootboxWaitForTimerStartState(LootboxSlot slot)
    : LootboxAdState(slot, 1, "lootbox_open_by_ad_main_menu_without_timer")
{
    private const float ButtonLock = 1;

    public override void Enter()
    {
        View.Box.SetActive(true);
        View.StartTimerButton.SetActive(true);
        View.Button.Interactable = true;
    }

    public override void Exit()
    {
        View.Box.SetActive(false);
        View.StartTimerButton.SetActive(false);
        View.Button.Interactable = false;
    }

    public override void OnClick() => OpenPanel(withStart: true);

    protected override bool OnAdsButton()
    {
        // The buttons are locked only when an ad is really shown; a failed try leaves them usable.
        if (!base.OnAdsButton())
            return false;
        _lootboxSlot.TutorialManager?.DisableButtonsWithDelay(ButtonLock);
        return true;
    }

    public override float AbsenceLootboxTime(
        float absenceSeconds,
        int lootboxStateIndex,
        int lootIndex,
        bool isConnection
    )
    {
        // Time away is ignored, since nothing was counting.
        _lootboxSlot.LootboxSlotsController.AddLootboxToSlot(_lootboxSlot, lootIndex, true);
        return 0;
    }
}
