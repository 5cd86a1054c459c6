/*
 * Builds the rare bodies as recipes that add coloured parts to a MeshBuilder, which Outfit runs
 * once for the mesh and once more for the outline. Heights are measured from the ground between
 * the feet. Most start from Tailor's torso and fix badges to it with OnTorso, which tilts a part
 * to the surface; the rocket has a hull of its own. Parts for one side are made at positive or
 * negative x and mirrored to the other.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Outfits.Dyes;
using static Overpaint.Content.Models.Outfits.Tailor;
using static Overpaint.Engine.Modelling.Finish;
using static Overpaint.Engine.Modelling.Shapes;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The rare bodies.</summary>
internal static class RareBodies
{
    public static MeshBuilder Knight(MeshBuilder body)
    {
        // The corners run round a shield with its point at the bottom, in the flat, before it is
        // given thickness.
        var shield = Polygon.Rounded(
            [new(-0.32f, 0.28f), new(-0.32f, -0.1f), new(0, -0.4f), new(0.32f, -0.1f), new(0.32f, 0.28f)],
            0.08f,
            2
        );
        // The spike is joined to the dome before the turn, so both lean outward together by 52
        // degrees.
        var pauldron = (Dome(0.48f, 12) + Cone(0.13f, 0.02f, 0.35f, 0, 6).At(0, 0.58f, 0))
            .Rotated(0, 0, -52)
            .At(0.92f, 1.95f, 0);
        // The star is moved out by 0.08 before OnTorso, so the offset runs straight out from the
        // chest and clears the shield's face.
        return body.Add(Torso + pauldron.AndMirrored(), Steel, Glossy)
            .Add(Cone(1.08f, 0.85f, 0.42f, 0.04f).At(0, 1.02f, 0), Slate, Glossy)
            .Add(Torus(0.88f, 0.08f, 20, 5).At(0, 1.26f, 0), Gold, Glossy, outlined: false)
            .Add(Extrusion(shield, 0.2f).OnTorso(1.78f), Cherry)
            .Add(Star(0.17f).At(0, 0, 0.08f).OnTorso(1.78f), Gold, Glossy, outlined: false);
    }

    public static MeshBuilder Tuxedo(MeshBuilder body)
    {
        // One half of the bow reaches from x -0.35 to -0.03, ending inside the knot; mirroring
        // makes the other.
        var bow =
            Sphere(0.1f, 6)
            + Cone(0.19f, 0.04f, 0.32f, 0.04f, 8).Scaled(1, 1, 0.5f).AlongX().At(-0.19f, 0, 0).AndMirrored();
        // The layers are kept apart by their swell: the shirt stands 0.03 off the torso and the
        // sash 0.05, so the sash wins where they overlap between 1.15 and 1.32. The buttons are
        // moved out by the shirt's 0.03 to rest on it.
        return body.Add(Torso + Shoulders(0.3f), Coal, Glossy)
            .Add(Blob(0.3f, 0.62f, 0.1f).Rotated(32, 0, 14).At(0.5f, 0.95f, -0.82f).AndMirrored(), Coal, Glossy)
            .Add(Band(1.15f, 2.4f, 0.03f, arc: 54), Snow, outlined: false)
            .Add(Band(1.1f, 1.32f, 0.05f), Cherry, outlined: false)
            .Add(
                Stud(0.07f).At(0, 0, 0.03f).OnTorso(1.5f) + Stud(0.07f).At(0, 0, 0.03f).OnTorso(1.72f),
                Coal,
                outlined: false
            )
            .Add(bow.At(0, 0, 0.1f).OnTorso(2.04f), Cherry);
    }

    public static MeshBuilder Dino(MeshBuilder body)
    {
        // One spike serves the tail and both shoulders. It is centred on the origin, so it can be
        // scaled and turned in place before it is moved.
        var spike = Cone(0.2f, 0.03f, 0.4f, 0, 6);
        // The tail's root lies inside the torso. The belly reaches z 1.01 where the torso's radius
        // is about 0.94, so it shows as a shallow patch.
        return body.Add(
                Torso
                    + Shoulders(0.28f)
                    + Horn(new(0, 1.2f, -0.4f), new(0, 0.3f, -1.6f), new(0, 0.85f, -2.6f), 0.52f, 0.12f),
                Leaf
            )
            .Add(Blob(0.62f, 0.62f, 0.26f, 14).At(0, 1.55f, 0.75f), Cream, outlined: false)
            .Add(
                spike.At(0, 1.05f, -1.95f)
                    + spike.Scaled(0.75f).At(0, 1.02f, -2.35f)
                    + spike.Rotated(0, 0, -55).At(1.15f, 2.18f, 0.05f).AndMirrored(),
                Tangerine
            );
    }

    public static MeshBuilder Rocket(MeshBuilder body)
    {
        // The inner edge, at x 0.7 to 0.75, lies within the hull so that no gap opens.
        var fin = Polygon.Rounded([new(0.75f, 1.7f), new(0.7f, 1), new(1.45f, 0.55f), new(1.42f, 1.2f)], 0.12f, 2);
        // The fins start at 45 degrees and repeat every 90, which leaves the front free for the
        // porthole.
        return body.Add(
                Turned((0, 0.9f), (0.72f, 0.9f), (0.92f, 1.4f), (0.9f, 1.9f), (0.62f, 2.4f), (0, 2.4f)),
                Snow,
                Glossy
            )
            .Add(RocketBand() + Extrusion(fin, 0.18f, 0.05f).Rotated(0, 45, 0).Around(4), Cherry, Glossy)
            .Add(Cone(0.66f, 0.55f, 0.25f).At(0, 0.82f, 0), Slate)
            .Add(Torus(0.27f, 0.08f, 14, 5).AlongZ().At(0, 1.55f, 0.9f), Steel, Glossy)
            .Add(Stud(0.26f).At(0, 1.55f, 0.88f), Aqua, Glossy | Glowing, outlined: false);
    }

    /// <summary>
    /// The rocket's red band. Its underside slopes down into the hull: flat, with its rim just outside the hull, it
    /// would swell into an outline that a low camera sees edge on, as a broken dotted line under the band.
    /// </summary>
    private static Shape RocketBand() =>
        Lathe([new(0, 1.83f), new(0.8f, 1.83f), new(0.92f, 1.95f), new(0.66f, 2.39f), new(0, 2.39f)], 18);

    public static MeshBuilder Champion(MeshBuilder body)
    {
        // Set off from the origin by nearly its half length, so that turning and scaling work from
        // its root.
        var feather = Blob(0.5f, 0.16f, 0.1f, 8).At(0.45f, 0, 0);
        // Three feathers fan out in steps of 28 degrees, shorter toward the bottom: they reach
        // about 1.24, 1.05 and 0.86.
        var wing =
            feather.Scaled(1.3f).Rotated(0, 0, 32)
            + feather.Scaled(1.1f).Rotated(0, 0, 4)
            + feather.Scaled(0.9f).Rotated(0, 0, -24);
        // OnTorso measures from the bare torso, so the medal's thickness has to carry it through
        // the sash's swell of 0.05.
        return body.Add(Torso + Shoulders(0.34f), Gold, Glossy)
            .Add(wing.Rotated(-30, 28, 0).At(0.7f, 1.95f, -0.6f).AndMirrored(), Snow)
            .Add(Band(1.15f, 1.5f, 0.05f), Plum, outlined: false)
            .Add(Cylinder(0.36f, 0.2f, 0.05f).AlongZ().OnTorso(1.38f), Snow, Glossy)
            .Add(Star(0.26f).At(0, 0, 0.1f).OnTorso(1.38f), Cherry, Glossy, outlined: false);
    }
}
