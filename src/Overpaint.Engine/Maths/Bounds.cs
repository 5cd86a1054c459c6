/*
 * Keeps a box as its two opposite corners and works everything else out from them on demand; each
 * operation returns a new box, so the caller must store the result.
 */
namespace Overpaint.Engine.Maths;

/// <summary>A box along the world's axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and becomes whatever it is first grown to include.</summary>
    public static readonly Bounds Empty = new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;
    /// <summary>
    /// Testing X is enough for a box begun from Empty, since including a point settles all three
    /// axes at once.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Include(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Include(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grow(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>The smallest box around this one after it has been transformed.</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        var extents = Extents;
        // Each matrix row is where one axis lands, and absolute values add up the farthest any
        // corner reaches: extents of 1 turned 45 degrees about y reach 1.41 along x and z.
        var reach =
            Vector4.Abs(matrix.X) * extents.X + Vector4.Abs(matrix.Y) * extents.Y + Vector4.Abs(matrix.Z) * extents.Z;
        var center = Vector3.Transform(Center, matrix);
        return new(center - reach.AsVector3(), center + reach.AsVector3());
    }
}
