/*
 * Holds the palette, the common grip and the placed primitives from which the gun classes assemble
 * their meshes. The shape helpers lay a primitive along z and set it at a height, so that callers
 * think only in radii and in distances from the hand. Shiny and Detail chain on a MeshBuilder and
 * fix one choice each, the finish or the lack of an outline. Tank instead makes a mesh of its own,
 * for paint that is coloured apart from the body.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Guns;

/// <summary>The colours and stock parts that make nine different guns look like one toy maker's range.</summary>
internal static class GunParts
{
    /// <summary>The height of every barrel's axis.</summary>
    public const float Bore = 0.25f;

    public static readonly Color Cream = Color.Hex("#FFF4DC");
    public static readonly Color Navy = Color.Hex("#3D3C85");
    public static readonly Color Hollow = Color.Hex("#1B1838");
    public static readonly Color Steel = Color.Hex("#A9B4D0");
    public static readonly Color Brass = Color.Hex("#FFC928");
    public static readonly Color Wood = Color.Hex("#B86B3A");
    public static readonly Color Moss = Color.Hex("#4F8F6B");
    public static readonly Color Coral = Color.Hex("#FF7A5C");
    public static readonly Color Lens = Color.Hex("#9FF3FF");

    /// <summary>A new gun, so far only the grip and trigger guard that all have.</summary>
    public static MeshBuilder Gripped(Color grip) =>
        new MeshBuilder()
            .Add(Shapes.Box(0.4f, 0.95f, 0.46f, 0.16f).Rotated(14, 0, 0).At(0, -0.4f, 0.05f), grip)
            .Add(
                Shapes.Tube(
                    Shapes.Bend(new(0, -0.5f, 0.25f), new(0, -0.55f, 0.72f), new(0, -0.05f, 0.68f), 4),
                    0.055f,
                    5
                ),
                Steel
            );

    /// <summary>A round part along the barrel's axis, between two distances from the hand.</summary>
    public static Shape Pipe(float radius, float from, float to, float y = Bore, int segments = 12) =>
        Flare(radius, radius, from, to, y, segments);

    /// <summary>
    /// The shape is centred halfway between the two distances, so to must be greater than from. The
    /// size passed after the length stops at a third of that length, which keeps it in proportion
    /// on short parts: a length of 0.2 gets 0.067, and one of 0.4 gets the full 0.08.
    /// </summary>
    public static Shape Flare(
        float backRadius,
        float frontRadius,
        float from,
        float to,
        float y = Bore,
        int segments = 12
    ) =>
        Shapes
            .Cone(backRadius, frontRadius, to - from, MathF.Min(0.08f, (to - from) / 3), segments)
            .AlongZ()
            .At(0, y, (from + to) / 2);

    public static Shape Band(float radius, float z, float thickness = 0.08f, float y = Bore) =>
        Shapes.Torus(radius, thickness, 12, 5).AlongZ().At(0, y, z);

    public static Shape Block(float width, float height, float from, float to, float y = Bore, float bevel = 0.16f) =>
        Shapes.Box(width, height, to - from, bevel).At(0, y, (from + to) / 2);

    /// <summary>The dark of an opening that faces forward.</summary>
    public static Shape Mouth(float radius, float z, float y = Bore) =>
        Shapes.Disc(radius, 12).AlongZ().At(0, y, z + 0.01f);

    /// <summary>
    /// The height has no default because bottles do not keep to the bore: the pistol's lies on it,
    /// the automatic rifle's at 0.88.
    /// </summary>
    public static Shape Bottle(float radius, float from, float to, float y) =>
        Shapes.Capsule(radius, to - from).AlongZ().At(0, y, (from + to) / 2);

    public static MeshBuilder Shiny(this MeshBuilder gun, Shape shape, Color color) =>
        gun.Add(shape, color, Finish.Glossy);

    public static MeshBuilder Detail(this MeshBuilder gun, Shape shape, Color color) =>
        gun.Add(shape, color, outlined: false);

    /// <summary>
    /// Paint made here gets its own renderer in GunModel.Build, with the tank material that
    /// Gun.Filled tints.
    /// </summary>
    public static Mesh Tank(Shape shape) => shape.ToMesh("Tank", Finish.Tinted | Finish.Glossy);
}
