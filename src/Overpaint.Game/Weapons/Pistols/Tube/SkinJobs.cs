/*
 * The last two jobs of the tube's chain, which turn curve points into a skin. The first fills the
 * vertex array ring by ring, and the second writes the indices that join neighbouring rings. Each
 * index writes only its own block of the output, so batches can run in parallel.
 */
using Overpaint.Engine.Jobs;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Weapons.Pistols.Tube;

/// <summary>Sweeps a ring of vertices around each curve point.</summary>
internal readonly record struct CalculateVerticesJob(
    PathPoint[] NativePathPoints,
    int NativePathPointsLenght,
    Vertex[] NativeVertices,
    Vector3 Right,
    int Sides,
    float SideAngle
) : IParallelJob
{
    public void Execute(int index)
    {
        var point = NativePathPoints[index];
        var turn = Quaternion.AngleAxis(SideAngle, point.Direction);

        // Where the tube swells or narrows its skin leans, and the normals with it.
        var before = NativePathPoints[Math.Max(index - 1, 0)];
        // An end ring stands in for its own missing neighbour, so its slope is measured over one
        // gap instead of two.
        var after = NativePathPoints[Math.Min(index + 1, NativePathPointsLenght - 1)];
        var run = Vector3.Distance(before.Position, after.Position);
        // If the radius falls from 0.3 to 0.1 over a run of 0.2, the lean is 0.2 forward against
        // 0.2 outward: a normal tilted 45 degrees.
        var lean = point.Direction * (before.Scale - after.Scale);

        // Starting every ring from the same vector keeps equal side numbers lined up, which the
        // triangles rely on.
        var spoke = Right;
        for (var side = 0; side < Sides; side++)
        {
            NativeVertices[index * Sides + side] = new Vertex(
                point.Position + spoke * point.Scale,
                (spoke * run + lean).Normalized
            );
            spoke = turn * spoke;
        }
    }
}

/// <summary>Joins each ring to the one before it.</summary>
internal readonly record struct CalculateTrianglesJob(int[] NativeTriangles, int SidesCount) : IParallelJob
{
    public const int IndicesPerSide = 6;

    public void Execute(int index)
    {
        if (index == 0)
            return;

        var ring = index * SidesCount;
        var before = ring - SidesCount;
        // Ring 0 has nothing before it, so ring 1 writes from 0. With 8 sides, index 2 joins
        // vertices 16 to 23 with 8 to 15 and fills indices 48 to 95.
        var at = before * IndicesPerSide;
        for (var i = 0; i < SidesCount - 1; i++)
        {
            Write(ref at, ring + i + 1, ring + i, before + i + 1);
            Write(ref at, ring + i, before + i, before + i + 1);
        }
        // The closing side wraps to each ring's first vertex; ring - 1 is the last vertex of the
        // ring before.
        Write(ref at, ring, ring - 1, before);
        Write(ref at, ring, ring + SidesCount - 1, ring - 1);
    }

    private void Write(ref int at, int a, int b, int c)
    {
        NativeTriangles[at++] = a;
        NativeTriangles[at++] = b;
        NativeTriangles[at++] = c;
    }
}
