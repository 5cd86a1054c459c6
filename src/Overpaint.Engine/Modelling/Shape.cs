using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>A piece of a model. Every operation gives a new shape, so one shape can be used many times.</summary>
public sealed class Shape(Vertex[] vertices, int[] indices)
{
    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        List<Vertex> allVertices = [];
        List<int> allIndices = [];
        foreach (var shape in shapes)
        {
            var first = allVertices.Count;
            allIndices.AddRange(shape.Indices.Select(index => index + first));
            allVertices.AddRange(shape.Vertices);
        }
        return new Shape([.. allVertices], [.. allIndices]);
    }

    public static Shape From(Mesh mesh) => new(mesh.Vertices.ToArray(), mesh.Indices.ToArray());

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turned about the origin by Euler angles in degrees.</summary>
    public Shape Rotated(float x, float y, float z) => Rotated(Quaternion.Euler(x, y, z));

    public Shape Rotated(Quaternion rotation) => Transformed(Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>Laid down so that what pointed up points forward: a cylinder becomes a barrel.</summary>
    public Shape AlongZ() => Rotated(90, 0, 0);

    /// <summary>Laid down so that what pointed up points right: a cylinder becomes an axle.</summary>
    public Shape AlongX() => Rotated(0, 0, -90);

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This shape and its reflection across x = 0.</summary>
    public Shape AndMirrored() => this + Scaled(-1, 1, 1);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Around(int count) => Join(Enumerable.Range(0, count).Select(i => Rotated(0, 360f * i / count, 0)));

    /// <summary>Copies in a row, each a step on from the last.</summary>
    public Shape Repeated(int count, Vector3 step) => Join(Enumerable.Range(0, count).Select(i => At(step * i)));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Select(vertex =>
            vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,

                // A hull turns as a normal does and keeps its length, which is how far the outline grows there.
                Hull = Vector3.TransformNormal(vertex.Hull, forNormals).Normalized * vertex.Hull.Length(),
                Morph = Vector3.TransformNormal(vertex.Morph, matrix),
            }
        );
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>Every point moved by a smooth function: a taper, a bend, a bulge. The normals follow.</summary>
    public Shape Deformed(Func<Vector3, Vector3> move) =>
        Select(vertex =>
        {
            const float Probe = 0.01f;
            var tangent = Geometry.Perpendicular(vertex.Normal);
            var point = move(vertex.Position);
            var u = move(vertex.Position + tangent * Probe) - point;
            var v = move(vertex.Position + Vector3.Cross(vertex.Normal, tangent) * Probe) - point;
            return vertex with { Position = point, Normal = Vector3.Cross(u / Probe, v / Probe).Normalized };
        });

    /// <summary>Coloured by position, for gradients. The builder's colour multiplies this one.</summary>
    public Shape Colored(Func<Vector3, Color> colorAt) =>
        Select(vertex => vertex with { Color = colorAt(vertex.Position) });

    /// <summary>With a blend shape that takes each point to where the function says.</summary>
    public Shape Morphing(Func<Vector3, Vector3> target) =>
        Select(vertex => vertex with { Morph = target(vertex.Position) - vertex.Position });

    /// <summary>Seen from within.</summary>
    public Shape InsideOut() => Select(vertex => vertex with { Normal = -vertex.Normal }).Rewound();

    /// <summary>Each triangle lit flat, like a gem or a shard.</summary>
    public Shape Faceted()
    {
        var corners = indices.Select(index => vertices[index]).ToArray();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var normal = Geometry.AreaNormal(corners[i].Position, corners[i + 1].Position, corners[i + 2].Position);
            corners[i].Normal = corners[i + 1].Normal = corners[i + 2].Normal = Vector3.Normalize(normal);
        }
        return new Shape(corners, [.. Enumerable.Range(0, corners.Length)]);
    }

    public Shape Select(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], indices);

    /// <summary>A mesh of this shape alone, white and wholly tinted by its material's colour.</summary>
    public Mesh ToMesh(string name = "Shape", Finish finish = Finish.Tinted) =>
        new MeshBuilder().Add(this, Color.White, finish).Build(name);

    private Shape Rewound() => new(vertices, [.. Enumerable.Reverse(indices)]);
}
