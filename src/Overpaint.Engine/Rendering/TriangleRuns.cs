namespace Overpaint.Engine.Rendering;

/// <summary>Says which of a mesh's blocks of triangles a draw needs, from the box around each.</summary>
internal interface IBlockTest
{
    bool Keeps(in Bounds block);
}

/// <summary>Cuts a sub-mesh down to the runs of its triangle blocks that a test keeps.</summary>
internal static class TriangleRuns
{
    // Runs a block or two apart are drawn as one, since every draw has a cost of its own.
    private const int MergedGap = 2;

    /// <summary>Fills the list with the index ranges of the kept runs, in order.</summary>
    public static void Find<T>(Mesh mesh, int subMesh, in T test, List<(int Start, int Count)> runs)
        where T : struct, IBlockTest
    {
        const int BlockIndices = Mesh.TrianglesPerBlock * 3;
        runs.Clear();
        var range = mesh.GetSubMesh(subMesh);
        var blocks = mesh.GetTriangleBlocks(subMesh);
        var (first, last) = (-1, -1);
        for (var i = 0; i <= blocks.Length; i++)
        {
            var keeps = i < blocks.Length && test.Keeps(blocks[i]);
            if (keeps && first >= 0 && i - last <= MergedGap + 1)
                last = i;
            else if (keeps || i == blocks.Length)
            {
                if (first >= 0)
                {
                    var start = range.Start + first * BlockIndices;
                    var end = Math.Min(range.Start + (last + 1) * BlockIndices, range.Start + range.Count);
                    runs.Add((start, end - start));
                }
                (first, last) = (i, i);
            }
        }
    }
}

/// <summary>Keeps the blocks that overlap a box in the mesh's own space.</summary>
internal readonly struct OverlapTest(Bounds box) : IBlockTest
{
    public bool Keeps(in Bounds block) => block.Overlaps(box);
}

/// <summary>Keeps the blocks that a view may see, grown by a margin for what the vertex stage adds.</summary>
internal readonly struct ViewTest(Frustum frustum, float margin) : IBlockTest
{
    public bool Keeps(in Bounds block) => frustum.Touches(block.Grow(margin));
}
