using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Tests.Rendering;

public sealed class CommandBufferTests : WorldTest
{
    private const int BlockIndices = Mesh.TrianglesPerBlock * 3;

    private readonly RecordingGraphics _device = new();

    public CommandBufferTests() => World.Install(new RenderSystem(_device));

    // Blocks of triangles one unit wide at these x, on a node moved 100 along z: the last comes back to the start.
    private static readonly float[] Placings = [0, 10, 20, 30, 40, 50, 0];

    [Theory]
    [InlineData(22f, 1.5f, new[] { 2, 1 })]
    [InlineData(5f, 15f, new[] { 0, 3, 6, 1 })]
    [InlineData(45f, 15f, new[] { 3, 3 })]
    [InlineData(0f, 0.5f, new[] { 0, 1, 6, 1 })]
    [InlineData(-50f, 1f, new int[0])]
    public void A_draw_within_a_box_takes_only_the_runs_of_triangles_that_reach_it(float x, float reach, int[] runs)
    {
        var renderer = new Node("Strip").Add(new MeshRenderer(Strip(Placings), new Material("flat")));
        renderer.Node.Position = new Vector3(0, 0, 100);
        var command = new CommandBuffer("test");

        var box = new Bounds(new(x, 0, 100), new(x, 0, 100)).Grow(reach);
        command.DrawRenderer(renderer, renderer.Material, within: box);
        command.Execute();

        var expected = runs.Chunk(2).Select(run => (run[0] * BlockIndices, run[1] * BlockIndices));
        Assert.Equal(expected, _device.Draws.Select(draw => draw.Call.Indices));
    }

    [Fact]
    public void A_draw_with_no_box_takes_the_whole_mesh()
    {
        var renderer = new Node("Strip").Add(new MeshRenderer(Strip([0, 10, 20]), new Material("flat")));
        var command = new CommandBuffer("test");

        command.DrawRenderer(renderer, renderer.Material);
        command.Execute();

        Assert.Equal([(0, 3 * BlockIndices)], _device.Draws.Select(draw => draw.Call.Indices));
    }

    [Fact]
    public void Triangles_laid_out_by_place_keep_their_corners_and_sub_meshes_and_a_box_draws_only_those_near_it()
    {
        // Two patches 100 apart, whose triangles alternate in index order, in each of two sub-meshes.
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var triangle = 0; triangle < Mesh.TrianglesPerBlock * 4; triangle++)
        {
            var x = triangle % 2 * 100 + triangle % (Mesh.TrianglesPerBlock * 2) / 2 * 0.1f;
            var y = triangle / (Mesh.TrianglesPerBlock * 2) * 3;
            indices.AddRange([vertices.Count, vertices.Count + 1, vertices.Count + 2]);
            vertices.Add(new(new(x, y, 0), Vector3.UnitY));
            vertices.Add(new(new(x, y, 1), Vector3.UnitY));
            vertices.Add(new(new(x + 0.05f, y, 0), Vector3.UnitY));
        }
        var mesh = new Mesh("Patches");
        mesh.Set([.. vertices], [.. indices]);
        mesh.SetSubMeshes([0, BlockIndices * 2]);
        string[] Corners(int subMesh)
        {
            var (start, count) = mesh.GetSubMesh(subMesh);
            return
            [
                .. mesh
                    .Indices.Slice(start, count)
                    .ToArray()
                    .Chunk(3)
                    .Select(corners => string.Join(',', corners))
                    .Order(),
            ];
        }
        var before = new[] { Corners(0), Corners(1) };
        var renderer = new Node("Patches").Add(new MeshRenderer(mesh, new Material("flat")));
        var near = new Bounds(new(-1, -1, -1), new(8, 1, 2));
        int Drawn()
        {
            _device.Draws.Clear();
            var command = new CommandBuffer("test");
            command.DrawRenderer(renderer, renderer.Material, within: near);
            command.Execute();
            return _device.Draws.Sum(draw => draw.Call.Indices.Count) / 3;
        }
        Assert.Equal(Mesh.TrianglesPerBlock * 2, Drawn());

        mesh.OrderTrianglesByPlace();

        Assert.Equal(before, [Corners(0), Corners(1)]);
        Assert.Equal(Mesh.TrianglesPerBlock, Drawn());
    }

    internal static Mesh Strip(float[] placings)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var placing in placings)
        {
            for (var triangle = 0; triangle < Mesh.TrianglesPerBlock; triangle++)
            {
                var x = placing + triangle / (float)Mesh.TrianglesPerBlock;
                indices.AddRange([vertices.Count, vertices.Count + 1, vertices.Count + 2]);
                vertices.Add(new(new(x, 0, 0), Vector3.UnitY));
                vertices.Add(new(new(x, 0, 1), Vector3.UnitY));
                vertices.Add(new(new(x + 0.01f, 0, 0), Vector3.UnitY));
            }
        }
        var mesh = new Mesh("Strip");
        mesh.Set([.. vertices], [.. indices]);
        return mesh;
    }
}
