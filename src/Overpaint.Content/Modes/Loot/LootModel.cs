using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Modes.Loot;

/// <summary>The meshes of a loot box and of the power token inside it, which share a lightning bolt.</summary>
internal static class LootModel
{
    public const float BoxSize = 3.4f;

    private static readonly Vector2[] Bolt =
    [
        new(0.3f, 1),
        new(-0.62f, -0.16f),
        new(-0.08f, -0.16f),
        new(-0.3f, -1),
        new(0.62f, 0.2f),
        new(0.08f, 0.2f),
    ];

    public static readonly Mesh Box = BoxShapes().Build("Loot box");

    /// <summary>The box's outline, without the plates and bolts on its faces that no outline rings.</summary>
    public static readonly Mesh BoxOutline = BoxShapes().BuildOutline("Loot box outline");

    /// <summary>The box's shadow: its rails and corners stand out too little to show in it.</summary>
    public static readonly Mesh BoxShadow = Shapes
        .Box(BoxSize, BoxSize, BoxSize)
        .At(0, BoxSize / 2, 0)
        .ToMesh("Loot box shadow");

    public static readonly Mesh Plank = new MeshBuilder()
        .Add(Shapes.Box(2.6f, 0.9f, 0.35f, bevel: 0.1f), PropColors.Wood)
        .Build("Plank");

    public static readonly Mesh Bar = Shapes.Quad(4, 0.75f).ToMesh("Box bar");

    /// <summary>A ball with a bolt on its top and each side, so that one shows from above at every turn.</summary>
    public static readonly Mesh Token = new MeshBuilder()
        .Add(Shapes.Extrusion(Polygon.Regular(1.55f, 6), 0.6f, bevel: 0.2f), PropColors.Night, Finish.Glossy)
        .Add(Shapes.Torus(1.5f, 0.24f, segments: 6).AlongZ(), PropColors.Brass, Finish.Glossy | Finish.Glowing)
        .Add(Shapes.Extrusion(Bolt, 0.9f, bevel: 0.05f).Scaled(1.1f), PropColors.Power, Finish.Glowing, outlined: false)
        .Build("Token");

    private static MeshBuilder BoxShapes()
    {
        const float Half = BoxSize / 2;
        const float Edge = Half - 0.25f;

        var rail = Shapes.Box(BoxSize - 0.5f, 0.5f, 0.5f, bevel: 0.1f);
        var corner = Shapes.Box(0.85f, 0.85f, 0.85f, bevel: 0.2f);
        var plate = Shapes.Cylinder(1.08f, 0.2f).AlongZ();
        var bolt = Shapes.Extrusion(Bolt, 0.36f).Scaled(0.88f);
        Shape OnFaces(Shape shape) =>
            shape.At(0, 0, 0.2f - Half).Around(4) + shape.At(0, 0, 0.2f - Half).Rotated(90, -90, 0);

        return new MeshBuilder { Transform = Matrix4x4.CreateTranslation(0, Half, 0) }
            .Add(Shapes.Box(BoxSize - 0.4f, BoxSize - 0.4f, BoxSize - 0.4f), PropColors.Wood)
            .Add(
                (rail.At(0, Edge, Edge) + rail.At(0, -Edge, Edge) + rail.Rotated(0, 0, 90).At(Edge, 0, Edge)).Around(4),
                PropColors.DarkWood
            )
            .Add(
                (corner.At(Edge, Edge, Edge) + corner.At(Edge, -Edge, Edge)).Around(4),
                PropColors.Brass,
                Finish.Glossy
            )
            .Add(OnFaces(plate), PropColors.Night, outlined: false)
            .Add(OnFaces(bolt), PropColors.Power, Finish.Glowing, outlined: false);
    }
}
