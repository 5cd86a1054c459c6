/*
 * Projects a point through Camera and tests the result against the open range 0 to 1, so a point
 * exactly on the edge counts as off screen.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.Cameras;

/// <summary>Tells whether a point of the level is on screen.</summary>
public sealed class CameraViewport : Component
{
    public static CameraViewport Main { get; private set; } = null!;

    public required Camera Camera { get; init; }

    protected override void OnCreate() => Main = this;

    public bool IsPointInViewport(Vector3 point)
    {
        var seen = Camera.WorldToViewport(point);
        // Z is tested too because a point behind the camera can still project into range.
        return IsInRange01(seen.X) && IsInRange01(seen.Y) && IsMoreThan0(seen.Z);
    }

    public static bool IsInRange01(float value) => value is > 0 and < 1;

    public static bool IsMoreThan0(float value) => value > 0;
}
