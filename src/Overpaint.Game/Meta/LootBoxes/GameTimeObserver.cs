namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>Lets a scene object follow the game going on and off line, for as long as the object is enabled.</summary>
public sealed class GameTimeObserver : Component
{
    private readonly Action<string> _enable;
    private readonly Action _disable;

    public GameTimeObserver() =>
        (_enable, _disable) = (reply => OnInternetEnable?.Invoke(reply), () => OnInternetDisable?.Invoke());

    /// <summary>Passes the server's reply on.</summary>
    public Action<string>? OnInternetEnable { get; set; }
    public Action? OnInternetDisable { get; set; }

    protected override void OnEnable()
    {
        GameTime.Instance.SubscribeOnInternetEnabled(_enable);
        GameTime.Instance.SubscribeOnInternetDisabled(_disable);
    }

    protected override void OnDisable()
    {
        GameTime.Instance.UnsubscribeOnInternetEnabled(_enable);
        GameTime.Instance.UnsubscribeOnInternetDisabled(_disable);
    }
}
