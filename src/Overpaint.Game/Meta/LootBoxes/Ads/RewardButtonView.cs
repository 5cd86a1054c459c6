using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.LootBoxes.Ads;

/// <summary>Keeps the ad button beside it pressable only while a rewarded view is left.</summary>
public sealed class RewardButtonView : Component
{
    public required RewardShowCounter RewardShowCounter { get; init; }

    private Button Button => Node.Require<Button>();

    protected override void OnEnable()
    {
        RewardShowCounter.OnActivateReward += OnActivateButton;
        RewardShowCounter.OnBlockReward += OnDisableButton;

        // A button that appears after the last view was used must not wait for the next event to refuse.
        if (RewardShowCounter.IsCanNotWatchReward)
            OnDisableButton();
    }

    protected override void OnDisable()
    {
        RewardShowCounter.OnActivateReward -= OnActivateButton;
        RewardShowCounter.OnBlockReward -= OnDisableButton;
    }

    public void OnActivateButton() => Button.Interactable = true;

    public void OnDisableButton() => Button.Interactable = false;
}
