/*
 * Builds small meshes from shapes and checks the separate outline mesh derived from them. One test
 * takes the outline from the builder itself, the other from finished meshes through OutlineOf,
 * before and after a merge. Both look at the Hull vector on each vertex, which has to survive
 * filtering and placement.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Tests.Modelling;

public sealed class MeshBuilderTests
{
    private static readonly Shape Body = Shapes.Box(2, 2, 2);
    /// <summary>
    /// Centred at z = 1.1, beyond the box face at z = 1, so the bounds would show it if it leaked
    /// into the outline.
    /// </summary>
    private static readonly Shape Stud = Shapes.Sphere(0.2f, 6).At(0, 0, 1.1f);
    private static readonly Shape Glass = Shapes.Sphere(1, 8).At(0, 2, 0);

    [Fact]
    public void The_outline_mesh_keeps_each_sub_mesh_but_only_its_outlined_shapes()
    {
        var builder = new MeshBuilder()
            .Add(Body, Color.White)
            .Add(Stud, Color.Black, outlined: false)
            .NextSubMesh()
            .Add(Glass, Color.White);
        var mesh = builder.Build();

        var outline = builder.BuildOutline("Outline");

        Assert.Equal(mesh.SubMeshCount, outline.SubMeshCount);
        Assert.Equal(Body.Indices.Count, outline.GetSubMesh(0).Count);
        Assert.Equal(Glass.Indices.Count, outline.GetSubMesh(1).Count);
        // At the very least, the stud's own vertices must be gone.
        Assert.InRange(outline.Vertices.Length, 1, mesh.Vertices.Length - Stud.Vertices.Count);
        Assert.Equal(1, outline.Bounds.Max.Z, 0.001f); // the stud alone stood out further
        for (var i = 0; i < outline.Indices.Length; i++)
        {
            var kept = outline.Vertices[outline.Indices[i]];
            Assert.True(kept.Hull.Length() > 0.99f, "only outlined corners, which swell by at least their normal");
        }
    }

    [Fact]
    public void A_mesh_merged_into_another_keeps_its_outline_as_it_has_alone()
    {
        var prop = new MeshBuilder().Add(Body, Color.White).Add(Stud, Color.Black, outlined: false).Build("Prop");
        var placing = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5, 1, -3);

        var alone = MeshBuilder.OutlineOf(prop, "Alone");
        var merged = MeshBuilder.OutlineOf(new MeshBuilder().Add(prop, placing).Build("Scene"), "Merged");

        // Equal indices also mean the corners kept their order, which lets the loop below pair
        // them by position.
        Assert.Equal(alone.Indices, merged.Indices);
        for (var i = 0; i < alone.Vertices.Length; i++)
        {
            // A hull is a direction, so it takes the rotation of the placing but not its
            // translation.
            var placed = Vector3.TransformNormal(alone.Vertices[i].Hull, placing);
            Assert.True(Vector3.Distance(placed, merged.Vertices[i].Hull) < 1e-4f, $"the hull of corner {i}");
        }
    }
}
