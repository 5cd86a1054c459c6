/*
 * Shapes a collider as one sphere, passing each new centre or radius through Reshaped.
 */
namespace Overpaint.Engine.Physics;

/// <summary>A sphere that grows with the largest of its node's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => field = Reshaped(value);
    }

    public float Radius
    {
        get;
        set => field = Reshaped(value);
    } = 0.5f;

    private protected override void Build(Span<Convex> pieces, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Signs are dropped for the radius only: scale (1, -3, 2) turns 0.5 into 1.5, while Centre
        // is still mirrored.
        var size = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        pieces[0] = Convex.Sphere(position + Vector3.Transform(Centre * scale, rotation), radius);
    }
}
