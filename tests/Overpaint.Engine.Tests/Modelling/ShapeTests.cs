/*
 * Verifies generated shapes by geometry instead of by stored vertex lists. Solids are checked by
 * their enclosed volume, and an unwrapped atlas by marking the texels that each triangle covers.
 * Both checks walk the mesh through Triangles and use Front for the direction and size of a face.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Tests.Modelling;

public sealed class ShapeTests
{
    /// <summary>
    /// An L with its inner corner at (2, 2). Its area is 4 * 4 - 2 * 2 = 12, which at thickness 1
    /// is also the volume expected below.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(0, 4), new(2, 4), new(2, 2), new(4, 2), new(4, 0)];

    /// <summary>
    /// Expected volumes come from the exact formulas: the capsule is a cylinder of 2 pi plus a
    /// sphere of 4.19, together 10.47. The tube's 16.2 includes its rounded ends, as the plain
    /// cylinder would be 15.7.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Shapes.Box(1, 2, 3, bevel: 0.05f), 6),
        ["sphere"] = (Shapes.Sphere(1, 48), 4.19f),
        ["dome"] = (Shapes.Dome(1, 48), 2.09f),
        ["open dome on a sloped foot"] = (
            Shapes.Dome(1, 48, open: true) + Shapes.Lathe([new(0, -0.5f), new(0.5f, -0.5f), new(1, 0)], 48),
            3.01f
        ),
        ["capsule"] = (Shapes.Capsule(1, 4, 48), 10.47f),
        ["cone"] = (Shapes.Cone(1, 0, 3, segments: 48), 3.14f),
        ["torus"] = (Shapes.Torus(2, 0.5f, 48, 32), 9.87f),
        ["tube"] = (Shapes.Tube([Vector3.Zero, Vector3.UnitX * 20], 0.5f, 32), 16.2f),
        ["concave slab"] = (Shapes.Slab(Ell, 1, bevel: 0.05f), 12),
        ["mirrored"] = (Shapes.Box(1, 1, 1).At(2, 0, 0).AndMirrored(), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // Summed from an outside point, the volume is right only if the shape is closed and every face looks outward.
    [Theory]
    [MemberData(nameof(Names))]
    public void IsClosedAndFacesOutward(string name)
    {
        var (shape, expected) = Solids[name];
        // Each triangle forms a tetrahedron with the origin, and the product is six times its
        // signed volume.
        var volume = Triangles(shape.At(7, 5, 3).ToMesh()).Sum(t => Vector3.Dot(t[0].Position, Front(t))) / 6;
        // Two percent absorbs what flat facets and bevels cut away from the ideal solid.
        Assert.Equal(expected, volume, expected * 0.02f);
    }

    [Fact]
    public void AnAtlasGivesEachVisibleFaceTexelsOfItsOwn()
    {
        const float Density = 8;
        var atlas = Atlas.Unwrap(
            (Shapes.Slab(Ell, 2, bevel: 0.3f) + Shapes.Box(6, 3, 1).Rotated(0, 30, 0).At(9, 0, 0)).ToMesh(),
            Density
        );

        HashSet<(int, int)> taken = [];
        // Skips triangles with almost no area and those that look mostly downward, which are not
        // held to these rules.
        foreach (
            var triangle in Triangles(atlas.Mesh).Where(t => Front(t).Length() > 1e-5f && Front(t).Normalized.Y > -0.5f)
        )
        {
            var uv = triangle.Select(vertex => vertex.Uv2 * atlas.Size).ToArray();
            // Twice the signed area of an edge and a point. A point lies inside the triangle when
            // all three edges give the sign of the whole triangle.
            float Side(int i, Vector2 point) => Vector2.Cross(uv[(i + 1) % 3] - uv[i], point - uv[i]);
            Assert.All(
                uv,
                corner =>
                    Assert.True(
                        corner.X >= 1.9f && corner.Y >= 1.9f && Math.Max(corner.X, corner.Y) <= atlas.Size - 1.9f
                    )
            );
            // Both areas are doubled, so the factor cancels. A ratio of 1 means the full 8 * 8 =
            // 64 texels per square unit, and charts may shrink to 0.65 of that.
            Assert.InRange(Math.Abs(Side(0, uv[2])) / Front(triangle).Length() / (Density * Density), 0.65f, 1.01f);

            for (var x = 0; x < atlas.Size; x++)
            for (var y = 0; y < atlas.Size; y++)
            {
                // The sample sits slightly off the texel centre and must lie clearly inside, so
                // neighbours that share an edge do not both claim a texel on it.
                if (
                    Enumerable
                        .Range(0, 3)
                        .All(i => Side(i, new Vector2(x + 0.51f, y + 0.53f)) * Math.Sign(Side(0, uv[2])) > 1e-3f)
                )
                    Assert.True(taken.Add((x, y)), $"texel {x}, {y} is shared");
            }
        }
        Assert.NotEmpty(taken);
    }

    private static IEnumerable<Vertex[]> Triangles(Mesh mesh) =>
        mesh.Indices.ToArray().Select(i => mesh.Vertices[i]).Chunk(3);

    /// <summary>
    /// Points out of the front of the face, with a length of twice its area.
    /// </summary>
    private static Vector3 Front(Vertex[] t) =>
        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);
}
