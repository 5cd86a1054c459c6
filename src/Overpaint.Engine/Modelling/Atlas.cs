using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Modelling;

/// <summary>A mesh whose second UVs give every face its own texels in a square texture, and that texture's side.</summary>
public sealed record Atlas(Mesh Mesh, int Size)
{
    /// <summary>The texels around each island that repeat its edge, so that filtering shows no seam.</summary>
    internal const int Padding = 2;

    private const int SizeStep = 32;

    /// <summary>Faces that point down more steeply than this are never seen, and share one blank corner.</summary>
    private const float UndersideSlope = -0.6f;

    /// <summary>
    /// Lays a mesh out flat. The result also has a skirt around each island: triangles with no area in the world that
    /// cover the padding when the mesh is drawn in UV space. Give colliders the plain mesh.
    /// </summary>
    /// <param name="maxSize">A surface that would need more gets fewer texels per unit instead.</param>
    public static Atlas Unwrap(Mesh source, float texelsPerUnit, int maxSize = 2048)
    {
        var vertices = source.Vertices.ToArray();
        List<List<AtlasIsland>> islandsBySubMesh = [];
        List<List<int>> undersides = [];
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            var (start, count) = source.GetSubMesh(i);
            var faces = source
                .Indices.Slice(start, count)
                .ToArray()
                .Chunk(3)
                .Select(corners => new AtlasFace(vertices, corners))
                .Where(face => face.Area > 0)
                .ToList();
            undersides.Add([.. faces.Where(face => face.Normal.Y < UndersideSlope).SelectMany(face => face.Corners)]);
            islandsBySubMesh.Add(AtlasIsland.Grow(vertices, [.. faces.Where(face => face.Normal.Y >= UndersideSlope)]));
        }

        var islands = islandsBySubMesh.SelectMany(list => list).OrderByDescending(island => island.Size.Y).ToList();
        var size = SizeStep;
        while (!TryPack(islands, texelsPerUnit, size))
        {
            if (size < maxSize)
                size += SizeStep;
            else
                texelsPerUnit *= 0.95f;
        }

        List<Vertex> outVertices = [];
        List<int> indices = [],
            starts = [];
        for (var i = 0; i < source.SubMeshCount; i++)
        {
            starts.Add(indices.Count);
            foreach (var island in islandsBySubMesh[i])
                island.Write(outVertices, indices, texelsPerUnit, size);
            foreach (var corner in undersides[i])
            {
                indices.Add(outVertices.Count);
                outVertices.Add(vertices[corner] with { Uv2 = default });
            }
        }

        var mesh = new Mesh(source.Name);
        mesh.Set([.. outVertices], [.. indices]);
        mesh.SetSubMeshes([.. starts]);
        return new Atlas(mesh, size);
    }

    /// <summary>Puts each island, tallest first, on the first shelf with room for it.</summary>
    private static bool TryPack(List<AtlasIsland> islands, float texelsPerUnit, int size)
    {
        // The lowest rows stay blank, for the undersides.
        var top = Padding;
        List<(int X, int Y)> shelves = [];
        foreach (var island in islands)
        {
            var width = (int)MathF.Ceiling(island.Size.X * texelsPerUnit) + Padding * 2 + 1;
            var shelf = shelves.FindIndex(free => free.X + width <= size);
            if (shelf < 0)
            {
                shelf = shelves.Count;
                shelves.Add((0, top));
                top += (int)MathF.Ceiling(island.Size.Y * texelsPerUnit) + Padding * 2 + 1;
                if (top > size || width > size)
                    return false;
            }

            var (x, y) = shelves[shelf];
            island.Origin = new Vector2(x + Padding, y + Padding);
            shelves[shelf] = (x + width, y);
        }
        return true;
    }
}
