/*
 * Drives an AdManager through consent, rewarded ads, interstitials and failed loads, and checks
 * what the player and the analytics log get out of it. Boot builds an inactive consent panel, the
 * house ads and a manager joined to both, and must run before a test touches _house or _ads,
 * unless the test builds its own manager. Tests then move time with Step and StepSeconds, show or
 * close a card, and read the outcome from the callbacks, from _starts and from the files that
 * SaveTest provides.
 */
using System.Text.Json.Nodes;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Services;

public sealed class AdTests : SaveTest
{
    private HouseAds _house = null!;
    private AdManager _ads = null!;
    private int _starts;

    /// <summary>
    /// Reads params.result from each logged line in the order written. A missing log counts as no
    /// results, so a test can assert that nothing was reported.
    /// </summary>
    private IEnumerable<string> Results =>
        Files.Exists("analytics.jsonl")
            ? TextOf("analytics.jsonl")
                .TrimEnd()
                .Split('\n')
                .Select(line => (string)JsonNode.Parse(line)!["params"]!["result"]!)
            : [];

    [Fact]
    public void TheGameWaitsForConsentOnlyOnce()
    {
        Boot();
        StepSeconds(3);
        // The start callback is held back while the panel is up, however long the player takes.
        Assert.Equal((0, true), (_starts, _ads.GdprField.ActiveSelf));

        _ads.UserAcceptedGDPR();
        Assert.Equal((1, false), (_starts, _ads.GdprField.ActiveSelf));

        RestartWithTheSameFiles();
        Boot();
        // _starts belongs to the test and outlives the restart, so 2 means that the second boot
        // started the game by itself, from the consent kept in the files.
        Assert.Equal((2, false), (_starts, _ads.GdprField.ActiveSelf));
    }

    [Theory]
    [InlineData(4.9f, false, "canceled")]
    [InlineData(5f, true, "watched")]
    public void ARewardedCardPausesTheAppAndPaysAfterFiveSeconds(float seconds, bool isEarned, string result)
    {
        Boot();
        List<bool> answers = [];

        _ads.ShowRewardedAd(answers.Add, "on_buy_skin");
        StepSeconds(seconds);
        Assert.True(World.IsStandingStill);
        // The answer comes when the card is closed, not when the five seconds are up, so the list
        // is still empty even in the 5 second row.
        Assert.Empty(answers);
        _house.Close();

        Assert.False(World.IsPaused);
        Assert.Equal([isEarned], answers);
        Assert.Equal(["success", "start", result], Results);
        Assert.Equal(isEarned, Files.Exists("TWCache.json") && TextOf("TWCache.json").Contains("rewarded_watched"));
    }

    [Fact]
    public void InterstitialsKeepTheirDistance()
    {
        Boot();
        StepSeconds(59);
        _ads.ShowInterstitial("after_level");
        // 59 seconds is inside the ShowFrequency of 60, so the request is refused; two more
        // seconds bring it to 61.
        Assert.Null(_house.Showing);

        StepSeconds(2);
        _ads.ShowInterstitial("after_level");
        _house.Close();

        // One set of three results for two requests shows that the refused one logged nothing.
        Assert.Equal(["success", "start", "watched"], Results);
        Assert.False(_ads.IsInterstitialReady());
    }

    [Fact]
    public void WithAdsOffARewardIsFreeAndUnreported()
    {
        Boot();
        _ads.IsADEnable = false;
        var isEarned = false;

        _ads.ShowRewardedAd(earned => isEarned = earned, "open lootbox");

        Assert.True(isEarned);
        Assert.Empty(Results);
    }

    [Fact]
    public void FailedLoadsBackOffToAMinute()
    {
        var source = new SoldOutSource();
        _ads = new Node("Ads").Add(
            new AdManager
            {
                Source = source,
                GdprField = new Node("Consent"),
                ShowFrequency = 60,
            }
        );
        _ads.Initialize(() => { });

        _ads.LoadRewardedAd();
        StepSeconds(191);

        // The gaps are 2, 4, 8, 16, 32, 64 and 64 seconds, so the doubling stops at 64. Stepping
        // 191 seconds takes in the load at 190 and ends well before another could follow at 254.
        Assert.Equal([0, 2, 6, 14, 30, 62, 126, 190], source.LoadTimes);
    }

    private void Boot()
    {
        var panel = new Node("Consent");
        panel.SetActive(false);
        _house = new Node("House").Add(new HouseAds());
        _ads = new Node("Ads").Add(
            new AdManager
            {
                Source = _house,
                GdprField = panel,
                ShowFrequency = 60,
            }
        );
        _ads.Initialize(() => _starts++);
        Step();
    }

    private sealed class SoldOutSource : IAdSource
    {
        private IAdListener _listener = null!;

        public List<int> LoadTimes { get; } = [];

        public void Start(IAdListener listener) => _listener = listener;

        public bool IsLoaded(AdKind kind) => false;

        public void Show(AdKind kind) => throw new InvalidOperationException();

        /// <summary>
        /// Fails inside the call itself, so the manager hears OnLoadFailed before Load returns.
        /// Start must have stored the listener first.
        /// </summary>
        public void Load(AdKind kind)
        {
            // Rounding to whole seconds hides the small drift of stepped time.
            LoadTimes.Add((int)MathF.Round(Time.Now));
            _listener.OnLoadFailed(kind, "No fill");
        }
    }
}
