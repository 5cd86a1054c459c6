namespace Overpaint.Engine.Physics;

/// <summary>A hollow shell of triangles, solid from both sides. On a rigid body it acts as the box around it.</summary>
public sealed class MeshCollider : Collider
{
    public required Vector3[] Vertices { get; init; }

    /// <summary>Three for each triangle.</summary>
    public required int[] Indices { get; init; }

    private protected override int PieceCount => Indices.Length / 3;

    private protected override void Build(Span<Convex> pieces, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = Convex.Triangle(Corner(i * 3), Corner(i * 3 + 1), Corner(i * 3 + 2));

        Vector3 Corner(int index) => position + Vector3.Transform(Vertices[Indices[index]] * scale, rotation);
    }
}
