using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.LootBoxes;

/// <summary>The "no connection" overlay. The scene binds its handlers, usually to an observer's events.</summary>
public sealed class NoConnectionPopUp : Component
{
    public required GameTimeObserver ConnectionObserver { get; init; }

    /// <summary>A camera that draws only the overlay, when it needs one.</summary>
    public Camera? Camera { get; init; }
    public required Canvas Canvas { get; init; }

    public bool IsShowing => Canvas.Node.ActiveSelf && Canvas.Enabled;

    public void OnIntenetDisable()
    {
        Log.Info("Show No Connection");
        Show(true);
    }

    public void OnInternetEnable()
    {
        Log.Info("Hide No Connection");
        Show(false);
    }

    public void Activate() { }

    public void Deactivate() { }

    private void Show(bool show)
    {
        if (Camera is not null)
        {
            Camera.Node.SetActive(show);
            Camera.Enabled = show;
        }
        Canvas.Node.SetActive(show);
        Canvas.Enabled = show;
    }
}
