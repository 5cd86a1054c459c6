using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>Small sums that the shapes share.</summary>
internal static class Geometry
{
    /// <summary>Corners that turn by more than this many degrees are drawn sharp.</summary>
    private const float CreaseAngle = 50;

    private const float WeldCellsPerUnit = 1000;

    /// <summary>The front of a triangle, twice its area long.</summary>
    public static Vector3 AreaNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    public static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Cross(Math.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, direction).Normalized;

    /// <summary>Equal for points that lie together.</summary>
    public static (int, int, int) WeldKey(Vector3 point)
    {
        var cell = Vector3.Round(point * WeldCellsPerUnit);
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }

    public static Vector2 OnCircle(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The points of a line with normals to its right. A sharp corner comes twice, once for each side.</summary>
    public static List<(int Index, Vector2 Normal)> EdgeNormals(IReadOnlyList<Vector2> points, bool closed)
    {
        List<(int, Vector2)> normals = [];
        var count = points.Count;
        for (var i = 0; i < count; i++)
        {
            var before = closed || i > 0 ? RightOf(points[i] - points[(i + count - 1) % count]) : default;
            var after = closed || i < count - 1 ? RightOf(points[(i + 1) % count] - points[i]) : default;
            if (Vector2.Dot(before, after) < OnCircle(CreaseAngle).X * before.Length() * after.Length())
                normals.AddRange((i, Vector2.Normalize(before)), (i, Vector2.Normalize(after)));
            else if (before + after != default)
                normals.Add((i, Vector2.Normalize(before + after))); // The longer edge wins, so flat faces stay flat beside a bevel.
        }
        return normals;
    }

    /// <summary>Joins rows of equal length into a sheet that faces the way its normals point.</summary>
    public static Shape Sheet(int rows, int columns, Func<int, int, Vertex> vertexAt)
    {
        var vertices = new Vertex[rows * columns];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = vertexAt(i / columns, i % columns);

        List<int> indices = [];
        for (var row = 1; row < rows; row++)
        for (var column = 1; column < columns; column++)
        {
            var last = row * columns + column;
            indices.AddRange(last - columns - 1, last - columns, last, last - columns - 1, last, last - 1);
        }
        return Facing(vertices, indices);
    }

    /// <summary>Winds each triangle to agree with its normals, and drops those with no area.</summary>
    public static Shape Facing(Vertex[] vertices, List<int> triangles)
    {
        List<int> indices = [];
        for (var i = 0; i < triangles.Count; i += 3)
        {
            int a = triangles[i],
                b = triangles[i + 1],
                c = triangles[i + 2];
            var front = AreaNormal(vertices[a].Position, vertices[b].Position, vertices[c].Position);
            if (front.LengthSquared() < 1e-13f)
                continue;

            var agrees = Vector3.Dot(front, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
            indices.AddRange(a, agrees ? b : c, agrees ? c : b);
        }
        return new Shape(vertices, [.. indices]);
    }

    private static Vector2 RightOf(Vector2 edge) => new(edge.Y, -edge.X);
}
