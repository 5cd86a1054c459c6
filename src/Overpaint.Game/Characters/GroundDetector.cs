/*
 * Casts a ray down from 2 units above the node, so it reaches 4 below it, and looks up the
 * platform of the collider it hits; each read casts anew, and a miss gives null.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Characters;

/// <summary>Finds the paintable platform under a character's feet.</summary>
public sealed class GroundDetector : Component
{
    private const float RayLift = 2;
    private const float RayLength = 6;

    public required LayerMask LayerMask { get; init; }

    public PaintablePlatform? PaintablePlatform => DetectPlatform();

    public PaintablePlatform? DetectPlatform() =>
        Collisions.Raycast(Node.Position + Vector3.Up * RayLift, -Vector3.Up, out var hit, RayLength, LayerMask)
            ? CacheController.GetPaintabelPlatform(hit.Collider.Node)
            : null;
}
