using Overpaint.Engine.Animation;

namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>The dark overlay, the socket drawn above it, and the pointing hand.</summary>
public sealed class TutorialView : Component
{
    public required Node TutorialPanel { get; init; }
    public required Node HightLightCanvasSocket { get; init; }
    public required Node Hand { get; init; }
    public required ClipPlayer HandAnimation { get; init; }
}
