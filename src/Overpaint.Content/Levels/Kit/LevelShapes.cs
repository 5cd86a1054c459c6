using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Levels.Kit;

/// <summary>The shapes that follow a platform: its top, and mouldings along its rims.</summary>
internal static class LevelShapes
{
    /// <summary>A platform's top, with its pools cut out.</summary>
    public static Shape Top(Platform platform)
    {
        // A slit from each pool to the nearest corner makes one outline of them all.
        List<Vector2> outline = [.. platform.Outline];
        foreach (var pool in platform.Pools)
        {
            var (outer, inner) = Enumerable
                .Range(0, outline.Count)
                .Where(i => outline.Count(corner => corner == outline[i]) == 1)
                .SelectMany(i => Enumerable.Range(0, pool.Length).Select(j => (Outer: i, Inner: j)))
                .MinBy(pair => Vector2.DistanceSquared(outline[pair.Outer], pool[pair.Inner]));
            outline.InsertRange(outer + 1, [.. pool[inner..], .. pool[..(inner + 1)], outline[outer]]);
        }

        var normal = new Vector3(-platform.Slope.X, 1, -platform.Slope.Y).Normalized;
        int[] indices = [.. Polygon.Triangulate(outline)];
        Array.Reverse(indices);
        return new Shape([.. outline.Select(corner => new Vertex(platform.TopAt(corner), normal))], indices);
    }

    /// <summary>A rim's points moved outward and up.</summary>
    public static Vector3[] Offset(Rim rim, float outward, float up) =>
        [.. rim.Points.Select((point, i) => point + Mitre(rim, i) * outward + Vector3.Up * up)];

    /// <summary>
    /// A profile of (outward, up) points drawn along a rim. List it from the floor's side over the top and down.
    /// With <paramref name="foot"/>, the last point of the profile stays at that height wherever the rim slopes.
    /// </summary>
    public static Shape Moulding(Rim rim, Vector2[] profile, float? foot = null)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        for (var i = 0; i + 1 < rim.Points.Count; i++)
        {
            var first = vertices.Count;
            for (var k = 0; k < profile.Length; k++)
            {
                var slope =
                    (profile[k] - profile[Math.Max(k - 1, 0)]).Normalized
                    + (profile[Math.Min(k + 1, profile.Length - 1)] - profile[k]).Normalized;
                foreach (var end in (ReadOnlySpan<int>)[i, i + 1])
                {
                    var position = rim.Points[end] + Mitre(rim, end) * profile[k].X + Vector3.Up * profile[k].Y;
                    if (k == profile.Length - 1)
                        position.Y = foot ?? position.Y;
                    vertices.Add(new Vertex(position, (Outward(rim, i) * -slope.Y + Vector3.Up * slope.X).Normalized));
                }

                var corner = first + k * 2;
                if (k > 0)
                    indices.AddRange(corner - 2, corner - 1, corner, corner - 1, corner + 1, corner);
            }
        }
        return new Shape([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Upright ends across an open rim, from <paramref name="inner"/> to <paramref name="outer"/> outward and from
    /// <paramref name="bottom"/> to <paramref name="top"/> up, which close the strip between a fence and the edge.
    /// </summary>
    public static Shape Ends(Rim rim, float inner, float outer, float bottom, float top)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (var end in (ReadOnlySpan<int>)[0, rim.Points.Count - 1])
        {
            var (point, mitre) = (rim.Points[end], Mitre(rim, end));
            var along = new Vector3(-mitre.Z, 0, mitre.X).Normalized;
            var first = vertices.Count;
            foreach (
                var (outward, up) in (ReadOnlySpan<(float, float)>)
                    [(inner, bottom), (outer, bottom), (outer, top), (inner, top)]
            )
                vertices.Add(new Vertex(point + mitre * outward + Vector3.Up * up, along));
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        return new Shape([.. vertices], [.. indices]);
    }

    /// <summary>Points evenly spread along a line, about <paramref name="spacing"/> apart, with both of its ends.</summary>
    public static IEnumerable<Vector3> Spread(Vector3[] line, float spacing)
    {
        var length = line.Zip(line.Skip(1), Vector3.Distance).Sum();
        var step = length / MathF.Max(MathF.Round(length / spacing), 1);
        var next = 0f;
        for (var i = 1; i < line.Length; i++)
        {
            var span = Vector3.Distance(line[i - 1], line[i]);
            for (; next <= span + 0.01f; next += step)
                yield return Vector3.Lerp(line[i - 1], line[i], next / span);
            next -= span;
        }
    }

    private static Vector3 Outward(Rim rim, int segment)
    {
        var count = rim.Points.Count - 1;
        segment = rim.IsLoop ? (segment + count) % count : Math.Clamp(segment, 0, count - 1);
        var along = rim.Points[segment + 1] - rim.Points[segment];
        return new Vector3(along.Z, 0, -along.X).Normalized;
    }

    private static Vector3 Mitre(Rim rim, int point)
    {
        var (before, after) = (Outward(rim, point - 1), Outward(rim, point));
        return (before + after) / MathF.Max(1 + Vector3.Dot(before, after), 0.5f);
    }
}
