using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>
/// The shapes that models are made of: centred on the origin and standing along y unless they say otherwise.
/// Triangles are dear on a slow machine, so give small parts few segments.
/// </summary>
public static class Shapes
{
    /// <summary>A box with rounded edges: 12 triangles with no bevel, 108 with one.</summary>
    public static Shape Box(float x, float y, float z, float bevel = 0) => Box(new Vector3(x, y, z), bevel);

    /// <summary>A box with rounded edges. <paramref name="steps"/> above 1 makes large bevels rounder.</summary>
    public static Shape Box(Vector3 size, float bevel = 0, int steps = 1)
    {
        bevel = Math.Min(bevel, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        steps = bevel > 0 ? steps : 0;
        var core = size / 2 - new Vector3(bevel);
        var lines = (steps + 1) * 2;

        // Each face covers its half of the bevels around it: 45 degrees on either side.
        (float Side, float Lean) Line(int i) =>
            i <= steps
                ? (-1, -MathF.Tan(MathF.PI / 4 * (steps - i) / Math.Max(steps, 1)))
                : (1, MathF.Tan(MathF.PI / 4 * (i - steps - 1) / Math.Max(steps, 1)));

        Shape Face(Vector3 front, Vector3 up) =>
            Geometry.Sheet(
                lines,
                lines,
                (row, column) =>
                {
                    var right = Vector3.Cross(front, up);
                    var (u, v) = (Line(column), Line(row));
                    var normal = Vector3.Normalize(front + right * u.Lean + up * v.Lean);
                    var position = (front + right * u.Side + up * v.Side) * core + normal * bevel;
                    return new Vertex(
                        position,
                        normal,
                        new Vector2(Vector3.Dot(position / size, right) + 0.5f, Vector3.Dot(position / size, up) + 0.5f)
                    );
                }
            );

        Vector3 x = Vector3.UnitX,
            y = Vector3.UnitY,
            z = Vector3.UnitZ;
        return Shape.Join(Face(x, y), Face(-x, y), Face(z, y), Face(-z, y), Face(y, z), Face(-y, z));
    }

    /// <summary>
    /// A profile of (radius, height) points, listed from bottom to top, spun about y. Begin and end at radius 0 to close
    /// it. Sharp corners stay sharp; soften them with <see cref="Polygon.Rounded"/>. A part arc is centred on +z.
    /// </summary>
    public static Shape Lathe(IReadOnlyList<Vector2> profile, int segments = 16, float arc = 360)
    {
        var rows = Geometry.EdgeNormals(profile, closed: false);
        return Spin([.. rows.Select(row => (profile[row.Index], row.Normal))], segments, arc);
    }

    /// <summary>About <paramref name="segments"/> squared triangles.</summary>
    public static Shape Sphere(float radius, int segments = 14) =>
        Spin(Arc(default, radius, -90, 90, (segments + 1) / 2), segments);

    /// <summary>The upper half of a sphere, standing on y = 0, with a flat base.</summary>
    /// <param name="open">Without the base, for a dome that another shape closes.</param>
    public static Shape Dome(float radius, int segments = 16, bool open = false)
    {
        var dome = Spin(Arc(default, radius, 0, 90, (segments + 3) / 4), segments);
        return open ? dome : dome + Disc(radius, segments).InsideOut();
    }

    /// <summary>The height includes both caps.</summary>
    public static Shape Capsule(float radius, float height, int segments = 12)
    {
        var cap = new Vector2(0, Math.Max(height / 2 - radius, 0));
        var steps = (segments + 3) / 4;
        return Spin([.. Arc(-cap, radius, -90, 0, steps), .. Arc(cap, radius, 0, 90, steps)], segments);
    }

    public static Shape Cylinder(float radius, float height, float bevel = 0, int segments = 14) =>
        Cone(radius, radius, height, bevel, segments);

    public static Shape Cone(float bottomRadius, float topRadius, float height, float bevel = 0, int segments = 14)
    {
        Vector2[] corners =
        [
            new(0, -height / 2),
            new(bottomRadius, -height / 2),
            new(topRadius, height / 2),
            new(0, height / 2),
        ];
        corners = [.. corners.Distinct()];
        return Lathe(bevel > 0 ? Polygon.Rounded(corners, bevel, steps: 2, closed: false) : corners, segments);
    }

    /// <summary>A ring lying flat. <paramref name="thickness"/> is the radius of its cross-section.</summary>
    public static Shape Torus(float radius, float thickness, int segments = 16, int sides = 6, float arc = 360) =>
        Spin(Arc(new Vector2(radius, 0), thickness, -180, 180, sides), segments, arc);

    /// <summary>A pipe along a path, with rounded ends.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8) =>
        Tube(path, _ => radius, sides);

    /// <summary>A pipe whose radius is a function of the way along it, from 0 to 1.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, Func<float, float> radiusAt, int sides = 8)
    {
        List<(Vector3 Centre, Vector3 Along, Vector3 Side, float T, float Tilt)> rings = [];
        var side = Geometry.Perpendicular((path[1] - path[0]).Normalized);
        var last = path.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var along = (
                (path[Math.Min(i + 1, last)] - path[i]).Normalized + (path[i] - path[Math.Max(i - 1, 0)]).Normalized
            ).Normalized;
            side = (side - along * Vector3.Dot(side, along)).Normalized;
            float[] tilts =
                i == 0 ? [-90, -45, 0]
                : i == last ? [0, 45, 90]
                : [0];
            foreach (var tilt in tilts)
                rings.Add((path[i], along, side, (float)i / last, tilt));
        }

        return Geometry.Sheet(
            rings.Count,
            sides + 1,
            (row, column) =>
            {
                var ring = rings[row];
                Vector2 around = Geometry.OnCircle(360f * column / sides),
                    tilt = Geometry.OnCircle(ring.Tilt);
                var normal =
                    (ring.Side * around.X + Vector3.Cross(ring.Along, ring.Side) * around.Y) * tilt.X
                    + ring.Along * tilt.Y;
                return new Vertex(
                    ring.Centre + normal * radiusAt(ring.T),
                    normal,
                    new Vector2((float)column / sides, ring.T)
                );
            }
        );
    }

    /// <summary>Points on a curve that leaves <paramref name="from"/> and reaches <paramref name="to"/>, pulled toward a third.</summary>
    public static Vector3[] Bend(Vector3 from, Vector3 toward, Vector3 to, int steps = 6) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => (float)i / steps)
                .Select(t => Vector3.Lerp(Vector3.Lerp(from, toward, t), Vector3.Lerp(toward, to, t), t)),
        ];

    /// <summary>An outline in the xy plane, convex or not, given thickness along z.</summary>
    public static Shape Extrusion(IReadOnlyList<Vector2> outline, float depth, float bevel = 0, int steps = 1)
    {
        var points = Polygon.Anticlockwise(outline);
        var columns = Geometry.EdgeNormals(points, closed: true);
        bevel = Math.Min(bevel, depth / 2);

        // The wall in cross-section: x runs outward from the outline and y along the depth.
        var corner = new Vector2(-bevel, depth / 2 - bevel);
        List<(Vector2 Point, Vector2 Normal)> rows =
            bevel > 0
                ? [.. Arc(corner with { Y = -corner.Y }, bevel, -90, 0, steps), .. Arc(corner, bevel, 0, 90, steps)]
                : [(-corner, Vector2.UnitX), (corner, Vector2.UnitX)];
        var rings = rows.Select(row => Polygon.Inset(points, -row.Point.X)).ToList();
        var wall = Geometry.Sheet(
            rows.Count,
            columns.Count + 1,
            (r, c) =>
            {
                var (index, outward) = columns[c % columns.Count];
                var (point, normal) = rows[r];
                return new Vertex(
                    new Vector3(rings[r][index], point.Y),
                    new Vector3(outward * normal.X, normal.Y),
                    new Vector2((float)c / columns.Count, point.Y / depth + 0.5f)
                );
            }
        );

        var face = Flat(rings[0]).At(0, 0, -depth / 2);
        return wall + face + face.Scaled(1, 1, -1);
    }

    /// <summary>An outline of (x, z) points given thickness, with its top at y = 0: a platform.</summary>
    public static Shape Slab(IReadOnlyList<Vector2> outline, float thickness, float bevel = 0, int steps = 2) =>
        Extrusion(outline, thickness, bevel, steps).Rotated(90, 0, 0).At(0, -thickness / 2, 0);

    /// <summary>An outline in the xy plane with no thickness, facing -z. Its UVs span its bounds.</summary>
    public static Shape Flat(IReadOnlyList<Vector2> outline)
    {
        var points = Polygon.Anticlockwise(outline);
        Vector2 min = points.Aggregate(Vector2.Min),
            size = points.Aggregate(Vector2.Max) - min;
        return Geometry.Facing(
            [.. points.Select(p => new Vertex(new Vector3(p, 0), -Vector3.UnitZ, (p - min) / size))],
            Polygon.Triangulate(points)
        );
    }

    /// <summary>An upright rectangle facing -z, toward a camera with no rotation.</summary>
    public static Shape Quad(float width = 1, float height = 1) => Flat(Polygon.Rectangle(width, height));

    /// <summary>A level rectangle facing up, cut into a grid.</summary>
    public static Shape Plane(float x, float z, int cuts = 1) =>
        Geometry.Sheet(
            cuts + 1,
            cuts + 1,
            (row, column) =>
            {
                var uv = new Vector2(column, row) / cuts;
                return new Vertex(new Vector3((uv.X - 0.5f) * x, 0, (uv.Y - 0.5f) * z), Vector3.UnitY, uv);
            }
        );

    /// <summary>A level circle facing up. u runs around it, and v from the rim to the centre.</summary>
    public static Shape Disc(float radius, int segments = 24) => Ring(0, radius, segments);

    public static Shape Ring(float innerRadius, float outerRadius, int segments = 32, float arc = 360) =>
        Lathe([new(outerRadius, 0), new(innerRadius, 0)], segments, arc);

    private static List<(Vector2 Point, Vector2 Normal)> Arc(
        Vector2 centre,
        float radius,
        float from,
        float to,
        int steps
    ) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Geometry.OnCircle(float.Lerp(from, to, (float)i / steps)))
                .Select(way => (centre + way * radius, way)),
        ];

    private static Shape Spin(List<(Vector2 Point, Vector2 Normal)> rows, int segments, float arc = 360) =>
        Geometry.Sheet(
            rows.Count,
            segments + 1,
            (row, column) =>
            {
                var u = (float)column / segments;
                var way = Geometry.OnCircle(90 + (u - 0.5f) * arc);
                Vector3 Turn(Vector2 flat) => new(flat.X * way.X, flat.Y, flat.X * way.Y);
                return new Vertex(
                    Turn(rows[row].Point),
                    Turn(rows[row].Normal),
                    new Vector2(u, row / (rows.Count - 1f))
                );
            }
        );
}
