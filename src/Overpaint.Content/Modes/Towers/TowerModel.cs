/*
 * Models the tower's parts as separate meshes that share one origin, the middle of the tank, so
 * they fit together without offsets. Heights are measured from there: the floor lies below zero,
 * and the frame is built up from it. Glass and paint both come from Bell, the paint slightly
 * smaller, and both swell through Swollen. The meshes are built once, when the class is first
 * used.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Towers;

namespace Overpaint.Content.Modes.Towers;

/// <summary>The meshes of a tower, around the middle of its tank: a glass bell on a clawed plinth, with a pennant.</summary>
internal static class TowerModel
{
    /// <summary>
    /// The flasher's factor doubles as the height of the origin above the floor, so changing it
    /// there moves the plinth, claws and ring here.
    /// </summary>
    public const float Floor = -TowerFlasher.FlashYFactor;
    public const float GlassRadius = 3.55f;
    /// <summary>
    /// The tower's paint material takes the negative of this, 2.9, as its depth.
    /// </summary>
    public const float GlassBottom = -2.9f;
    public const float GlassTop = 7.2f;
    public const float FlagHeight = 7.9f;

    /// <summary>
    /// Taken off the radius and the top but not the bottom: the paint has radius 3.31 and top 6.96,
    /// and starts level with the glass.
    /// </summary>
    private const float PaintGap = 0.24f;
    private const float SwellBulge = 0.62f;

    public static readonly Mesh Frame = BuildFrame();
    public static readonly Mesh Glass = Bell(GlassRadius, GlassTop).ToMesh("Tower glass");
    public static readonly Mesh Paint = Bell(GlassRadius - PaintGap, GlassTop - PaintGap).ToMesh("Tower paint");

    public static readonly Mesh Valve = new MeshBuilder()
        .Add(Shapes.Cone(1.25f, 0.95f, 0.6f, bevel: 0.18f).At(0, GlassTop, 0), PropColors.Slate, Finish.Glossy)
        .Add(Shapes.Cylinder(0.3f, 0.9f, segments: 8).At(0, GlassTop + 0.6f, 0), PropColors.Steel)
        .Add(
            (Shapes.Torus(0.8f, 0.17f) + Shapes.Box(1.5f, 0.18f, 0.22f).Around(4)).At(0, GlassTop + 1, 0),
            PropColors.Brass,
            Finish.Glossy
        )
        .Build("Tower valve");

    public static readonly Mesh Pole = new MeshBuilder()
        .Add(Shapes.Cylinder(0.2f, 13.4f, segments: 8).At(0, 3, 0), PropColors.Steel, Finish.Glossy)
        .Add(Shapes.Sphere(0.48f, segments: 10).At(0, 9.9f, 0), PropColors.Brass, Finish.Glossy)
        .Build("Tower pole");

    /// <summary>The same either way up, because the fitter hangs it upside down for some yaws.</summary>
    public static readonly Mesh Flag = new MeshBuilder()
        .Add(
            Shapes.Extrusion(
                [new(0, -1.5f), new(4.4f, -1.3f), new(3.2f, 0), new(4.4f, 1.3f), new(0, 1.5f)],
                0.25f,
                0.08f
            ),
            Color.White,
            Finish.Tinted
        )
        .Add(Shapes.Cylinder(0.7f, 0.34f).AlongZ().At(1.6f, 0, 0), Color.White, outlined: false)
        .Build("Tower flag");

    public static readonly Mesh Shard = Shapes
        .Extrusion([new(-1, -0.8f), new(1.1f, -0.5f), new(0.7f, 0.4f), new(-0.3f, 1.4f)], 0.2f)
        .Faceted()
        .ToMesh("Glass shard", Finish.Tinted | Finish.Glossy);

    /// <summary>
    /// The claws and rivets are set around the z axis direction, repeated four times and turned by
    /// 45 degrees onto the diagonals. The ring and disc follow NextSubMesh, which lets them take a
    /// material of their own. The disc lies 0.03 above the plinth's top at 1.35, so the two
    /// surfaces do not flicker through each other.
    /// </summary>
    private static Mesh BuildFrame()
    {
        Vector2[] plinth = [new(0, 0), new(4.6f, 0), new(4.6f, 0.7f), new(4.05f, 1.35f), new(0, 1.35f)];
        var claw = Shapes.Box(1.5f, 2.7f, 1.1f, bevel: 0.35f).Rotated(-9, 0, 0).At(0, Floor + 1.4f, 4.05f);
        var rivet = Shapes.Sphere(0.27f, segments: 8).At(0, Floor + 2.05f, 4.5f);

        return new MeshBuilder()
            .Add(Shapes.Lathe(Polygon.Rounded(plinth, 0.2f, 2, closed: false), 28).At(0, Floor, 0), PropColors.Slate)
            .Add(claw.Around(4).Rotated(0, 45, 0), PropColors.Steel)
            .Add(rivet.Around(4).Rotated(0, 45, 0), PropColors.Brass, Finish.Glossy, outlined: false)
            .NextSubMesh()
            .Add(Shapes.Torus(3.7f, 0.45f, 28, 8).At(0, Floor + 1.45f, 0), Color.White, Finish.Tinted | Finish.Glossy)
            .Add(Shapes.Disc(3.5f).At(0, Floor + 1.38f, 0), PropColors.Steel, Finish.Tinted, outlined: false)
            .Build("Tower frame");
    }

    private static Shape Bell(float radius, float top)
    {
        const int WallRings = 6;
        const int DomeRings = 7;
        const float DomeHeight = 2.5f;

        var shoulder = top - DomeHeight;
        // The wall stops one step short of the shoulder because the dome's first point is the
        // shoulder itself. For the glass, the rings run from -2.9 to 3.43 and the dome from 4.7 to
        // 7.2. The rings between are needed for the swelling, as a wall with points only at its
        // ends would stay straight.
        var wall = Enumerable
            .Range(0, WallRings)
            .Select(i => new Vector2(radius, Scalar.Lerp(GlassBottom, shoulder, (float)i / WallRings)));
        // Rounding can leave the cosine of the last quarter turn just below zero; the clamp keeps
        // the profile from crossing the axis.
        var dome = Enumerable
            .Range(0, DomeRings + 1)
            .Select(i => MathF.SinCos(MathF.PI / 2 * i / DomeRings))
            .Select(turn => new Vector2(MathF.Max(turn.Cos, 0) * radius, shoulder + turn.Sin * DomeHeight));
        return Shapes.Lathe([.. wall, .. dome], segments: 28).Morphing(Swollen);
    }

    private static Vector3 Swollen(Vector3 point)
    {
        // The sine is zero at the bottom, so the foot stays in its ring, and peaks halfway to 8.7,
        // at height 2.9, where the glass widens from 3.55 to 3.55 * 1.62 = 5.75. Glass and paint
        // use the same limits, so at any height both grow by the same factor and the paint stays
        // inside.
        var bulge = 1 + SwellBulge * MathF.Sin(Scalar.InverseLerp(GlassBottom, GlassTop + 1.5f, point.Y) * MathF.PI);
        return new Vector3(point.X * bulge, point.Y, point.Z * bulge);
    }
}
