using Overpaint.Engine.Physics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>Distances worked out the slow and obvious way, sharing no code with the physics that they check.</summary>
internal static class BruteForce
{
    /// <summary>From a point to a collider's surface: negative inside. A mesh is taken to be one rectangle.</summary>
    public static float Distance(Collider collider, Vector3 point)
    {
        var local = Quaternion.Conjugate(collider.Node.Rotation) * (point - collider.Node.Position);
        switch (collider)
        {
            case SphereCollider sphere:
                return local.Length() - sphere.Radius;
            case CapsuleCollider capsule:
                var reach = capsule.Height / 2 - capsule.Radius;
                return (local with { Y = local.Y - Math.Clamp(local.Y, -reach, reach) }).Length() - capsule.Radius;
            case BoxCollider box:
                return BoxDistance(local, box.Size / 2);
            default:
                var corners = ((MeshCollider)collider).Vertices;
                var (offset, u, v) = (local - corners[0], corners[1] - corners[0], corners[3] - corners[0]);
                return (offset - Along(offset, u) - Along(offset, v)).Length();
        }

        static Vector3 Along(Vector3 offset, Vector3 edge) =>
            edge * Scalar.Clamp01(Vector3.Dot(offset, edge) / edge.LengthSquared());
    }

    public static float Distance(List<Collider> colliders, Vector3 point) =>
        colliders.Min(collider => Distance(collider, point));

    /// <summary>Walks a ray in steps that cannot reach anything, until it is within a hair of a surface or has run out.</summary>
    public static float? March(List<Collider> colliders, Vector3 origin, Vector3 direction, float length)
    {
        for (var along = 0f; along < length; )
        {
            var free = Distance(colliders, origin + direction * along);
            if (free < 0.0002f)
                return along;
            along += free;
        }
        return null;
    }

    /// <summary>The least distance from a collider to a box, give or take the spacing of a lattice of points in the box.</summary>
    public static float BoxGap(
        Collider collider,
        Vector3 centre,
        Vector3 half,
        Quaternion rotation,
        out float uncertainty
    )
    {
        const int Steps = 5;
        uncertainty = half.Length() / Steps / 2;
        var least = float.MaxValue;
        for (var x = -Steps; x <= Steps; x++)
        for (var y = -Steps; y <= Steps; y++)
        for (var z = -Steps; z <= Steps; z++)
            least = MathF.Min(least, Distance(collider, centre + rotation * (half * new Vector3(x, y, z) / Steps)));
        return least;
    }

    private static float BoxDistance(Vector3 local, Vector3 half)
    {
        var outside = Vector3.Abs(local) - half;
        return Vector3.Max(outside, Vector3.Zero).Length()
            + MathF.Min(MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z)), 0);
    }
}
