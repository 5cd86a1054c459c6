/*
 * Builds four slim gun models together when the class is first used, none with a rotor. The pistol
 * carries its paint in its body's second sub-mesh, which NextSubMesh begins, so its bulb must stay
 * after that call and the unpainted parts before it. Gun.Filled colours that sub-mesh through the
 * body's second material. The other three put their paint in Tanks, as separate meshes.
 * GunModels.Of also returns the pistol for a weapon type that it does not list.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Guns.GunParts;

namespace Overpaint.Content.Models.Guns;

/// <summary>The slim guns. From above they are a ball with a nozzle, an arrow, a fork and a needle.</summary>
internal static class LightGuns
{
    /// <summary>A water pistol with a big round bulb of paint.</summary>
    public static GunModel Pistol { get; } =
        new(
            Gripped(Navy)
                .Shiny(Bottle(0.43f, -0.35f, 1.55f, Bore), Cream)
                .Shiny(Pipe(0.22f, 1.3f, 1.9f), Steel)
                .Shiny(Band(0.36f, 1.32f, 0.11f) + Band(0.27f, 1.58f, 0.09f), Coral)
                .Shiny(Flare(0.22f, 0.42f, 1.75f, 2.15f), Brass)
                .Detail(Mouth(0.27f, 2.15f), Hollow)
                .Shiny(Shapes.Cylinder(0.34f, 0.24f, 0.06f).At(0, 0.66f, 0.7f), Brass)
                .Detail(Shapes.Sphere(0.13f, 8).At(0.38f, Bore, 0.25f).AndMirrored(), Coral)
                .NextSubMesh()
                .Add(
                    Shapes.Sphere(0.52f).Scaled(1, 0.9f, 1.15f).At(0, 1.08f, 0.7f),
                    Color.White,
                    Finish.Tinted | Finish.Glossy
                )
                .Build("Pistol"),
            muzzle: new(0, Bore, 2.1f),
            leftGrip: new(-0.25f, -0.25f, 0.55f)
        );

    /// <summary>A square-shouldered carbine with swept fins and a long bottle on its back.</summary>
    public static GunModel AutomaticRifle { get; } =
        new(
            Gripped(Navy)
                .Shiny(Block(0.68f, 0.7f, -0.45f, 1.5f), Coral)
                .Shiny(Block(0.54f, 0.52f, 1.4f, 2.35f), Cream)
                .Detail(Block(0.56f, 0.2f, 1.62f, 1.72f, bevel: 0).Repeated(3, new(0, 0, 0.22f)), Navy)
                .Shiny(Pipe(0.15f, 2.3f, 2.8f, segments: 8), Steel)
                .Shiny(Pipe(0.25f, 2.65f, 3.05f), Navy)
                .Detail(Mouth(0.14f, 3.05f), Hollow)
                .Shiny(
                    Shapes
                        .Slab([new(0.2f, 1.5f), new(0.85f, 0.75f), new(0.85f, 0.4f), new(0.2f, 0.6f)], 0.16f, 0.06f, 1)
                        .At(0, 0.33f, 0)
                        .AndMirrored(),
                    Cream
                )
                .Add(Shapes.Box(0.34f, 0.85f, 0.44f, 0.1f).Rotated(-18, 0, 0).At(0, -0.42f, 1.15f), Navy)
                .Shiny(Band(0.34f, 0.3f, y: 0.88f) + Pipe(0.17f, 1.5f, 1.75f, y: 0.88f, segments: 8), Brass)
                .Add(Block(0.1f, 0.34f, 2.1f, 2.28f, y: 0.62f, bevel: 0.04f), Navy)
                .Build("Automatic rifle"),
            muzzle: new(0, Bore, 3),
            leftGrip: new(-0.2f, -0.3f, 1.1f)
        )
        {
            // The bottle's underside, at 0.88 - 0.34 = 0.54, sinks a little into the body, whose
            // top is at 0.6, so no gap shows between them. The brass band and the cap in the body
            // mesh share the height 0.88 and must move with it.
            Tanks = [Tank(Bottle(0.34f, -0.1f, 1.6f, 0.88f))],
        };

    /// <summary>Two brass trumpets side by side on a wooden stock, each with its own bottle.</summary>
    public static GunModel ShotGun { get; } =
        new(
            Gripped(Wood)
                .Add(Block(0.6f, 0.62f, -0.5f, 0.3f, y: 0.12f), Wood)
                .Shiny(Block(1, 0.7f, 0.1f, 0.95f), Navy)
                .Add(Block(0.8f, 0.36f, 0.95f, 1.75f, y: -0.08f), Wood)
                .Shiny(Splayed(Pipe(0.26f, 0.8f, 1.95f)), Steel)
                .Shiny(Splayed(Flare(0.26f, 0.5f, 1.85f, 2.45f) + Band(0.46f, 2.42f)), Brass)
                .Detail(Splayed(Mouth(0.38f, 2.45f)), Hollow)
                .Shiny(Splayed(Pipe(0.15f, 1.3f, 1.5f, y: 0.8f, segments: 8)), Cream)
                .Build("Shotgun"),
            muzzle: new(0, Bore, 2.3f),
            leftGrip: new(-0.25f, -0.3f, 1.15f)
        )
        {
            // These are two meshes, not one mirrored shape, so each bottle gets its own renderer.
            // With centres 0.6 apart and radii of 0.29 they clear each other by 0.02. They lie
            // straight while the barrels splay, yet their front ends, at 1.4, still sit inside the
            // cream caps, whose centres have swung out to about 0.36 there.
            Tanks =
            [
                Tank(Bottle(0.29f, 0.15f, 1.4f, 0.8f).At(0.3f, 0, 0)),
                Tank(Bottle(0.29f, 0.15f, 1.4f, 0.8f).At(-0.3f, 0, 0)),
            ],
        };

    /// <summary>A long needle with a telescope, and the paint in a glass sleeve around the barrel.</summary>
    public static GunModel SniperRifle { get; } =
        new(
            Gripped(Navy)
                .Shiny(Block(0.52f, 0.6f, -0.5f, 1.35f), Cream)
                .Shiny(Pipe(0.13f, 2.4f, 4, segments: 8), Navy)
                .Shiny(Pipe(0.37f, 1.25f, 1.45f) + Flare(0.37f, 0.18f, 2.5f, 2.85f), Brass)
                .Shiny(Block(0.62f, 0.3f, 3.8f, 4.25f, bevel: 0.1f), Cream)
                .Detail(Mouth(0.09f, 4.25f), Hollow)
                .Add(Block(0.16f, 0.3f, 0.35f, 0.8f, y: 0.62f, bevel: 0.05f), Steel)
                .Shiny(Pipe(0.19f, -0.05f, 0.95f, y: 0.9f) + Flare(0.19f, 0.33f, 0.85f, 1.35f, y: 0.9f), Navy)
                .Shiny(Band(0.3f, 1.33f, 0.06f, y: 0.9f), Brass)
                .Add(Mouth(0.26f, 1.35f, y: 0.9f), Lens, Finish.Glowing, outlined: false)
                .Shiny(
                    Shapes.Tube([new(0.2f, Bore, 0.4f), new(0.55f, Bore, 0.3f)], 0.05f, 5)
                        + Shapes.Sphere(0.13f, 8).At(0.58f, Bore, 0.3f),
                    Coral
                )
                .Build("Sniper rifle"),
            muzzle: new(0, Bore, 4.2f),
            leftGrip: new(-0.18f, -0.2f, 1.1f)
        )
        {
            // The sleeve tucks 0.05 under the brass collar at each end, 1.25 to 1.45 behind and
            // 2.5 onwards in front. The navy barrel starts only at 2.4, inside the sleeve, so the
            // sleeve is all that joins the two collars: shorten it and the gun has a hole in the
            // middle.
            Tanks = [Tank(Pipe(0.33f, 1.4f, 2.55f))],
        };

    /// <summary>
    /// Makes a pair from one part modelled on the centre line. Turning comes before moving, so the
    /// barrel pivots at the hand's end, and mirroring comes last, so the twin leans the other way.
    /// A mouth at z 2.45 ends up about 0.5 to the side, where two flares of radius 0.5 just meet in
    /// the middle. Whatever belongs to a barrel has to go through here to stay on its axis.
    /// </summary>
    private static Shape Splayed(Shape barrel) => barrel.Rotated(0, 8, 0).At(0.16f, 0, 0).AndMirrored();
}
