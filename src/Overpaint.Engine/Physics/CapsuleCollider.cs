/*
 * Builds one convex capsule from measurements in node units; changing centre, radius or height has
 * it rebuilt at the next placing.
 */
namespace Overpaint.Engine.Physics;

/// <summary>One of a node's own three axes.</summary>
public enum Axis3
{
    /// <summary>
    /// Build uses these numbers as vector indices, so their order matters.
    /// </summary>
    X,
    Y,
    Z,
}

/// <summary>A cylinder with round ends, along one of its node's axes.</summary>
public class CapsuleCollider : Collider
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

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => field = Reshaped(value);
    } = 2;

    public Axis3 Axis { get; init; } = Axis3.Y;

    private protected override void Build(Span<Convex> pieces, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var axis = (int)Axis;
        var size = Vector3.Abs(scale);
        // The larger cross scale sets the one radius: 0.5 at scale (1, 1, 3) along Y gives 1.5.
        var radius = Radius * MathF.Max(size[(axis + 1) % 3], size[(axis + 2) % 3]);
        var reach = Vector3.Zero;
        // Height 2 and radius 0.5 leave 0.5 either way; a height under the diameter leaves 0, a
        // sphere.
        reach[axis] = MathF.Max(Height * size[axis] * 0.5f - radius, 0);
        reach = Vector3.Transform(reach, rotation);
        var centre = position + Vector3.Transform(Centre * scale, rotation);
        pieces[0] = Convex.Capsule(centre - reach, centre + reach, radius);
    }
}
