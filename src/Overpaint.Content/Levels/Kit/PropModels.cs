/*
 * Builds the meshes of a level's props from simple solids, each added with its colour to a
 * MeshBuilder whose Build names the result. Nothing is cached, so every call makes a new mesh.
 * Chained calls apply in the order written: moving a part before Around spreads its copies round
 * the y axis, while moving it after shifts the whole group. Striped props make every other
 * segment, then turn a copy by one segment to fill the gaps in a second colour.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Levels.Kit;

/// <summary>The toys that dress a level's edges, each standing on y = 0. Their colours are pastels that no team wears.</summary>
internal static class PropModels
{
    public static readonly Color Coral = Color.Hex("#FF9B8A");
    public static readonly Color Butter = Color.Hex("#FFDF8E");
    public static readonly Color Mint = Color.Hex("#9BE3C4");
    public static readonly Color Lilac = Color.Hex("#C3B1F2");
    public static readonly Color Wood = Color.Hex("#E2B382");
    public static readonly Color DarkWood = Color.Hex("#B9825A");
    public static readonly Color Steel = Color.Hex("#D5DCEA");
    public static readonly Color Slate = Palette.Trim;
    public static readonly Color Leaf = Color.Hex("#6CC58A");
    public static readonly Color Sand = Color.Hex("#F7E3B2");
    /// <summary>
    /// Must stay below the four colours it lists, because static fields are set in the order
    /// written and it would otherwise copy unset ones.
    /// </summary>
    public static readonly Color[] Pastels = [Coral, Butter, Mint, Lilac];

    /// <summary>
    /// The corner posts set the size: 1.25 + 0.25 puts their faces 1.5 from the middle, and they
    /// stand from 0 to 3. TeamBrawlArena rests one crate on others with up: 3, so a change of
    /// height must reach it too.
    /// </summary>
    public static Mesh Crate() =>
        new MeshBuilder()
            .Add(Shapes.Box(2.7f, 2.7f, 2.7f).At(0, 1.4f, 0), Wood)
            .Add(Shapes.Box(0.5f, 3, 0.5f).At(1.25f, 1.5f, 1.25f).Around(4), DarkWood)
            .Add(Shapes.Box(2, 0.5f, 0.5f).At(0, 2.75f, 1.25f).Around(4), DarkWood)
            .Add(Shapes.Box(3, 0.4f, 0.2f).Rotated(0, 0, 45).At(0, 1.3f, 1.36f).Around(4), DarkWood, outlined: false)
            .Add(Shapes.Box(3, 0.2f, 0.4f).Rotated(0, 45, 0).At(0, 2.8f, 0), DarkWood, outlined: false)
            .Build("Crate");

    /// <summary>
    /// The coloured band has a radius of 1.18 against the wall's 1.15, so the two surfaces don't
    /// coincide. The paint's disc, at 1.02, reaches just into the rim's inner radius of 1 and
    /// leaves no gap. The tube is a drip that starts in the paint and hangs over the rim.
    /// </summary>
    public static Mesh Tin(Color paint) =>
        new MeshBuilder()
            .Add(
                Shapes.Lathe(
                    [new(1.15f, 0), new(1.15f, 2), new(1.27f, 2.05f), new(1.27f, 2.3f), new(1, 2.3f), new(1, 2)],
                    12
                ),
                Steel,
                Finish.Glossy
            )
            .Add(Shapes.Lathe([new(1.18f, 0.5f), new(1.18f, 1.5f)], 12), paint, outlined: false)
            .Add(Shapes.Disc(1.02f, 12).At(0, 2.15f, 0), paint, Finish.Glossy, outlined: false)
            .Add(
                Shapes.Tube([new(0.8f, 2.2f, 0), new(1.22f, 2.3f, 0), new(1.3f, 1.5f, 0)], 0.22f, sides: 5),
                paint,
                Finish.Glossy,
                outlined: false
            )
            .Build("Paint tin");

    public static Mesh Parasol(Color stripe)
    {
        // One gore spans 36 degrees, a tenth of the canopy. Five copies stand 72 degrees apart,
        // which leaves gaps exactly one gore wide.
        var gore = Shapes.Lathe(
            [new(3.7f, 4.3f), new(3.6f, 4.7f), new(2.1f, 5.7f), new(0, 6.2f)],
            segments: 2,
            arc: 36
        );
        return new MeshBuilder()
            .Add(Shapes.Cylinder(0.14f, 6.6f, segments: 6).At(0, 3.3f, 0), Color.White)
            .Add(Shapes.Sphere(0.32f, 6).At(0, 6.6f, 0), stripe)
            .Add(gore.Around(5), stripe)
            .Add(gore.Around(5).Rotated(0, 36, 0), Color.White)
            .Build("Parasol");
    }

    /// <summary>
    /// The cloth starts on the pole's axis, so the pole hides its edge. Its outline is drawn along
    /// x, and the quarter turn lays it along z.
    /// </summary>
    public static Mesh Flag(Color cloth) =>
        new MeshBuilder()
            .Add(Shapes.Cone(0.5f, 0.3f, 0.6f, segments: 8).At(0, 0.3f, 0), Slate)
            .Add(Shapes.Cylinder(0.15f, 7, segments: 6).At(0, 3.5f, 0), Color.White)
            .Add(Shapes.Sphere(0.36f, 6).At(0, 7.1f, 0), Butter, Finish.Glossy)
            .Add(
                Shapes
                    .Extrusion([new(0, 4.6f), new(3.8f, 4.7f), new(2.8f, 5.7f), new(3.8f, 6.7f), new(0, 6.8f)], 0.14f)
                    .Rotated(0, -90, 0),
                cloth
            )
            .Build("Flag");

    /// <summary>
    /// The hull reaches 0.6 below y = 0, so it sits in the water when placed at the surface. The
    /// white part starts at 0.75, under the hull's top at 0.8, to close the joint.
    /// </summary>
    public static Mesh Buoy(Color band) =>
        new MeshBuilder()
            .Add(
                Shapes.Lathe([new(1.2f, -0.6f), new(1.6f, 0.1f), new(1.3f, 0.7f), new(0.85f, 0.8f)], 10),
                band,
                Finish.Glossy
            )
            .Add(Shapes.Lathe([new(0.9f, 0.75f), new(0.65f, 1.8f)], 10), Color.White, Finish.Glossy)
            .Add(Shapes.Lathe([new(0.65f, 1.8f), new(0.42f, 2.7f), new(0, 2.7f)], 10), band, Finish.Glossy)
            .Add(Shapes.Sphere(0.45f, 8).At(0, 3, 0), Butter, Finish.Glowing)
            .Build("Buoy");

    public static Mesh LifeRing(Color band)
    {
        // Holds four of the ring's eight 45-degree pieces, not one; the copy turned by 45 degrees
        // fills the rest.
        var eighth = Shapes.Torus(1.25f, 0.5f, segments: 2, arc: 45).At(0, 0.15f, 0).Around(4);
        return new MeshBuilder()
            .Add(eighth, band, Finish.Glossy)
            .Add(eighth.Rotated(0, 45, 0), Color.White, Finish.Glossy)
            .Build("Life ring");
    }

    /// <summary>
    /// Faces +x, with the tail at -x. The eyes start at z = -0.48 and repeat once 0.96 further on,
    /// at +0.48, so the step must stay twice the offset to keep them even.
    /// </summary>
    public static Mesh Duck() =>
        new MeshBuilder()
            .Add(Shapes.Sphere(1.3f, 10).Scaled(1.25f, 0.8f, 1).At(0, 0.45f, 0), Butter, Finish.Glossy)
            .Add(Shapes.Cone(0.7f, 0.1f, 1.2f, segments: 8).Rotated(0, 0, 50).At(-1.5f, 1.1f, 0), Butter, Finish.Glossy)
            .Add(Shapes.Sphere(0.85f, 10).At(0.8f, 1.85f, 0), Butter, Finish.Glossy)
            .Add(Shapes.Sphere(0.5f, 8).Scaled(1.1f, 0.4f, 1).At(1.65f, 1.75f, 0), Coral)
            .Add(
                Shapes.Sphere(0.14f, 6).At(1.3f, 2.25f, -0.48f).Repeated(2, new(0, 0, 0.96f)),
                Palette.Outline,
                outlined: false
            )
            .Build("Duck");

    public static Mesh Palm()
    {
        // The trunk's end and both tiers of fronds use this point, so moving it bends the whole
        // palm along.
        var crown = new Vector3(1.8f, 8.5f, 0);
        // The radius runs from 0.2 at the ends to 1.05 halfway, and the flattening makes a leaf of
        // the round tube. It also flattens the droop: the tip ends at -3 * 0.35, about 1 below the
        // crown.
        var frond = Shapes
            .Tube(
                Shapes.Bend(default, new(2.6f, 5, 0), new(5, -3, 0), 5),
                along => 0.2f + MathF.Sin(along * MathF.PI) * 0.85f,
                sides: 4
            )
            .Scaled(1, 0.35f, 1);
        // The upper tier is tilted before Around, so that each frond tilts along its own length,
        // and turned by 45 degrees afterwards to fall between the lower four. Both tiers move to
        // the crown last, or they would circle the trunk's foot.
        return new MeshBuilder()
            .Add(
                Shapes.Tube(Shapes.Bend(default, new(0, 5, 0), crown, 5), along => 0.7f - along * 0.3f, sides: 6),
                DarkWood
            )
            .Add(frond.Around(4).At(crown), Leaf)
            .Add(frond.Scaled(0.8f).Rotated(0, 0, 14).Around(4).Rotated(0, 45, 0).At(crown), Leaf.Lighter(0.25f))
            .Build("Palm");
    }

    /// <summary>
    /// Both lumps are centred on y = 0, so about half of each lies below it.
    /// </summary>
    public static Mesh Rock() =>
        new MeshBuilder()
            .Add(Shapes.Sphere(2.2f, 6).Scaled(1.2f, 0.9f, 1).Rotated(12, 0, 9).Faceted(), Color.Hex("#A9B0C9"))
            .Add(Shapes.Sphere(1.3f, 5).Rotated(20, 30, 0).At(2.3f, 0, 1.2f).Faceted(), Color.Hex("#BFC5D9"))
            .Build("Rock");

    public static Mesh Lighthouse()
    {
        var model = new MeshBuilder();
        // Each band starts at the height and radius where the last one ended: band 0 narrows from
        // 3.4 to 3.15, and band 4 ends at 2.15, 13 up. An odd count keeps both ends white.
        for (var band = 0; band < 5; band++)
            model.Add(
                Shapes.Lathe([new(3.4f - band * 0.25f, band * 2.6f), new(3.15f - band * 0.25f, band * 2.6f + 2.6f)]),
                band % 2 == 0 ? Color.White : Coral
            );
        // These heights follow from the tower's top at 13: the gallery covers it from 12.85 to
        // 13.55, the lamp reaches 15.8 and the roof starts there.
        return model
            .Add(Shapes.Cylinder(3.1f, 0.7f, bevel: 0.2f).At(0, 13.2f, 0), Slate)
            .Add(Shapes.Cylinder(1.6f, 2.4f).At(0, 14.6f, 0), Butter, Finish.Glowing)
            .Add(Shapes.Cone(2.5f, 0.1f, 2).At(0, 16.8f, 0), Coral, Finish.Glossy)
            .Build("Lighthouse");
    }

    /// <summary>A giant paint roller's sleeve, turning about x.</summary>
    public static Mesh RollerSleeve()
    {
        // Three 60-degree strips cover half the sleeve. The profile is turned about y, so the
        // strips must be spread and offset before AlongX lays the sleeve down.
        var stripe = Shapes
            .Lathe(
                [new(0, -4), new(1.7f, -4), new(2, -3.6f), new(2, 3.6f), new(1.7f, 4), new(0, 4)],
                segments: 3,
                arc: 60
            )
            .Around(3);
        return new MeshBuilder()
            .Add(stripe.AlongX(), Lilac)
            .Add(stripe.Rotated(0, 60, 0).AlongX(), Color.White)
            .Build("Roller sleeve");
    }

    /// <summary>
    /// Shares the sleeve's origin, with the rod along its axis, so that the sleeve can turn on it.
    /// The rod passes the sleeve's end at x = 4, turns at x = 5 and comes back at z = 3.3 or more,
    /// clear of the sleeve's radius of 2. The axis lies at y = 0, so whoever places the roller must
    /// raise it.
    /// </summary>
    public static Mesh RollerFrame() =>
        new MeshBuilder()
            .Add(
                Shapes.Tube(
                    [
                        new(-4.2f, 0, 0),
                        new(4.6f, 0, 0),
                        new(5, 0, 0.5f),
                        new(5, 0, 2.8f),
                        new(4.5f, 0, 3.3f),
                        new(0.5f, 0, 3.6f),
                        new(0, 0, 4.2f),
                        new(0, 0, 6),
                    ],
                    0.3f,
                    sides: 6
                ),
                Steel,
                Finish.Glossy
            )
            .Add(Shapes.Capsule(0.8f, 5.5f, 8).AlongZ().At(0, 0, 8), Coral, Finish.Glossy)
            .Build("Roller frame");
}
