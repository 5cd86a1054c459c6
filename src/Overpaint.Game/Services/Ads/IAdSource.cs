namespace Overpaint.Game.Services.Ads;

/// <summary>An ad between screens, or one that is watched for a reward.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
}

/// <summary>How an ad ended.</summary>
public enum AdEndState
{
    Watched,
    Clicked,
    Canceled,
}

/// <summary>What an ad source learns about the player's whereabouts when it starts.</summary>
public readonly record struct AdConfiguration(bool ConsentApplies, string CountryCode);

/// <summary>What one showing of an ad earned.</summary>
public readonly record struct AdImpression(AdKind Kind, double Revenue, string AdUnitIdentifier, string NetworkName)
{
    public const double NoRevenue = -1;
}

/// <summary>Where ads come from. It keeps one of each kind loaded and tells its listener what becomes of them.</summary>
public interface IAdSource
{
    void Start(IAdListener listener);
    bool IsLoaded(AdKind kind);
    void Load(AdKind kind);
    void Show(AdKind kind);
}

/// <summary>The notifications of an <see cref="IAdSource"/>, all on the main thread.</summary>
public interface IAdListener
{
    void OnReady(AdConfiguration configuration);
    void OnLoaded(AdKind kind);
    void OnLoadFailed(AdKind kind, string error);
    void OnDisplayed(AdKind kind);
    void OnDisplayFailed(AdKind kind);
    void OnClicked();
    void OnRewardReceived();
    void OnHidden(AdKind kind);
    void OnRevenuePaid(AdImpression impression);
}
