/*
 * Mirrors the state of HouseAds on screen: ShowingChanged opens or closes the card and picks its
 * tip, and OnUpdate redraws it for as long as it is up. HouseAds sets Showing and its step count
 * before it raises the event, so both paths can read them directly. The card's own memory is just
 * the turn of the tips.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Services.Ads;

/// <summary>One card's worth of advice.</summary>
public sealed record PlayingTip(Sprite Icon, Color Color, string Title, string Text);

/// <summary>The face of <see cref="HouseAds"/>: the next tip in turn, and a countdown while a reward is being earned.</summary>
public sealed class HouseAdCard : Component
{
    private const float RayDegreesPerSecond = -12;

    private int _nextTip;

    public required HouseAds Ads { get; init; }
    public required IReadOnlyList<PlayingTip> Tips { get; init; }
    public required Node Field { get; init; }
    public required Node Rays { get; init; }
    public required Picture Splat { get; init; }
    public required Picture Icon { get; init; }
    public required Label Title { get; init; }
    public required Label Text { get; init; }
    public required Node Countdown { get; init; }
    public required Picture CountdownFill { get; init; }
    public required Label CountdownText { get; init; }
    public required Node ContinueButton { get; init; }
    public required Node ClaimButton { get; init; }

    protected override void OnEnable() => Ads.ShowingChanged += OnShowingChanged;

    protected override void OnDisable() => Ads.ShowingChanged -= OnShowingChanged;

    protected override void OnUpdate()
    {
        if (Ads.Showing is not null)
            Refresh();
    }

    private void OnShowingChanged()
    {
        Field.SetActive(Ads.Showing is not null);
        if (Ads.Showing is null)
            return;

        // The index is taken before it is advanced, so three tips go 0, 1, 2, 0. Tips must not be
        // empty, as a remainder by zero throws.
        var tip = Tips[_nextTip++ % Tips.Count];
        (Icon.Sprite, Splat.Color, Title.Text, Text.Text) = tip;
        Refresh();
    }

    private void Refresh()
    {
        var isCounting = Ads.SecondsLeft > 0;
        Countdown.SetActive(isCounting);
        // A rewarded card shows neither button until its countdown ends, while an interstitial,
        // whose SecondsLeft is 0, gets its button at once.
        ClaimButton.SetActive(!isCounting && Ads.Showing == AdKind.Rewarded);
        ContinueButton.SetActive(Ads.Showing == AdKind.Interstitial);
        // With 3.2 of the 5 seconds left the fill is 0.36, and the text below rounds up to 4, so
        // it does not read 0 while time remains.
        CountdownFill.Fill = 1 - Ads.SecondsLeft / HouseAds.SecondsToReward;
        CountdownText.SetNumber((int)MathF.Ceiling(Ads.SecondsLeft), before: "REWARD IN ");
        Rays.LocalEulerAngles = new Vector3(0, 0, Time.UnscaledNow * RayDegreesPerSecond);
    }
}
