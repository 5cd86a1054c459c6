using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>A triangle on its way into an atlas.</summary>
internal sealed class AtlasFace
{
    public AtlasFace(Vertex[] vertices, int[] corners)
    {
        Corners = corners;
        var front = Geometry.AreaNormal(
            vertices[corners[0]].Position,
            vertices[corners[1]].Position,
            vertices[corners[2]].Position
        );
        Area = front.Length() / 2;
        Normal = Vector3.Normalize(front);
        Points = [.. corners.Select(corner => Geometry.WeldKey(vertices[corner].Position))];
    }

    public int[] Corners { get; }
    public float Area { get; }
    public Vector3 Normal { get; }

    /// <summary>The corners by where they lie, so that neighbours match across hard edges.</summary>
    private (int, int, int)[] Points { get; }

    /// <summary>An edge, which a neighbour has too, but reversed.</summary>
    public ((int, int, int) From, (int, int, int) To) Edge(int index, bool reversed = false) =>
        reversed ? (Points[(index + 1) % 3], Points[index]) : (Points[index], Points[(index + 1) % 3]);
}

/// <summary>Joined faces that point much the same way, projected onto one plane.</summary>
internal sealed class AtlasIsland
{
    /// <summary>The cosine of the most that a face may lean from its island's plane.</summary>
    private const float MaxLean = 0.68f;

    private readonly Vertex[] _vertices;
    private readonly List<AtlasFace> _faces;
    private readonly Vector3 _u;
    private readonly Vector3 _v;
    private readonly Vector2 _min;

    private AtlasIsland(Vertex[] vertices, List<AtlasFace> faces)
    {
        (_vertices, _faces) = (vertices, faces);
        var normal = faces[0].Normal;
        var points = faces
            .SelectMany(face => face.Corners)
            .Distinct()
            .Select(corner => vertices[corner].Position)
            .ToList();

        (Vector3 U, Vector3 V, Vector2 Min, Vector2 Size) Fit(int degrees)
        {
            var u = Vector3.Transform(
                Geometry.Perpendicular(normal),
                Quaternion.CreateFromAxisAngle(normal, float.DegreesToRadians(degrees))
            );
            var v = Vector3.Cross(u, normal);
            Vector2 min = new(float.MaxValue),
                max = new(float.MinValue);
            foreach (var point in points)
            {
                var flat = new Vector2(Vector3.Dot(point, u), Vector3.Dot(point, v));
                (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
            }
            return (u, v, min, max - min);
        }

        // The turn that wastes least, lying down rather than standing, which suits the shelves.
        (_u, _v, _min, Size) = Enumerable
            .Range(0, 12)
            .Select(i => Fit(i * 15))
            .MinBy(fit => (fit.Size.X + 0.01f) * fit.Size.Y);
    }

    /// <summary>In world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Where the packer put it, in texels.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Spreads an island from the largest free face, again and again until none is free.</summary>
    public static List<AtlasIsland> Grow(Vertex[] vertices, List<AtlasFace> faces)
    {
        var byEdge = faces
            .SelectMany(face => Enumerable.Range(0, 3).Select(i => (Edge: face.Edge(i), Face: face)))
            .ToLookup(pair => pair.Edge, pair => pair.Face);
        HashSet<AtlasFace> taken = [];
        List<AtlasIsland> islands = [];
        foreach (var seed in faces.OrderByDescending(face => face.Area).Where(taken.Add))
        {
            List<AtlasFace> members = [seed];
            for (var i = 0; i < members.Count * 3; i++)
            {
                foreach (var neighbour in byEdge[members[i / 3].Edge(i % 3, reversed: true)])
                {
                    if (Vector3.Dot(neighbour.Normal, seed.Normal) > MaxLean && taken.Add(neighbour))
                        members.Add(neighbour);
                }
            }
            islands.Add(new AtlasIsland(vertices, members));
        }
        return islands;
    }

    public void Write(List<Vertex> vertices, List<int> indices, float texelsPerUnit, int size)
    {
        Vector2 Texel(int corner) =>
            Origin
            + (
                new Vector2(Vector3.Dot(_vertices[corner].Position, _u), Vector3.Dot(_vertices[corner].Position, _v))
                - _min
            ) * texelsPerUnit;

        int Add(int corner, Vector2 texel)
        {
            vertices.Add(_vertices[corner] with { Uv2 = texel / size });
            return vertices.Count - 1;
        }

        var placed = _faces
            .SelectMany(face => face.Corners)
            .Distinct()
            .ToDictionary(corner => corner, corner => Add(corner, Texel(corner)));
        var edges = _faces.SelectMany(face => Enumerable.Range(0, 3).Select(i => face.Edge(i))).ToHashSet();

        // The skirt goes first, so that the faces overwrite it wherever it folds back over them.
        foreach (var face in _faces)
        {
            for (var i = 0; i < 3; i++)
            {
                int from = face.Corners[i],
                    to = face.Corners[(i + 1) % 3];
                if (edges.Contains(face.Edge(i, reversed: true)) || Texel(from) == Texel(to))
                    continue;

                var along = Vector2.Normalize(Texel(to) - Texel(from)) * Atlas.Padding;
                var outward = new Vector2(-along.Y, along.X);
                if (Vector2.Dot(outward, Texel(face.Corners[(i + 2) % 3]) - Texel(from)) > 0)
                    outward = -outward;

                int outerFrom = Add(from, Texel(from) + outward - along),
                    outerTo = Add(to, Texel(to) + outward + along);
                indices.AddRange(placed[from], outerFrom, outerTo, placed[from], outerTo, placed[to]);
            }
        }
        indices.AddRange(_faces.SelectMany(face => face.Corners).Select(corner => placed[corner]));
    }
}
