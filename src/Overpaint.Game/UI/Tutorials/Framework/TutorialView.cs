using Overpaint.Engine.Animation;

namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>The dark overlay, the socket drawn above it, and the pointing hand.</summary>
public sealed class TutorialView : Component
{
    public required Node TutorialPanel { get; init; }
    public required Node HightLightCanvasSocket { get; init; }
    public required Node Hand { get; init; }
    public required ClipPlayer HandAnimation { get; init; }

    /// <summary>
    /// Canvas units in one unit of a lesson's hand offset. The lessons measure their offsets in a world where a
    /// button is about one unit wide, so the overlay scales them up to its own.
    /// </summary>
    public float OffsetUnit { get; init; } = 100;

    /// <summary>Where the hand goes for a target at <paramref name="target"/>; the depth of an offset is ignored.</summary>
    public Vector3 HandPositionFor(Vector3 target, Vector3 offset)
    {
        var unit = OffsetUnit * HightLightCanvasSocket.WorldScale.X;
        return target + new Vector3(offset.X * unit, offset.Y * unit, 0);
    }
}
