using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>How a part of a model takes the light. Finishes combine.</summary>
[Flags]
public enum Finish
{
    Matte = 0,

    /// <summary>Multiplied by the material's "_Color": the parts in team colour.</summary>
    Tinted = 1,

    /// <summary>With a sharp highlight.</summary>
    Glossy = 2,

    /// <summary>As bright in shadow as in the sun.</summary>
    Glowing = 4,
}

/// <summary>Merges coloured shapes into one mesh, so that a whole model is one draw.</summary>
/// <example>
/// <code>
/// var tin = new MeshBuilder()
///     .Add(Shapes.Cylinder(1, 2, bevel: 0.15f), steel, Finish.Glossy)
///     .Add(Shapes.Torus(1, 0.1f).At(0, 1, 0), Color.White, Finish.Tinted)
///     .Build("Paint tin");
/// </code>
/// </example>
public sealed class MeshBuilder
{
    /// <summary>The most that an outline may stretch to turn a sharp corner.</summary>
    private const float MaxMitre = 1.6f;

    // How far a shape without an outline swells, next to the whole normal of one with.
    private const float NoOutline = 1e-3f;

    // Squared hull lengths below this mark a vertex as one without an outline.
    private const float BareHull = 0.01f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _subMeshStarts = [0];

    /// <summary>The bone that the shapes added next follow in a <see cref="SkinnedRenderer"/>.</summary>
    public int Bone { get; set; }

    /// <summary>Applied to the shapes added next.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <param name="outlined">False for small details, which an outline would smother.</param>
    public MeshBuilder Add(Shape shape, Color color, Finish finish = Finish.Matte, bool outlined = true)
    {
        float Has(Finish flag) => finish.HasFlag(flag) ? 1 : 0;
        var extra = new Vector4(Has(Finish.Tinted), Has(Finish.Glossy), Has(Finish.Glowing), Bone);
        shape = Placed(shape);
        var hulls = HullsOf(shape);
        return Append(
            shape,
            vertex =>
                vertex with
                {
                    Color = vertex.Color * color,
                    Extra = extra,
                    Hull = hulls[Geometry.WeldKey(vertex.Position)] * (outlined ? 1 : NoOutline),
                }
        );
    }

    /// <summary>
    /// Adds a finished mesh with its own colours, finishes and hulls: a prop merged into a scene, whose details without
    /// an outline stay without one, as they are when the prop stands alone.
    /// </summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform) =>
        Append(
            Placed(Shape.From(mesh).Transformed(transform)),
            vertex => vertex with { Extra = vertex.Extra with { W = Bone } }
        );

    /// <summary>What is added from here on is drawn with the renderer's next material.</summary>
    public MeshBuilder NextSubMesh()
    {
        _subMeshStarts.Add(_indices.Count);
        return this;
    }

    public Mesh Build(string name = "Model")
    {
        var mesh = new Mesh(name);
        mesh.Set([.. _vertices], [.. _indices]);
        mesh.SetSubMeshes([.. _subMeshStarts]);
        return mesh;
    }

    /// <summary>
    /// Builds the outline's own mesh: the same sub-meshes with only the outlined shapes. A renderer draws it as its
    /// <see cref="MeshRenderer.OutlineMesh"/>, where the details that no outline rings would only be swollen and
    /// hidden again.
    /// </summary>
    public Mesh BuildOutline(string name = "Outline") => OutlineOf(Build(), name);

    /// <summary>A built mesh without the triangles of its shapes that were added without an outline.</summary>
    public static Mesh OutlineOf(Mesh mesh, string name)
    {
        var (vertices, indices, remap) = (new List<Vertex>(), new List<int>(), new Dictionary<int, int>());
        var starts = new int[mesh.SubMeshCount];
        var source = mesh.Indices;
        for (var subMesh = 0; subMesh < starts.Length; subMesh++)
        {
            starts[subMesh] = indices.Count;
            var (start, count) = mesh.GetSubMesh(subMesh);
            for (var i = start; i + 2 < start + count; i += 3)
            {
                if (IsBare(mesh, source[i]) && IsBare(mesh, source[i + 1]) && IsBare(mesh, source[i + 2]))
                    continue;
                for (var corner = i; corner < i + 3; corner++)
                {
                    if (!remap.TryGetValue(source[corner], out var kept))
                    {
                        remap[source[corner]] = kept = vertices.Count;
                        vertices.Add(mesh.Vertices[source[corner]]);
                    }
                    indices.Add(kept);
                }
            }
        }

        var outline = new Mesh(name);
        outline.Set([.. vertices], [.. indices]);
        outline.SetSubMeshes(starts);
        return outline;
    }

    // An outlined vertex swells by at least its own normal; a bare one by a speck of it.
    private static bool IsBare(Mesh mesh, int index) => mesh.Vertices[index].Hull.LengthSquared() < BareHull;

    private Shape Placed(Shape shape) => Transform.IsIdentity ? shape : shape.Transformed(Transform);

    // The vertices of a hard edge must swell as one, or the outline would split there.
    private static Dictionary<(int, int, int), Vector3> HullsOf(Shape shape) =>
        shape
            .Vertices.GroupBy(vertex => Geometry.WeldKey(vertex.Position), vertex => vertex.Normal)
            .ToDictionary(group => group.Key, HullOf);

    private MeshBuilder Append(Shape shape, Func<Vertex, Vertex> dress)
    {
        var first = _vertices.Count;
        _indices.AddRange(shape.Indices.Select(index => index + first));
        foreach (var vertex in shape.Vertices)
            _vertices.Add(dress(vertex));
        return this;
    }

    private static Vector3 HullOf(IEnumerable<Vector3> normals)
    {
        var distinct = normals.DistinctBy(Geometry.WeldKey).ToList();
        var mean = distinct.Aggregate(Vector3.Add).Normalized;
        return mean / Math.Max(Vector3.Dot(mean, distinct[0]), 1 / MaxMitre);
    }
}
