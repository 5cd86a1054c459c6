using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Overpaint.Engine.Physics;

/// <summary>How far apart two convex pieces are, and when a moving one meets a still one.</summary>
internal static class Proximity
{
    /// <summary>A gap this small counts as touching.</summary>
    public const float Tolerance = 0.001f;

    private const int Bisections = 14;
    private const int MaxAdvances = 24;

    public static bool BoundsOverlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        Vector3.LessThanOrEqualAll(minA, maxB) && Vector3.LessThanOrEqualAll(minB, maxA);

    /// <summary>
    /// The gap between two pieces, zero or less when they overlap. The normal points from <paramref name="b"/> toward
    /// <paramref name="a"/>, and is zero when even their cores meet.
    /// </summary>
    public static float Gap(in Convex a, in Convex b, out Vector3 normal)
    {
        Vector3 between;
        if (a.Kind == ConvexKind.Segment)
            between = ToSegment(b, a.A, a.B);
        else if (b.Kind == ConvexKind.Segment)
            between = -ToSegment(a, b.A, b.B);
        else if (NarrowPhase.Distance(a, b, JQuaternion.Identity, JVector.Zero, out var onA, out var onB, out _, out _))
            between = onA - onB;
        else
            between = Vector3.Zero;

        var distance = between.Length();
        if (distance < Tolerance)
        {
            normal = Vector3.Zero;
            return -a.Radius - b.Radius;
        }

        normal = between / distance;
        return distance - a.Radius - b.Radius;
    }

    /// <summary>
    /// Finds the fraction of a motion at which the gap closes to <paramref name="margin"/>. Each advance goes to the
    /// plane that separates the two, so it can never overshoot, however fast the mover or thin the obstacle.
    /// </summary>
    public static bool Sweep(
        in Convex mover,
        Vector3 motion,
        in Convex obstacle,
        float margin,
        out float fraction,
        out Vector3 normal
    )
    {
        fraction = 0;
        normal = Vector3.Zero;
        for (var i = 0; i < MaxAdvances; i++)
        {
            var gap = Gap(mover.Moved(motion * fraction), obstacle, out normal) - margin;
            if (gap <= Tolerance)
                return true;
            var closing = -Vector3.Dot(motion, normal);
            if (closing * (1 - fraction) < gap)
                return false;
            fraction += gap / closing;
        }
        return true;
    }

    // The distance to a convex shape is convex along a line, so the sign of its slope tells where the minimum lies.
    private static Vector3 ToSegment(in Convex shape, Vector3 start, Vector3 end)
    {
        var span = end - start;
        var between = start - shape.NearestOnCore(start);
        if (Vector3.Dot(between, span) >= 0)
            return between;
        between = end - shape.NearestOnCore(end);
        if (Vector3.Dot(between, span) <= 0)
            return between;

        for (var i = 0; i < Bisections; i++)
        {
            var middle = (start + end) * 0.5f;
            between = middle - shape.NearestOnCore(middle);
            if (Vector3.Dot(between, span) > 0)
                end = middle;
            else
                start = middle;
        }
        return between;
    }
}
