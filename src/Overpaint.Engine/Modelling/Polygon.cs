namespace Overpaint.Engine.Modelling;

/// <summary>Flat outlines to extrude, and the operations on them.</summary>
public static class Polygon
{
    public static Vector2[] Rectangle(float width, float height) =>
        [
            new(-width / 2, -height / 2),
            new(width / 2, -height / 2),
            new(width / 2, height / 2),
            new(-width / 2, height / 2),
        ];

    /// <summary>A regular polygon with a corner at the top.</summary>
    public static Vector2[] Regular(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Geometry.OnCircle(90 + 360f * i / sides) * radius)];

    public static Vector2[] Star(float outerRadius, float innerRadius, int points = 5) =>
        [.. Regular(1, points * 2).Select((corner, i) => corner * (i % 2 == 0 ? outerRadius : innerRadius))];

    /// <summary>Each corner replaced by a curve that begins <paramref name="radius"/> before it. An open line keeps its ends.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> points, float radius, int steps = 3, bool closed = true)
    {
        List<Vector2> rounded = [];
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            if (!closed && (i == 0 || i == points.Count - 1))
            {
                rounded.Add(corner);
                continue;
            }

            Vector2 Toward(Vector2 other) =>
                Vector2.Lerp(corner, other, Math.Min(radius / Vector2.Distance(corner, other), 0.48f));
            Vector2 from = Toward(points[(i + points.Count - 1) % points.Count]),
                to = Toward(points[(i + 1) % points.Count]);
            for (var step = 0; step <= steps; step++)
            {
                var t = (float)step / steps;
                rounded.Add(Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));
            }
        }
        return [.. rounded];
    }

    /// <summary>The same outline, running anticlockwise.</summary>
    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> points)
    {
        var area = points.Select((point, i) => Geometry.Cross(point, points[(i + 1) % points.Count])).Sum();
        return area >= 0 ? [.. points] : [.. points.Reverse()];
    }

    /// <summary>An anticlockwise outline with every edge moved inward.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> points, float distance) =>
        [
            .. points.Select(
                (point, i) =>
                {
                    var before = Vector2.Normalize(point - points[(i + points.Count - 1) % points.Count]);
                    var after = Vector2.Normalize(points[(i + 1) % points.Count] - point);
                    var mitre = (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.3f);
                    return point + new Vector2(-mitre.Y, mitre.X) * distance;
                }
            ),
        ];

    /// <summary>Cuts an anticlockwise outline, convex or not, into triangles by clipping ears.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        List<int> left = [.. Enumerable.Range(0, points.Count)],
            triangles = [];
        (int, int, int) Corner(int at) =>
            (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
        bool IsLeftOf(int from, int to, int point) =>
            Geometry.Cross(points[to] - points[from], points[point] - points[from]) >= 0;

        // The shortest cut first keeps slivers out. A corner that is no ear is taken only when none is.
        float Cost(int at)
        {
            var (a, b, c) = Corner(at);
            var isEar =
                IsLeftOf(a, b, c)
                && !left.Any(p =>
                    points[p] != points[a]
                    && points[p] != points[b]
                    && points[p] != points[c]
                    && IsLeftOf(a, b, p)
                    && IsLeftOf(b, c, p)
                    && IsLeftOf(c, a, p)
                );
            return isEar ? Vector2.DistanceSquared(points[a], points[c]) : float.MaxValue;
        }

        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).MinBy(Cost);
            var (a, b, c) = Corner(ear);
            triangles.AddRange(a, b, c);
            left.RemoveAt(ear);
        }
        return triangles;
    }
}
