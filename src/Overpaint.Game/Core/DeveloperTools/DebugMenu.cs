namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>The panel that holds the debug controls.</summary>
public sealed class DebugMenu : Component
{
    public void OpenMenu() => Node.SetActive(true);

    public void CloseMenu()
    {
        Log.Info("close");
        Node.SetActive(false);
    }
}
