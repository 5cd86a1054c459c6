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

        // The events that came while the button was hidden are lost to it, so it starts from the counter's state:
        // refused once the last view is used, and pressable again once one has come back.
        if (RewardShowCounter.IsCanNotWatchReward)
            OnDisableButton();
        else
            OnActivateButton();
    }

    protected override void OnDisable()
    {
        RewardShowCounter.OnActivateReward -= OnActivateButton;
        RewardShowCounter.OnBlockReward -= OnDisableButton;
    }

    public void OnActivateButton() => Button.Interactable = true;

    public void OnDisableButton() => Button.Interactable = false;
}
