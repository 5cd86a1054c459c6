/*
 * Drives the ad and event services without booting the whole game: Start builds them on a stage
 * and initializes the ads. The acts run in order and share one data folder, so the second relies
 * on the consent that the first accepted.
 */
using Overpaint.Content.Screens.Services;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Input;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Services.TW;

namespace Playtest.Scenarios;

/// <summary>The consent panel, both kinds of tip card and the event SDK's pop-up, on a stage of their own.</summary>
public sealed class AdsScenario : Scenario
{
    public override string Name => "ads";

    public override IReadOnlyList<Act> Acts => [new("consent and cards", ConsentAndCards), new("event log", EventLog)];

    private static void ConsentAndCards(Driver driver)
    {
        // Set before Start, so that the services are built with it in place.
        AppSettings.Current = AppSettings.Current with { Services = new() { PolicyUrl = "https://example.com" } };
        var hasStarted = false;
        Start(driver, () => hasStarted = true);
        driver.Inspect("consent-with-links");
        driver.Expect(!hasStarted);
        driver.Click("Accept");
        driver.Expect(hasStarted);

        // Null means that no answer has come, so the check for false below also proves that the
        // callback ran.
        bool? isEarned = null;
        AdManager.Ad.ShowRewardedAd(earned => isEarned = earned, "on_buy_skin");
        driver.Run(2);
        driver.Inspect("rewarded-waiting");
        driver.Expect(driver.World.IsStandingStill && driver.FindButton("Claim") is null);
        driver.Press(Key.Escape);
        driver.Expect(isEarned == false && !driver.World.IsPaused);

        // Clears the answer each round, or the last round's true would pass for this one's.
        foreach (var _ in AdTuning.Tips)
        {
            isEarned = null;
            AdManager.Ad.ShowRewardedAd(earned => isEarned = earned, "on_buy_skin");
            driver.Run(HouseAds.SecondsToReward + 0.5f);
            driver.ExpectCleanText();
            driver.Shot("rewarded-earned");
            driver.Click("Claim");
            driver.Expect(isEarned == true);
        }

        // No interstitial may be ready yet; one must become so within the set interval plus a
        // second.
        driver.Expect(!AdManager.Ad.IsInterstitialReady());
        driver.WaitUntil(AdManager.Ad.IsInterstitialReady, AdTuning.SecondsBetweenInterstitials + 1);
        AdManager.Ad.ShowInterstitial("after_level");
        driver.Run(0.5f);
        driver.Inspect("interstitial");
        driver.Click("Continue");
        driver.Expect(!driver.World.IsPaused);
    }

    private static void EventLog(Driver driver)
    {
        AppSettings.Current = AppSettings.Current with { Services = new() { EventDebugMode = true } };
        var hasStarted = false;
        Start(driver, () => hasStarted = true);
        // Nothing clicks Accept in this act, so the callback can only have run on remembered
        // consent.
        driver.Expect(hasStarted, "consent to be remembered");

        Tunewell.Initialize();
        driver.Click("OpenButton");
        driver.Run(0.5f);
        driver.Shot("event-log");
        driver.Expect(driver.Find<TWDebugPopUp>().Text.Text.StartsWith("[Receive]") && driver.Reads("\"debug\": true"));
    }

    /// <summary>
    /// Steps on for a second, so that the callback or the panel has time to come before the caller
    /// checks.
    /// </summary>
    private static void Start(Driver driver, Action onStarted)
    {
        driver.Stage("Services", ServicesSetup.Build);
        AdManager.Ad.Initialize(onStarted);
        driver.Run(1);
    }
}
