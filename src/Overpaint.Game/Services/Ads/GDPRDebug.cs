using Overpaint.Engine.UI;

namespace Overpaint.Game.Services.Ads;

/// <summary>A text box for tracing the consent step on screen.</summary>
public sealed class GDPRDebug : Component
{
    public required Label Text { get; init; }

    public void ShowMessage(string message) => Text.Text += message + "\n";
}
