namespace Overpaint.Engine.UI;

/// <summary>Rectangle arithmetic shared by drawing, hit tests and layout checks.</summary>
public static class UiGeometry
{
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>What two rectangles share. Its width or height is negative when they are apart.</summary>
    public static Rect Overlap(Rect? a, Rect b) =>
        a is { } other ? Between(Vector2.Max(other.Min, b.Min), Vector2.Min(other.Max, b.Max)) : b;

    /// <summary>The upright rectangle around a transformed one.</summary>
    public static Rect Around(Rect box, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(box.Center, matrix);
        var half =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * box.Width / 2)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * box.Height / 2);
        return Between(centre - half, centre + half);
    }

    /// <summary>A piece of a rectangle, given as shares of it.</summary>
    public static Rect Part(Rect whole, Vector2 from, Vector2 to) =>
        Between(whole.Min + whole.Size * from, whole.Min + whole.Size * to);
}
