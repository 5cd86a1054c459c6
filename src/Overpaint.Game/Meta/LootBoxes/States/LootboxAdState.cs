using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>A state whose info panel offers to open the box by a rewarded ad.</summary>
public abstract class LootboxAdState(LootboxSlot slot, int stateIndex, string adsText) : LootboxState(slot, stateIndex)
{
    public const string Placement = "open lootbox";

    private readonly string _adsText = adsText;

    protected void OpenPanel(bool withStart) =>
        _lootboxSlot.LootBoxInfoPanel.OnPanelOpen(
            _lootboxSlot,
            this,
            withStart ? StartTimer : null,
            () => OnAdsButton()
        );

    /// <summary>Shows the rewarded ad when one is ready; false, and nothing done, when none is.</summary>
    protected virtual bool OnAdsButton()
    {
        if (!AdManager.Ad.IsRewardReady())
            return false;
        _lootboxSlot.AdsText = _adsText;
        AdManager.Ad.ShowRewardedAd(OnAdEnded, Placement);
        return true;
    }

    private void OnAdEnded(bool isRewarded)
    {
        if (!isRewarded)
            return;
        GetLootbox();
        _lootboxSlot.RewardShowCounter.OnRewardWatched();
    }

    private void StartTimer()
    {
        _lootboxSlot.StartTimerAndSetTimerActiveState(Timer.TimeToOpen, isAbsence: false);
        _lootboxSlot.LootboxSlotsController.ChangeOtherStates(_lootboxSlot.ActualState);
    }
}
