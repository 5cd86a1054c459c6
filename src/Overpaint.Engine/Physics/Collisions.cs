namespace Overpaint.Engine.Physics;

/// <summary>Ray casts, overlaps and the layer matrix. Queries find triggers too, and allocate nothing.</summary>
public static class Collisions
{
    private static PhysicsWorld Physics => World.Get<PhysicsWorld>();

    /// <summary>Sets whether two layers block and trigger each other. At first all do. Queries go by their masks.</summary>
    public static void SetLayersCollide(int first, int second, bool collide) =>
        Physics.SetLayersCollide(first, second, collide);

    /// <summary>Finds the first collider along a ray, leaving out any that the ray starts inside.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask layers)
    {
        hit = default;
        var length = direction.Length();
        return length > 1e-6f
            && maxDistance > 0
            && float.IsFinite(length + origin.LengthSquared())
            && Physics.Colliders.Raycast(origin, direction / length, maxDistance, (int)layers.Bits, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layers) =>
        Raycast(origin, direction, out _, maxDistance, layers);

    /// <summary>Fills a buffer with the colliders that a sphere touches, nearest first, and returns how many.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider> found, LayerMask layers) =>
        Physics.Overlap(Convex.Sphere(centre, radius), found, (int)layers.Bits);

    /// <summary>Fills a buffer with the colliders that a box touches, nearest its centre first, and returns how many.</summary>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> found,
        LayerMask layers
    ) => Physics.Overlap(Convex.Box(centre, halfSize, rotation), found, (int)layers.Bits);
}
