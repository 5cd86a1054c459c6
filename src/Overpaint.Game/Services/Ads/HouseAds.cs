using Overpaint.Engine.Storage;

namespace Overpaint.Game.Services.Ads;

/// <summary>Our own ads: a full-screen card with a playing tip. They are always ready and earn nothing.</summary>
public sealed class HouseAds : Component, IAdSource
{
    public const float SecondsToReward = 5;
    private const string Network = "house";

    private IAdListener? _listener;
    private int _stepsToReward;

    /// <summary>Raised when a card goes up or comes down.</summary>
    public event Action? ShowingChanged;

    /// <summary>The kind of card that is up, if any.</summary>
    public AdKind? Showing { get; private set; }

    /// <summary>0 once the reward is earned, and for an interstitial.</summary>
    public float SecondsLeft => (float)_stepsToReward / Time.StepsPerSecond;

    protected override void OnCreate() => Node.IgnoresPause = true;

    protected override void OnUpdate()
    {
        if (_stepsToReward > 0 && --_stepsToReward == 0)
            _listener!.OnRewardReceived();
    }

    public void Start(IAdListener listener)
    {
        _listener = listener;
        World.Current.Post(() => listener.OnReady(new AdConfiguration(ConsentApplies: true, Device.Region)));
    }

    public bool IsLoaded(AdKind kind) => true;

    public void Load(AdKind kind) => _listener?.OnLoaded(kind);

    public void Show(AdKind kind)
    {
        Showing = kind;
        _stepsToReward = kind == AdKind.Rewarded ? (int)(SecondsToReward * Time.StepsPerSecond) : 0;
        World.Current.SetPaused(this, true, standStill: true);
        ShowingChanged?.Invoke();
        _listener!.OnDisplayed(kind);
        _listener.OnRevenuePaid(new AdImpression(kind, AdImpression.NoRevenue, kind.ToString(), Network));
    }

    /// <summary>Takes the card down. Doing so early forfeits its reward.</summary>
    public void Close()
    {
        if (Showing is not { } kind)
            return;
        Showing = null;
        _stepsToReward = 0;
        ShowingChanged?.Invoke();
        World.Current.SetPaused(this, false);
        _listener!.OnHidden(kind);
    }
}
