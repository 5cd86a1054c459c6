using Overpaint.Engine.UI;

namespace Overpaint.Game.Services.Ads;

/// <summary>Shows the card of <see cref="HouseAds"/>: the next tip, and how long until the reward.</summary>
public sealed class HouseAdCard : Component
{
    private int _shownCount;

    public required HouseAds Ads { get; init; }
    public required Node Card { get; init; }
    public required Label Tip { get; init; }
    public required string[] Tips { get; init; }
    public required Node Waiting { get; init; }
    public required Label Countdown { get; init; }
    public required Node Continue { get; init; }

    protected override void OnCreate() => Ads.ShowingChanged += OnShowingChanged;

    protected override void OnUpdate()
    {
        if (Ads.Showing is null)
            return;
        var seconds = Scalar.CeilToInt(Ads.SecondsLeft);
        Countdown.SetNumber(seconds);
        Waiting.SetActive(seconds > 0);
        Continue.SetActive(seconds == 0);
    }

    private void OnShowingChanged()
    {
        Card.SetActive(Ads.Showing is not null);
        if (Ads.Showing is not null)
            Tip.Text = Tips[_shownCount++ % Tips.Length];
        OnUpdate();
    }
}
