namespace Overpaint.Game.Services.TW;

/// <summary>Tells the SDK when the app is paused or resumed, and when nothing has been sent for a while.</summary>
public sealed class TWSessionHandler : Component
{
    private float _secondsLeft;
    private bool _isWaiting;
    private bool _currentPauseStatus;

    public static TWSessionHandler Instance => World.Get<Host>().Handler;

    public Action? OnPause { get; set; }
    public Action? OnResume { get; set; }
    public Action? OnTimeout { get; set; }

    protected override void OnCreate() => OnEventSend();

    protected override void OnUpdate()
    {
        if (!_isWaiting || (_secondsLeft -= Time.Delta) > 0)
            return;
        _isWaiting = false;
        OnTimeout?.Invoke();
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused == _currentPauseStatus)
            return;
        _currentPauseStatus = isPaused;
        OnEventSend();
        (isPaused ? OnPause : OnResume)?.Invoke();
    }

    /// <summary>Starts the wait again. Menus keep running in a paused window, but that is no session.</summary>
    public void OnEventSend()
    {
        _secondsLeft = TWSettingsSO.SessionTimeout;
        _isWaiting = !_currentPauseStatus;
    }

    /// <summary>Makes the handler's node on first use, among those that outlive scene loads.</summary>
    private sealed class Host : WorldSystem
    {
        public readonly TWSessionHandler Handler = World
            .Current.Scenes.Kept.Root.Child("TWSessionHandler")
            .Add(new TWSessionHandler());
    }
}
