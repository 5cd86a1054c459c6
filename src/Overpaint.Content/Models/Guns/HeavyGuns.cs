/*
 * Builds four gun models together when the class is first used, and hands out the same instances
 * from then on. Each starts from the shared grip, adds its fixed parts and builds them into one
 * body mesh, with the muzzle and left grip given in the same space. Their paint is in Tanks, as
 * the bodies have no second sub-mesh to hold it. GunModels.Of picks among them by weapon type.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Guns.GunParts;

namespace Overpaint.Content.Models.Guns;

/// <summary>The bulky guns. From above they are a hammer, a bone, a barrel and a bell.</summary>
internal static class HeavyGuns
{
    /// <summary>
    /// Five is as many as fit: bottles of radius 0.3 on a ring of 0.55 have their centres 0.65
    /// apart, and six would be only 0.55 apart and overlap. The drum's plates have 15 segments, a
    /// multiple of five, so that each shell meets their facets alike.
    /// </summary>
    private const int GrenadeChambers = 5;

    /// <summary>Six spinning barrels behind a drum that lies across the top.</summary>
    public static GunModel MachineGun { get; } =
        new(
            Gripped(Navy)
                .Shiny(Block(0.95f, 0.9f, -0.35f, 1.25f, bevel: 0.24f), Brass)
                .Shiny(Pipe(0.55f, 1.1f, 1.55f), Navy)
                .Shiny(Shapes.Cylinder(0.52f, 0.22f, 0.07f).AlongX().At(0.7f, 0.95f, 0.7f).AndMirrored(), Navy)
                .Detail(Shapes.Sphere(0.17f, 8).At(0.8f, 0.95f, 0.7f).AndMirrored(), Cream)
                .Detail(Block(0.97f, 0.1f, 0, 0.8f, y: 0.05f, bevel: 0).Repeated(2, new(0, 0.2f, 0)), Navy)
                .Build("Machine gun"),
            muzzle: new(0, Bore, 2.9f),
            leftGrip: new(-0.4f, -0.25f, 0.95f)
        )
        {
            // The drum reaches 0.65 to each side, and the navy caps start at 0.59, so they hide
            // its ends. The barrels of the rotor are made standing from 0 to 1.5 and then laid
            // along z, so they run forward from RotorCentre, to z 3 on the gun.
            Tanks = [Tank(Shapes.Cylinder(0.46f, 1.3f).AlongX().At(0, 0.95f, 0.7f))],
            RotorCentre = new(0, Bore, 1.5f),
            Rotor = new MeshBuilder()
                .Shiny(Shapes.Cylinder(0.13f, 1.5f, segments: 6).At(0.31f, 0.75f, 0).Around(6).AlongZ(), Steel)
                .Detail(Shapes.Disc(0.08f, 6).At(0.31f, 1.51f, 0).Around(6).AlongZ(), Hollow)
                .Shiny(Pipe(0.5f, 1.1f, 1.32f, y: 0), Navy)
                .Shiny(Shapes.Box(0.16f, 0.26f, 0.26f).At(0.47f, 1.21f, 0).Around(3).AlongZ(), Coral)
                .Build("Barrels"),
        };

    /// <summary>A fat tube, flared at both ends, with a window of paint around its middle.</summary>
    public static GunModel Bazooka { get; } =
        new(
            Gripped(Navy)
                .Shiny(Pipe(0.48f, -0.1f, 2.7f, y: 0.4f), Moss)
                .Shiny(Flare(0.66f, 0.46f, -0.45f, 0.15f, y: 0.4f), Navy)
                .Shiny(Flare(0.5f, 0.78f, 2.45f, 3.15f, y: 0.4f, segments: 16), Cream)
                .Shiny(Band(0.74f, 3.12f, 0.11f, y: 0.4f), Coral)
                .Detail(Mouth(0.64f, 3.15f, y: 0.4f), Hollow)
                .Shiny(Band(0.56f, 0.85f, 0.1f, y: 0.4f) + Band(0.56f, 1.9f, 0.1f, y: 0.4f), Brass)
                .Add(Block(0.1f, 0.3f, 2.15f, 2.3f, y: 0.95f, bevel: 0.04f) + Band(0.2f, 2.22f, 0.055f, y: 1.28f), Navy)
                .Add(Shapes.Box(0.32f, 0.6f, 0.34f, 0.12f).At(0, -0.35f, 1.15f), Navy)
                .Build("Bazooka"),
            muzzle: new(0, 0.4f, 2.7f),
            leftGrip: new(-0.15f, -0.4f, 1.1f)
        )
        {
            // A sleeve of radius 0.58 around the tube's 0.48, ending under the two brass bands at
            // 0.85 and 1.9. It needs y 0.4, as the whole tube does, because this gun's axis is not
            // at Bore.
            Tanks = [Tank(Pipe(0.58f, 0.85f, 1.9f, y: 0.4f, segments: 14))],
        };

    /// <summary>A stubby barrel on a revolver's drum of five paint shells.</summary>
    public static GunModel GrenadeGun { get; } =
        new(
            Gripped(Wood)
                .Shiny(Block(0.55f, 0.65f, -0.4f, 0.5f), Navy)
                .Shiny(Pipe(0.8f, 0.38f, 0.58f, segments: 15) + Pipe(0.8f, 1.42f, 1.62f, segments: 15), Navy)
                .Add(Pipe(0.35f, 0.5f, 1.5f, segments: 8), Hollow)
                .Shiny(Pipe(0.42f, 1.55f, 2.3f), Cream)
                .Shiny(Pipe(0.53f, 2.15f, 2.5f), Moss)
                .Detail(Mouth(0.38f, 2.5f), Hollow)
                .Shiny(Block(0.14f, 0.4f, 2.2f, 2.42f, y: 0.88f, bevel: 0.05f), Brass)
                .Build("Grenade gun"),
            muzzle: new(0, Bore, 2.3f),
            leftGrip: new(-0.45f, -0.4f, 0.9f)
        )
        {
            // Each bottle is made 0.55 above the z axis, turned about that axis in steps of 72
            // degrees, and only then lifted to the bore. Lifted first, the bottles would circle
            // the hand's height and not the barrel.
            Tanks =
            [
                .. Enumerable
                    .Range(0, GrenadeChambers)
                    .Select(i =>
                        Tank(Bottle(0.3f, 0.4f, 1.6f, 0.55f).Rotated(0, 0, 360f * i / GrenadeChambers).At(0, Bore, 0))
                    ),
            ],
        };

    /// <summary>A globe of paint in a brass cage, with a wide horn that points up and away.</summary>
    public static GunModel Bloblobber { get; } =
        new(
            Gripped(Navy)
                .Shiny(Pipe(0.38f, -0.3f, 0.3f, y: 0.3f), Navy)
                .Shiny(
                    Band(0.78f, 0.85f, 0.09f, y: 0.45f) + Shapes.Torus(0.78f, 0.09f, 14, 5).At(0, 0.45f, 0.85f),
                    Brass
                )
                .Shiny(
                    Tilted(
                        Shapes.Lathe([new(0.42f, 0.55f), new(0.4f, 0.9f), new(0.52f, 1.25f), new(0.82f, 1.6f)]).AlongZ()
                    ),
                    Cream
                )
                .Shiny(Tilted(Band(0.8f, 1.6f, 0.13f, y: 0) + Band(0.45f, 0.68f, 0.1f, y: 0)), Navy)
                .Detail(Tilted(Mouth(0.76f, 1.55f, y: 0)), Hollow)
                .Build("Bloblobber"),
            muzzle: new(0, 0.9f, 2.3f),
            leftGrip: new(-0.55f, -0.2f, 0.8f)
        )
        {
            // The globe and the paint in the horn are joined into one mesh, so one renderer
            // colours both. The second sphere is squashed to half its depth and centred on the
            // dark disc of the mouth, at 1.56, so that its front half bulges out of the horn.
            Tanks =
            [
                Tank(
                    Shapes.Sphere(0.78f, 16).At(0, 0.45f, 0.85f)
                        + Tilted(Shapes.Sphere(0.55f).Scaled(1, 1, 0.5f).At(0, 0, 1.56f))
                ),
            ],
        };

    /// <summary>
    /// The horn's parts are made around their own origin, with y 0, then tipped up and moved to the
    /// globe's centre. The rim at 1.6 lands near (0, 0.92, 2.38), which the muzzle point follows by
    /// hand, so a new angle needs a new muzzle.
    /// </summary>
    private static Shape Tilted(Shape horn) => horn.Rotated(-17, 0, 0).At(0, 0.45f, 0.85f);
}
