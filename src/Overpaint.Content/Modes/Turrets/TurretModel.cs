/*
 * Builds the turret's meshes once, when the class is first used, and holds the measurements that
 * the rig needs to line its nodes up with them. The foot is modelled down from the turret's
 * origin, and the head around its own turning point, so that it can swivel without the foot.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Modes.Turrets;

/// <summary>The meshes of a turret: a stubby cannon under a globe of paint, on a splayed foot. It aims along −x.</summary>
internal static class TurretModel
{
    /// <summary>How far a turret's origin stands above the floor.</summary>
    public const float Height = 2.5f;
    public const float GlobeRadius = 1.55f;
    public const float BarrelLength = 3.5f;

    public static readonly Vector3 Pivot = new(0, 0.5f, 0);
    /// <summary>
    /// Must stay above Head: static fields are set in the order they are written, and Head would
    /// otherwise be built with a globe at the origin.
    /// </summary>
    public static readonly Vector3 GlobeCentre = new(0.2f, 1.55f, 0);

    public static readonly Mesh Foot = new MeshBuilder()
        .Add(Shapes.Cone(1.9f, 1.45f, 0.6f, bevel: 0.18f, segments: 18).At(0, 0.3f - Height, 0), PropColors.Slate)
        .Add(
            Shapes.Box(0.95f, 0.7f, 1.4f, bevel: 0.25f).At(0, 0.35f - Height, 1.65f).Around(4).Rotated(0, 45, 0),
            PropColors.Steel
        )
        .Add(Shapes.Cone(0.85f, 0.6f, 2.2f).At(0, 1.6f - Height, 0), PropColors.Steel, Finish.Glossy)
        .Add(Shapes.Torus(0.85f, 0.2f).At(0, 1 - Height, 0), PropColors.Brass, Finish.Glossy)
        .Build("Turret foot");

    /// <summary>Three sub-meshes: the team-coloured body, its fittings, the glass.</summary>
    public static readonly Mesh Head = new MeshBuilder()
        .Add(Shapes.Sphere(1.7f, 16).Scaled(1.05f, 0.7f, 1), Color.White, Finish.Tinted | Finish.Glossy)
        .Add(
            OnBarrel(Shapes.Cylinder(0.92f, 0.7f, bevel: 0.22f), BarrelLength - 0.3f),
            Color.White,
            Finish.Tinted | Finish.Glossy
        )
        .NextSubMesh()
        .Add(OnBarrel(Shapes.Cylinder(0.66f, 2.2f), 2.1f), PropColors.Steel, Finish.Glossy)
        .Add(OnBarrel(Shapes.Cylinder(0.55f, 0.1f), BarrelLength + 0.03f), PropColors.Night, outlined: false)
        .Add(Shapes.Cylinder(0.62f, 3.8f, bevel: 0.2f).AlongZ(), PropColors.Slate)
        .Add(Shapes.Torus(1.38f, 0.22f).At(GlobeCentre.X, 0.85f, 0), PropColors.Steel, Finish.Glossy)
        .NextSubMesh()
        .Add(Shapes.Sphere(GlobeRadius, 18).At(GlobeCentre), Color.White)
        .Build("Turret head");

    /// <summary>
    /// Modelled around its own origin, unlike the glass, so the rig has to place it at GlobeCentre.
    /// Its radius of 1.41 leaves a gap of 0.14 to the glass.
    /// </summary>
    public static readonly Mesh Paint = Shapes.Sphere(GlobeRadius - 0.14f, 16).ToMesh("Turret paint");

    public static readonly Mesh Bullet = Shapes.Sphere(0.8f, 12).ToMesh("Turret bullet", Finish.Tinted | Finish.Glossy);

    /// <summary>
    /// Lays the shape along x before moving it, so distance is measured from the head's origin
    /// towards the muzzle, on the negative side.
    /// </summary>
    private static Shape OnBarrel(Shape shape, float distance) => shape.AlongX().At(-distance, 0, 0);
}
