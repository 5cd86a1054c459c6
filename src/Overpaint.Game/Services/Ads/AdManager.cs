/*
 * Starts an ad source, passes requests to it and receives its events through IAdListener. OnReady
 * either finishes the start-up or opens the consent panel, and then UserAcceptedGDPR finishes it.
 * A request goes through Show to the source, and OnHidden later reports the result, calls back and
 * loads the next ad. One placement and one pair of click and watch flags are shared by both kinds,
 * so they serve one ad at a time.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Services.Ads;

/// <summary>Holds the start of the game until consent is settled, then shows ads and reports every step of them.</summary>
public sealed class AdManager : Component, IAdListener
{
    private const string ConsentKey = "HasUserConsent";
    private const string Currency = "USD";
    /// <summary>
    /// Caps the wait after failed loads at 1 &lt;&lt; 6 = 64 seconds.
    /// </summary>
    private const int LongestRetryExponent = 6;

    private AdConfiguration _configuration;
    /// <summary>
    /// Seconds since Initialize or the last ad. ShowInterstitial restarts it once the wait is over,
    /// a rewarded ad when it closes.
    /// </summary>
    private float _time;
    private int interRetryAttempt;
    private int rewardRetryAttempt;
    private string _placement = "";
    private bool _isClicked;
    /// <summary>
    /// For an interstitial, being displayed is enough; for a rewarded ad, the reward must have been
    /// received.
    /// </summary>
    private bool _wathed;
    private bool _isInitialized;
    private Action? _onInterstitialComplete;
    private Action<bool>? _onRewardComplete;
    private Action? _onInitialized;

    public static AdManager Ad { get; private set; } = null!;

    public required IAdSource Source { get; init; }

    /// <summary>The consent panel.</summary>
    public required Node GdprField { get; init; }

    /// <summary>The least time from one ad to the next interstitial, in seconds.</summary>
    public required float ShowFrequency { get; init; }

    /// <summary>While off, no ad is shown and rewards are granted at once.</summary>
    public bool IsADEnable { get; set; } = true;

    protected override void OnCreate() => Ad = this;

    protected override void OnUpdate() => _time += Time.Delta;

    public void Initialize(Action onInitialized)
    {
        // Stored before the source starts, because OnReady may lead to LoadAds, which calls it.
        _onInitialized = onInitialized;
        Source.Start(this);
        _isInitialized = true;
        _time = 0;
        Node.KeepAcrossLoads();
    }

    public void UserAcceptedGDPR()
    {
        GdprField.SetActive(false);
        SaveUserConsent();
        LoadAds();
    }

    public static bool HasUserConsent() => SettingsStore.HasKey(ConsentKey);

    public static bool CheckConnection() => Endpoints.Events.IsReachable;

    public bool IsInterstitialReady() => _time >= ShowFrequency && Source.IsLoaded(AdKind.Interstitial) && IsADEnable;

    public bool IsRewardReady() => _isInitialized && Source.IsLoaded(AdKind.Rewarded);

    public void LoadInterstitial() => Source.Load(AdKind.Interstitial);

    public void LoadRewardedAd() => Source.Load(AdKind.Rewarded);

    /// <summary>The callback comes only if an ad was shown and closed, or ads are off.</summary>
    public void ShowInterstitial(string placement, Action? onInterstitialComplete = null)
    {
        if (!_isInitialized)
            return;
        _onInterstitialComplete = onInterstitialComplete;
        if (!IsADEnable)
        {
            onInterstitialComplete?.Invoke();
            return;
        }

        // Clears what the previous ad left, or OnHidden could report its click or view for this
        // one.
        _isClicked = _wathed = false;
        if (_time < ShowFrequency)
            return;
        Show(AdKind.Interstitial, placement);
        _time = 0;
    }

    /// <summary>Calls back with whether the reward was earned. With no ad ready it never calls back.</summary>
    public void ShowRewardedAd(Action<bool> onRewardComplete, string placement)
    {
        if (!_isInitialized)
            return;
        // Stored before the check below, since CompleteReward reads it from the field.
        _onRewardComplete = onRewardComplete;
        if (!IsADEnable)
        {
            CompleteReward(true);
            return;
        }

        _isClicked = _wathed = false;
        Show(AdKind.Rewarded, placement);
    }

    void IAdListener.OnReady(AdConfiguration configuration)
    {
        _configuration = configuration;
        LoadInterstitial();
        LoadRewardedAd();
        // Where consent applies and none is stored, the start-up waits here for UserAcceptedGDPR.
        if (!configuration.ConsentApplies || HasUserConsent())
            LoadAds();
        else
            GdprField.SetActive(true);
    }

    void IAdListener.OnLoaded(AdKind kind) => RetryAttempt(kind) = 0;

    void IAdListener.OnLoadFailed(AdKind kind, string error)
    {
        // The wait doubles with each failure in a row: 2, 4, 8 seconds, up to 64 from the sixth
        // on. RetryAttempt returns a reference, so the increment changes the field itself.
        var seconds = 1 << Math.Min(++RetryAttempt(kind), LongestRetryExponent);
        CallAfter(kind == AdKind.Interstitial ? LoadInterstitial : LoadRewardedAd, seconds);
        if (kind == AdKind.Interstitial)
            Log.Error(error);
    }

    void IAdListener.OnDisplayed(AdKind kind) => _wathed |= kind == AdKind.Interstitial;

    void IAdListener.OnRewardReceived() => _wathed = true;

    void IAdListener.OnClicked() => _isClicked = true;

    void IAdListener.OnDisplayFailed(AdKind kind)
    {
        if (kind == AdKind.Interstitial)
            LoadInterstitial();
        // Reports a failed start under the placement that Show stored, since the event brings only
        // the kind.
        Analitycs.VideoAdsStarted(NameOf(kind), false, CheckConnection(), _placement);
        if (kind == AdKind.Rewarded)
            LoadRewardedAd();
    }

    void IAdListener.OnHidden(AdKind kind)
    {
        // A click outranks a view. A rewarded ad that was clicked and earned is reported as
        // Clicked, yet its callback still gets true; closed early without a click, it is Canceled
        // and the callback gets false.
        var endState =
            _isClicked ? AdEndState.Clicked
            : _wathed ? AdEndState.Watched
            : AdEndState.Canceled;
        if (kind == AdKind.Interstitial)
        {
            Analitycs.VideoAdsWatch(NameOf(kind), endState, CheckConnection(), _placement);
            LoadInterstitial();
            _onInterstitialComplete?.Invoke();
        }
        else
        {
            Analitycs.RewardAdsWatch(NameOf(kind), endState, CheckConnection(), _placement);
            // A rewarded ad also puts off the next interstitial by ShowFrequency.
            _time = 0;
            CompleteReward(_wathed);
            LoadRewardedAd();
        }
    }

    void IAdListener.OnRevenuePaid(AdImpression impression)
    {
        var (kind, revenue, unit, network) = impression;
        if (revenue != AdImpression.NoRevenue)
            Analitycs.AdRevenuePaid(revenue, unit, Currency, network, _configuration.CountryCode, NameOf(kind));
    }

    private static void SaveUserConsent() => SettingsStore.SetInt(ConsentKey, 1);

    private static string NameOf(AdKind kind) => kind == AdKind.Interstitial ? "interstitial" : "rewarded";

    private ref int RetryAttempt(AdKind kind) =>
        ref kind == AdKind.Interstitial ? ref interRetryAttempt : ref rewardRetryAttempt;

    /// <summary>
    /// Ends the start-up, whether consent was not needed, was already stored or has just been
    /// given.
    /// </summary>
    private void LoadAds()
    {
        _onInitialized?.Invoke();
        LoadInterstitial();
        LoadRewardedAd();
    }

    private void Show(AdKind kind, string placement)
    {
        _placement = placement;
        var isLoaded = Source.IsLoaded(kind);
        // Reported even when no ad is loaded, so that missed chances show too; the start is
        // reported only for a loaded ad.
        Analitycs.VideoAdsAvailable(NameOf(kind), isLoaded, CheckConnection(), placement);
        if (!isLoaded)
            return;
        Analitycs.VideoAdsStarted(NameOf(kind), true, CheckConnection(), placement);
        Source.Show(kind);
    }

    private void CompleteReward(bool isEarned)
    {
        // The field is cleared before the call, so a callback that requests another rewarded ad
        // does not lose the new callback.
        var onComplete = _onRewardComplete;
        _onRewardComplete = null;
        onComplete?.Invoke(isEarned);
    }
}
