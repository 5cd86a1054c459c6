namespace Overpaint.Engine.Rendering;

/// <summary>Flat triangles drawn in the order they are added, in one call for each run with the same state.</summary>
public sealed class Batch2D
{
    private static readonly Material Plain = CreateMaterial("flat");

    private readonly Mesh _mesh = new("Batch2D");
    private readonly List<Run> _runs = [];

    /// <summary>The texture of what is added next; white when null.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The material of what is added next; plain texture times colour when null. See <see cref="CreateMaterial"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>The rectangle of screen pixels that what is added next is cut to.</summary>
    public Rect? Clip { get; set; }

    public int RunCount => _runs.Count;

    /// <summary>A material fit for batches, for a shader that writes premultiplied colour.</summary>
    public static Material CreateMaterial(string shaderName) =>
        new(shaderName) { Blend = Blend.Premultiplied, Cull = Cull.None };

    public void Clear()
    {
        _mesh.Clear();
        _runs.Clear();
        (Texture, Material, Clip) = (null, null, null);
    }

    /// <summary>Adds triangles. The indices count from the first of these vertices.</summary>
    public void Add(ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices)
    {
        int firstVertex = _mesh.Vertices.Length,
            firstIndex = _mesh.Indices.Length;
        var run = new Run(firstIndex, Texture, Material, Clip);
        if (_runs.Count == 0 || _runs[^1] with { Start = firstIndex } != run)
            _runs.Add(run);

        var newVertices = _mesh.EditVertices(firstVertex + vertices.Length)[firstVertex..];
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            newVertices[i] = new Vertex(new Vector3(v.Position, 0), -Vector3.UnitZ, v.Uv)
            {
                Color = v.Color,
                Extra = v.Extra,
            };
        }

        var newIndices = _mesh.EditIndices(firstIndex + indices.Length)[firstIndex..];
        for (var i = 0; i < indices.Length; i++)
            newIndices[i] = firstVertex + indices[i];
    }

    /// <summary>Adds four corners, given in order around the edge.</summary>
    public void AddQuad(Vertex2D a, Vertex2D b, Vertex2D c, Vertex2D d) => Add([a, b, c, d], [0, 1, 2, 0, 2, 3]);

    internal DrawCall GetCall(int index, in Matrix4x4 transform, bool onTop)
    {
        var run = _runs[index];
        var end = index + 1 < _runs.Count ? _runs[index + 1].Start : _mesh.Indices.Length;
        return new DrawCall(_mesh, (run.Start, end - run.Start), run.Material ?? Plain, transform)
        {
            Texture = run.Texture,
            Clip = run.Clip,
            IgnoreDepth = onTop,
        };
    }

    private readonly record struct Run(int Start, Texture? Texture, Material? Material, Rect? Clip);
}
