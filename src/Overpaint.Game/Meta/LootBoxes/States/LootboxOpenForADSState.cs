/*
 * Offers a waiting box only through an ad, without the option to start its timer. Enter starts the
 * slot's ad poll and listens to RewardShowCounter; Exit undoes both, so the pair must stay
 * balanced. Disabling the slot stops the poll and enabling starts it again.
 */
namespace Overpaint.Game.Meta.LootBoxes;

public sealed class LootboxOpenForADSState(LootboxSlot slot)
    : LootboxAdState(slot, 4, "lootbox_open_by_ad_main_menu_when_other_timer_active")
{
    public override void Enter()
    {
        View.Button.Interactable = true;
        View.Box.SetActive(true);
        View.ADSOpenButton.Node.SetActive(true);
        Timer.DisableTimer();
        _lootboxSlot.StartAdPoll();
        _lootboxSlot.RewardShowCounter.OnActivateReward += Unblock;
        _lootboxSlot.RewardShowCounter.OnBlockReward += Block;
        // The events report only later changes, so the present count sets the button on entry: 3
        // gives the same result as Block, 2 the same as Unblock.
        View.SetOpenNowButtonActive(_lootboxSlot.RewardShowCounter.GetCountOfStartedTimerReward == 3);
    }

    public override void Exit()
    {
        View.Box.SetActive(false);
        View.ADSOpenButton.Node.SetActive(false);
        View.Button.Interactable = false;
        _lootboxSlot.StopAdPoll();
        View.LoadingImageActive(false);
        // Without this, each new entry would add another handler.
        _lootboxSlot.RewardShowCounter.OnActivateReward -= Unblock;
        _lootboxSlot.RewardShowCounter.OnBlockReward -= Block;
    }

    public override void OnEnable() => _lootboxSlot.StartAdPoll();

    public override void OnDisable() => _lootboxSlot.StopAdPoll();

    public override void OnClick() => OpenPanel(withStart: false);

    public override float AbsenceLootboxTime(
        float absenceSeconds,
        int lootboxStateIndex,
        int lootIndex,
        bool isConnection
    )
    {
        if (!isConnection && !Timer.IsRecordShort)
            return FreezeWithoutConnection();
        // The box stays open-by-ad only if another slot counts down; otherwise it goes back to
        // waiting.
        _lootboxSlot.LootboxSlotsController.AddLootboxToSlot(_lootboxSlot, lootIndex, true);
        return 0;
    }

    private void Unblock() => View.SetOpenNowButtonActive(false);

    private void Block() => View.SetOpenNowButtonActive(true);
}
