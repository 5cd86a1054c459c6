/*
 * Tests boxes in whatever space the matrix maps from, and may keep one that lies just outside a
 * corner of the view.
 */
namespace Overpaint.Engine.Rendering;

/// <summary>The six planes around what a projection can see.</summary>
internal readonly struct Frustum(Matrix4x4 worldToClip)
{
    /// <summary>
    /// Row vectors make each clip coordinate a dot product with a column, which the transpose makes
    /// indexable.
    /// </summary>
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(worldToClip);

    public bool Touches(Bounds bounds)
    {
        var centre = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            if (
                IsBehind(_columns.W + _columns[axis], centre, extents)
                || IsBehind(_columns.W - _columns[axis], centre, extents)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Measures the box's corner farthest along the plane's normal; if even that is negative, the
    /// whole box is outside.
    /// </summary>
    private static bool IsBehind(Vector4 plane, Vector4 centre, Vector4 extents) =>
        Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) < 0;
}
