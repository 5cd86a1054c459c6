/*
 * Combines two conditions, an ad being ready and a view being left, into one button state.
 * Enabling it subscribes to the counter and starts a routine that greys the button until the ad
 * manager reports a rewarded ad. From then on the counter's events switch the button and update
 * its text. Disabling it drops the subscriptions and the routine, so the next enabling begins with
 * the loading state again.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Meta.LootBoxes.Ads;

/// <summary>An ad button that shows whether a rewarded view can be watched, how many are left, and when the next returns.</summary>
public sealed class RewardButton : Widget
{
    public const string OpenNow = "立即打开";
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1);

    private Routine? _poll;
    /// <summary>
    /// True while the ad is still loading, despite its name; the spinner turns only then.
    /// </summary>
    private bool _isADSLoaded;

    public required RewardShowCounter RewardShowCounter { get; init; }
    public required Label ADSButtonText { get; init; }
    public Label? RevardCount { get; init; }
    public required Picture ADSButtonImage { get; init; }
    public required Node LoadImage { get; init; }

    private Button Button => Node.Require<Button>();

    protected override void OnEnable()
    {
        RewardShowCounter.OnActivateReward += IsHavePowerForRewardWatch;
        RewardShowCounter.OnBlockReward += IsHaveNotPowerForRewardWatch;
        RewardShowCounter.OnTimerDecrease += OnTimer;
        _poll = StartRoutine(Poll());
    }

    protected override void OnDisable()
    {
        RewardShowCounter.OnActivateReward -= IsHavePowerForRewardWatch;
        RewardShowCounter.OnBlockReward -= IsHaveNotPowerForRewardWatch;
        RewardShowCounter.OnTimerDecrease -= OnTimer;
        StopRoutine(_poll);
    }

    protected override void OnUpdate()
    {
        if (_isADSLoaded)
            LootboxDispenser.Spin(LoadImage);
    }

    public void ADSButtonPrepairingFor()
    {
        _isADSLoaded = true;
        Button.Interactable = false;
        Tint(Greyed);
        LoadImage.SetActive(true);
    }

    public void ADSButtonReady()
    {
        _isADSLoaded = false;
        Tint(Color.White);
        LoadImage.SetActive(false);
        Node.Get<SlotAnimator>()?.ShowSelectAnimation();
        // A loaded ad is not enough: with no view left, the button goes back to grey.
        if (RewardShowCounter.IsCanNotWatchReward)
            IsHaveNotPowerForRewardWatch();
        else
            IsHavePowerForRewardWatch();
        ShowCount();
    }

    public void IsHavePowerForRewardWatch()
    {
        Button.Interactable = true;
        Tint(Color.White);
        ShowCount();
        ADSButtonText.Text = OpenNow;
    }

    /// <summary>
    /// Leaves the text alone, so that OnTimer can show the countdown there.
    /// </summary>
    public void IsHaveNotPowerForRewardWatch()
    {
        ShowCount();
        Button.Interactable = false;
        Tint(Greyed);
    }

    public void OnTimer()
    {
        var shortest = RewardShowCounter.GetShortestTimerTime();
        // The countdown appears only after loading has ended and while the counter returns some
        // text.
        ADSButtonText.Text = _isADSLoaded || shortest.Length == 0 ? OpenNow : shortest;
    }

    private IEnumerator<Wait> Poll()
    {
        ADSButtonPrepairingFor();
        // The manager is looked up again each frame, so it may be set after this button is
        // enabled.
        while (AdManager.Ad is null || !AdManager.Ad.IsRewardReady())
            yield return Wait.Frame;
        ADSButtonReady();
    }

    /// <summary>
    /// Views left over views in total: with 3 in total and 1 timer started it reads 2/3.
    /// </summary>
    private void ShowCount() =>
        RevardCount?.SetText(
            $"{RewardShowCounter.GetShowCount() - RewardShowCounter.GetCountOfStartedTimerReward}/{RewardShowCounter.GetShowCount()}"
        );

    private void Tint(Color color)
    {
        ADSButtonText.Color = color;
        ADSButtonImage.Color = color;
    }
}
