/*
 * Turns a centre and size in node units into one convex box, rebuilt at the next placing after
 * either changes.
 */
namespace Overpaint.Engine.Physics;

/// <summary>A box that turns and scales with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Centre
    {
        get;
        set => field = Reshaped(value);
    }

    public Vector3 Size
    {
        get;
        set => field = Reshaped(value);
    } = Vector3.One;

    /// <summary>
    /// Convex.Box takes half extents, so a Size of 1 at scale 4 passes 2.
    /// </summary>
    private protected override void Build(Span<Convex> pieces, Vector3 position, Quaternion rotation, Vector3 scale) =>
        pieces[0] = Convex.Box(position + Vector3.Transform(Centre * scale, rotation), Size * scale * 0.5f, rotation);
}
