namespace Overpaint.Engine.UI.Drawing;

/// <summary>A corner of a textured polygon.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv)
{
    /// <summary>Each side of a rectangle can add one corner to a quadrilateral.</summary>
    public const int MostAfterClipping = 8;

    /// <summary>Cuts a convex polygon down to a rectangle, in place, and returns how many corners it has left.</summary>
    public static int Clip(Span<Corner> corners, int count, Rect to)
    {
        Span<Corner> other = stackalloc Corner[MostAfterClipping];
        count = Cut(corners[..count], other, Vector2.UnitX, to.Min.X);
        count = Cut(other[..count], corners, -Vector2.UnitX, -to.Max.X);
        count = Cut(corners[..count], other, Vector2.UnitY, to.Min.Y);
        return Cut(other[..count], corners, -Vector2.UnitY, -to.Max.Y);
    }

    private static int Cut(ReadOnlySpan<Corner> from, Span<Corner> kept, Vector2 inward, float edge)
    {
        var count = 0;
        for (var i = 0; i < from.Length && count < kept.Length; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % from.Length]);
            var depthA = Vector2.Dot(a.Position, inward) - edge;
            var depthB = Vector2.Dot(b.Position, inward) - edge;
            if (depthA >= 0)
                kept[count++] = a;
            if (depthA * depthB < 0 && count < kept.Length)
            {
                var t = depthA / (depthA - depthB);
                kept[count++] = new Corner(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t));
            }
        }

        return count;
    }
}
