/*
 * Places the reward block, sizes the loot-box socket and decides whether Next can be used.
 * ShowWinRewardField picks between the default and the loot-box layout from the dispenser's state,
 * and both go through ShowLayout, which applies them in one step. SwitchToDefaultRewardField
 * instead starts a timed move that OnUpdate carries on until SwitchingDone.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Result;

// The loot-box offer, and the three layouts of the reward block that go with it.
public sealed partial class WinField
{
    private const float SwitchSpeed = 5;
    private const float NextButtonOvershoot = 2;

    private static readonly Vector2 _defaultRewardPosition = new(-162.1997f, 149.52f);
    private static readonly Vector2 _lootBoxRewardPosition = new(-162.1997f, 264.4f);
    private static readonly Vector2 _lootBoxSocketSize = new(233.3f, 153.6f);
    private static readonly Vector2 _noSlotsSocketSize = new(233.3f, 214.2f);

    private bool _isSwitchingToDefaultReward;
    private float _switchTime;

    /// <summary>The box award, the hero way and the slots, wired once the menu exists.</summary>
    public Meta.LootBoxes.LootboxDispenser? LootboxDispenser { get; set; }
    public Meta.BattlePass.BattlePass? BattlePass { get; set; }

    public required UiRect RewardFieldTransform { get; init; }
    public required UiRect LootBoxSocketTransform { get; init; }

    protected override void OnUpdate()
    {
        if (!_isSwitchingToDefaultReward)
            return;

        // Min caps the time at exactly 1, so the equality test below is met. At speed 5 the move
        // takes about 0.2 seconds: a frame of 0.02 seconds adds 0.1.
        _switchTime = MathF.Min(_switchTime + Time.Delta * SwitchSpeed, 1);
        RewardFieldTransform.AnchoredPosition = Vector2.Lerp(
            _lootBoxRewardPosition,
            _defaultRewardPosition,
            _switchTime
        );
        // OutBack goes past 1 before it settles there, so the button swells a little beyond full
        // size.
        NextButton.Node.LocalScale = new Vector3(KTween.OutBack(_switchTime, NextButtonOvershoot));
        if (_switchTime == 1)
            SwitchingDone();
    }

    public void ShowDefaultRewardField() => ShowLayout(_defaultRewardPosition, Vector2.Zero, canGoOn: true);

    /// <summary>Closes the socket and brings the Next button in.</summary>
    public void SwitchToDefaultRewardField()
    {
        _switchTime = 0;
        LootBoxSocketTransform.Size = Vector2.Zero;
        _isSwitchingToDefaultReward = true;
    }

    /// <summary>Makes room for a box. One without a free slot must be opened or given up before going on.</summary>
    public void ShowLootBoxRewardField(bool hasFreeSlot) =>
        ShowLayout(_lootBoxRewardPosition, hasFreeSlot ? _lootBoxSocketSize : _noSlotsSocketSize, canGoOn: hasFreeSlot);

    private void ShowWinRewardField()
    {
        if (LootboxDispenser is not { } dispenser)
        {
            ShowDefaultRewardField();
            return;
        }
        var free = dispenser.HasEmptySlot();
        var counter = dispenser.RewardShowCounter;
        // With no free slot, a box is offered only if a reward ad is ready and the counter does
        // not report IsCanNotWatchReward. With a free slot neither check matters.
        if (!free && !Services.Ads.AdManager.Ad.IsRewardReady() && !counter.IsCanNotWatchReward)
            ShowDefaultRewardField();
        else if (!free && counter.IsCanNotWatchReward)
        {
            ShowDefaultRewardField();
            dispenser.OnlyDisableLootbox();
        }
        else if (TutorialManager?.TutorialIndex > 0 || dispenser.LootboxSlotsController.IsAnyNotEmptySlot())
        {
            // Reached only when TutorialIndex is above 0 or some slot is already filled; a missing
            // TutorialManager counts as not above 0.
            dispenser.AddLootBox(0);
            ShowLootBoxRewardField(free);
        }
        else
            ShowDefaultRewardField();
    }

    private void SwitchingDone() => (NextButton.Interactable, _isSwitchingToDefaultReward) = (true, false);

    private void ShowLayout(Vector2 position, Vector2 socketSize, bool canGoOn)
    {
        RewardFieldTransform.AnchoredPosition = position;
        LootBoxSocketTransform.Size = socketSize;
        // Zero scale hides the button and Interactable locks it, both from the one flag, so they
        // cannot disagree.
        NextButton.Node.LocalScale = canGoOn ? Vector3.One : Vector3.Zero;
        NextButton.Interactable = canGoOn;
    }
}
