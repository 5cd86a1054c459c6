namespace Overpaint.Engine.Rendering;

/// <summary>Triangles, clockwise seen from the front. Refilling a mesh allocates only when it outgrows its buffers.</summary>
public sealed class Mesh(string name = "Mesh")
{
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private int[] _subMeshStarts = [0];
    private int _vertexCount;
    private int _indexCount;
    private Bounds _bounds;
    private int _boundsVersion = -1;
    private Bounds[]?[] _blocks = [];
    private int _blocksVersion = -1;
    private int[]? _blocksSubMeshes;

    /// <summary>How many triangles, in index order, share one box of <see cref="GetTriangleBlocks"/>.</summary>
    public const int TrianglesPerBlock = 64;

    public string Name { get; } = name;

    /// <summary>Goes up with every change, which tells the device to upload the mesh again.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public int SubMeshCount => _subMeshStarts.Length;

    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Measure();
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        vertices.CopyTo(EditVertices(vertices.Length));
        indices.CopyTo(EditIndices(indices.Length));
    }

    /// <summary>Sets the vertex count and lends the vertices for writing. Those already there keep their values.</summary>
    public Span<Vertex> EditVertices(int count)
    {
        Buffers.Reserve(ref _vertices, count);
        _vertexCount = count;
        Version++;
        return _vertices.AsSpan(0, count);
    }

    /// <summary>Sets the index count and lends the indices for writing. Those already there keep their values.</summary>
    public Span<int> EditIndices(int count)
    {
        Buffers.Reserve(ref _indices, count);
        _indexCount = count;
        Version++;
        return _indices.AsSpan(0, count);
    }

    public void Clear() => Set([], []);

    /// <summary>Makes room ahead of time, so that a mesh refilled in play with up to these counts never allocates.</summary>
    public void Reserve(int vertices, int indices)
    {
        Buffers.Reserve(ref _vertices, vertices);
        Buffers.Reserve(ref _indices, indices);
    }

    /// <summary>Splits the indices into sub-meshes, one for each material, given where each begins.</summary>
    public void SetSubMeshes(ReadOnlySpan<int> starts) => _subMeshStarts = starts.ToArray();

    public (int Start, int Count) GetSubMesh(int index)
    {
        var end = index + 1 < _subMeshStarts.Length ? _subMeshStarts[index + 1] : _indexCount;
        return (_subMeshStarts[index], end - _subMeshStarts[index]);
    }

    /// <summary>
    /// The box around each run of <see cref="TrianglesPerBlock"/> triangles of a sub-mesh, in index order. Builders
    /// lay triangles down side by side, so a run is small, and a draw that touches only part of a large surface can
    /// leave out the runs that lie elsewhere.
    /// </summary>
    public ReadOnlySpan<Bounds> GetTriangleBlocks(int subMesh)
    {
        if (_blocksVersion != Version || _blocksSubMeshes != _subMeshStarts)
        {
            (_blocksVersion, _blocksSubMeshes) = (Version, _subMeshStarts);
            _blocks = new Bounds[]?[_subMeshStarts.Length];
        }
        return _blocks[subMesh] ??= MeasureBlocks(GetSubMesh(subMesh));
    }

    /// <summary>
    /// Lays each sub-mesh's triangles out in order of place, along a curve that fills the mesh's box, so that the
    /// triangles of a block lie close together and a draw of part of the surface sends few that lie elsewhere. Only
    /// for opaque surfaces: a blended mesh draws its triangles in the order that they come.
    /// </summary>
    public void OrderTrianglesByPlace()
    {
        var bounds = Bounds;
        var scale = Vector3.Max(bounds.Size, new Vector3(1e-3f));
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            var (start, count) = GetSubMesh(subMesh);
            var triangles = _indices.AsSpan(start, count - count % 3);
            var keys = new ulong[triangles.Length / 3];
            var order = new int[keys.Length];
            for (var i = 0; i < keys.Length; i++)
            {
                var centre =
                    (
                        _vertices[triangles[i * 3]].Position
                        + _vertices[triangles[i * 3 + 1]].Position
                        + _vertices[triangles[i * 3 + 2]].Position
                    ) / 3;
                var cell = Vector3.Clamp((centre - bounds.Min) / scale, Vector3.Zero, Vector3.One) * 1023;
                // The triangle's own place breaks ties, so that the order is the same on every run.
                keys[i] =
                    (Interleave((uint)cell.X) | Interleave((uint)cell.Y) << 1 | Interleave((uint)cell.Z) << 2) << 32
                    | (uint)i;
                order[i] = i;
            }
            Array.Sort(keys, order);
            var laid = triangles.ToArray();
            for (var i = 0; i < order.Length; i++)
                laid.AsSpan(order[i] * 3, 3).CopyTo(triangles[(i * 3)..]);
        }
        Version++;
    }

    // Spreads ten bits apart, two zeros after each, for a key that runs through all three axes in turn.
    private static ulong Interleave(uint bits)
    {
        ulong x = bits & 0x3ff;
        x = (x | x << 16) & 0x30000ff;
        x = (x | x << 8) & 0x300f00f;
        x = (x | x << 4) & 0x30c30c3;
        return (x | x << 2) & 0x9249249;
    }

    /// <summary>The bare positions, as colliders and navigation want them.</summary>
    public Vector3[] CopyPositions()
    {
        var positions = new Vector3[_vertexCount];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = _vertices[i].Position;
        return positions;
    }

    private Bounds[] MeasureBlocks((int Start, int Count) range)
    {
        const int BlockIndices = TrianglesPerBlock * 3;
        var blocks = new Bounds[(range.Count + BlockIndices - 1) / BlockIndices];
        for (var block = 0; block < blocks.Length; block++)
        {
            var bounds = Bounds.Empty;
            var end = Math.Min(range.Start + (block + 1) * BlockIndices, range.Start + range.Count);
            for (var i = range.Start + block * BlockIndices; i < end; i++)
                bounds = bounds.Include(_vertices[_indices[i]].Position);
            blocks[block] = bounds;
        }
        return blocks;
    }

    private Bounds Measure()
    {
        if (_vertexCount == 0)
            return default;

        Vector3 min = _vertices[0].Position,
            max = min;
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return new Bounds(min, max);
    }
}
