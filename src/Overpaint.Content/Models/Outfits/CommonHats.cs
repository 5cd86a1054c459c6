/*
 * Builds the common hats out of simple shapes, one recipe to a method, for Wardrobe to list. A
 * recipe gets a MeshBuilder, adds its coloured parts and returns the same chain. Outfit runs each
 * recipe on a fresh builder for the mesh and again for the outline, so a recipe must give the same
 * parts every time and keep nothing between runs. Where a hat is tipped, Tipped comes before the
 * first Add, as it sets the builder's transform. Heights are measured from the top of the dome, so
 * parts below zero sit down round the glass.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Outfits.Dyes;
using static Overpaint.Content.Models.Outfits.Tailor;
using static Overpaint.Engine.Modelling.Finish;
using static Overpaint.Engine.Modelling.Shapes;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The common hats. Most sit aslant, which leaves the team's paint in view from above.</summary>
internal static class CommonHats
{
    /// <summary>
    /// The white band follows the cone's slope just outside it, or the two surfaces would fight.
    /// The cone narrows from 0.6 to 0.14 over 1.5, so at the band's lower edge, y 0.5, its radius
    /// is about 0.44 against the band's 0.46. Move or resize the cone and the band must be worked
    /// out again.
    /// </summary>
    public static MeshBuilder RoadCone(MeshBuilder hat) =>
        hat.Tipped(8, 12)
            .Add(Box(1.5f, 0.18f, 1.5f, 0.07f).At(0, -0.08f, 0), Tangerine)
            .Add(Cone(0.6f, 0.14f, 1.5f, 0.06f).At(0, 0.72f, 0), Tangerine, Glossy)
            .Add(Cone(0.46f, 0.34f, 0.38f).At(0, 0.69f, 0), Snow, outlined: false);

    /// <summary>
    /// The star leans back 38 degrees to lie along the crown, whose surface at that height slopes
    /// by nearly as much. The button at y 0.42 sits on the crown's top: 0.95 * 0.85 - 0.4 is about
    /// 0.41.
    /// </summary>
    public static MeshBuilder BallCap(MeshBuilder hat) =>
        hat.Tipped(10, -6)
            .Add(SunkDome(0.95f, 18, 0.08f, 0.1f).Scaled(1, 0.85f, 1).At(0, -0.4f, 0), Cherry)
            .Add(Blob(0.72f, 0.09f, 0.8f, 14).Rotated(-6, 0, 0).At(0, -0.3f, 0.85f), Snow)
            .Add(Sphere(0.12f, 8).At(0, 0.42f, 0), Snow)
            .Add(Star(0.24f).Rotated(-38, 0, 0).At(0, 0.06f, 0.77f), Gold, outlined: false);

    /// <summary>
    /// The stalk's root is at y 0.3, under the blob's top at 0.38, so no gap shows. It shares the
    /// blob's shift to the left.
    /// </summary>
    public static MeshBuilder Beret(MeshBuilder hat) =>
        hat.Tipped(8, 22)
            .Add(Torus(0.7f, 0.1f).At(0, -0.2f, 0), Coal)
            .Add(Blob(1.05f, 0.32f, 1, 18).At(-0.12f, 0.06f, 0), Cherry)
            .Add(Horn(new(-0.1f, 0.3f, 0), new(-0.1f, 0.55f, 0), new(-0.25f, 0.62f, 0), 0.08f), Coal);

    /// <summary>
    /// Six puffs ring a larger middle one. Their undersides reach down to y 0.37, below the band's
    /// top at about 0.63, which hides the join.
    /// </summary>
    public static MeshBuilder Chef(MeshBuilder hat) =>
        hat.Tipped(8, -8)
            .Add(Cone(0.68f, 0.72f, 0.85f).At(0, 0.2f, 0), Snow)
            .Add(Sphere(0.48f, 10).At(0, 0.85f, 0.52f).Around(6) + Sphere(0.6f, 10).At(0, 1, 0), Snow)
            .Add(Torus(0.7f, 0.08f).At(0, -0.16f, 0), Cherry);

    /// <summary>
    /// Both gold stripes are cut to the cone's slope and stand about 0.015 outside it.
    /// </summary>
    public static MeshBuilder Party(MeshBuilder hat) =>
        hat.Tipped(4, -20)
            .Add(Cone(0.58f, 0.04f, 1.45f).At(0, 0.6f, 0), Aqua, Glossy)
            .Add(
                Cone(0.49f, 0.41f, 0.22f).At(0, 0.27f, 0) + Cone(0.32f, 0.24f, 0.22f).At(0, 0.72f, 0),
                Gold,
                outlined: false
            )
            .Add(Sphere(0.16f, 6).At(0, -0.08f, 0.56f).Around(10) + Sphere(0.24f, 10).At(0, 1.38f, 0), Blossom);

    /// <summary>
    /// The bobble's underside, at y 0.59, sinks into the crown's top at about 0.72. The studs tilt
    /// by 28 degrees to face straight out of the knitted dome at their height.
    /// </summary>
    public static MeshBuilder Beanie(MeshBuilder hat) =>
        hat.Tipped(16, 5)
            .Add(Dome(0.88f, 18).Scaled(1, 1.1f, 1).At(0, -0.25f, 0), Leaf)
            .Add(Torus(0.86f, 0.17f, 18).Scaled(1, 1.3f, 1).At(0, -0.3f, 0), Cream)
            .Add(Stud(0.11f).Rotated(-28, 0, 0).At(0, 0.22f, 0.75f).Around(9), Cream, outlined: false)
            .Add(Sphere(0.33f, 10).At(0, 0.92f, 0), Cream);

    /// <summary>
    /// Each leaf is first moved out by 0.52, nearly its own half length of 0.55, so that the turn
    /// swings it about its stem end and not its middle. Only then is it lifted to the stalk's tip
    /// and mirrored. The soil disc lies 0.01 above the pot's rim to stay visible.
    /// </summary>
    public static MeshBuilder Sprout(MeshBuilder hat) =>
        hat.Add(
                Cone(0.32f, 0.44f, 0.5f).At(0, 0.2f, 0) + Cylinder(0.52f, 0.18f, 0.05f).At(0, 0.48f, 0),
                Tangerine.Darker(0.12f)
            )
            .Add(Disc(0.42f, 12).At(0, 0.58f, 0), Bark, outlined: false)
            .Add(Horn(new(0, 0.5f, 0), new(0.12f, 0.9f, 0), new(0, 1.15f, 0), 0.08f, 0.07f), Leaf.Darker(0.2f))
            .Add(
                Blob(0.55f, 0.1f, 0.32f).At(0.52f, 0, 0).Rotated(14, 0, 26).At(0, 1.12f, 0).AndMirrored(),
                Leaf,
                Glossy
            );

    /// <summary>
    /// The ear is turned by -90 before OverDome turns it by 90, so it ends up at the side of the
    /// head but still faces forward. The pink lining repeats the same steps and must change with
    /// the ear; its offset of 0.11 brings its front to 0.21, past the ear's 0.17.
    /// </summary>
    public static MeshBuilder Bunny(MeshBuilder hat) =>
        hat.Add(
                Blob(0.32f, 0.9f, 0.17f, 12)
                    .At(0, 0.72f, 0)
                    .Rotated(-14, 0, 0)
                    .Rotated(0, -90, 0)
                    .OverDome(20, 90)
                    .AndMirrored(),
                Snow
            )
            .Add(
                Blob(0.18f, 0.62f, 0.1f)
                    .At(0, 0.76f, 0.11f)
                    .Rotated(-14, 0, 0)
                    .Rotated(0, -90, 0)
                    .OverDome(20, 90)
                    .AndMirrored(),
                Blossom,
                outlined: false
            )
            .Add(Headband, Blossom);

    /// <summary>
    /// The handle starts inside the collar, and the collar inside the cup, so the joins are buried.
    /// </summary>
    public static MeshBuilder Plunger(MeshBuilder hat) =>
        hat.Tipped(6, 24)
            .Add(
                Dome(0.58f).Scaled(1, 0.95f, 1).At(0, -0.08f, 0)
                    + Torus(0.58f, 0.1f).At(0, -0.1f, 0)
                    + Cylinder(0.2f, 0.3f, 0.05f, 10).At(0, 0.5f, 0),
                Cherry,
                Glossy
            )
            .Add(Capsule(0.12f, 1.4f, 8).At(0, 1.2f, 0), Straw);

    /// <summary>
    /// The profile starts and ends at radius 0, which closes the solid above and below. The petals
    /// are ringed about the y axis, tipped forward by 60 degrees and then swung round by 35; the
    /// flower's gold centre needs the same 35 to stay in the middle of them.
    /// </summary>
    public static MeshBuilder SunHat(MeshBuilder hat) =>
        hat.Tipped(24, 6)
            .Add(
                Turned((0, -0.24f), (1.45f, -0.36f), (1.45f, -0.24f), (0.76f, -0.1f), (0.64f, 0.48f), (0, 0.54f)),
                Straw
            )
            .Add(Cone(0.79f, 0.74f, 0.22f, 0, 18).At(0, 0.03f, 0), Aqua, outlined: false)
            .Add(
                Sphere(0.14f, 6).At(0, 0, 0.19f).Around(5).Rotated(60, 0, 0).At(0, 0.12f, 0.82f).Rotated(0, 35, 0),
                Snow
            )
            .Add(Sphere(0.12f, 6).At(0, 0.17f, 0.9f).Rotated(0, 35, 0), Gold, outlined: false);

    public static MeshBuilder Toadstool(MeshBuilder hat)
    {
        // The pitch serves as the yaw too, which staggers the rings: the upper one starts at 24
        // degrees, the lower at 62. At 1.08 a spot's centre is just under the cap's radius of 1.1,
        // and its half thickness of 0.05 lifts it to 1.13.
        Shape Spots(float pitch, int count) =>
            Blob(0.22f, 0.05f, 0.22f, 8).At(0, 1.08f, 0).Rotated(pitch, pitch, 0).Around(count);
        // The spots are laid out on a round dome, then get the cap's own squash and lift. Change
        // one and the other must follow, or they float or sink.
        return hat.Tipped(12, -14)
            .Add(Cone(0.55f, 0.42f, 0.5f).At(0, 0.1f, 0), Cream)
            .Add(Dome(1.1f, 20).Scaled(1, 0.7f, 1).At(0, 0.3f, 0), Cherry, Glossy)
            .Add((Spots(24, 3) + Spots(62, 6)).Scaled(1, 0.7f, 1).At(0, 0.3f, 0), Snow, outlined: false);
    }

    public static MeshBuilder Kitten(MeshBuilder hat)
    {
        // Height follows from size: 0.52 gives an ear 0.88 tall. The turn by -90 cancels
        // OverDome's 90, so the flat side faces forward.
        Shape Ears(float size, float forward) =>
            Cone(size, 0.04f, size * 1.7f, 0.05f, 10)
                .Scaled(1, 1, 0.5f)
                .At(0, 0.32f, forward)
                .Rotated(0, -90, 0)
                .OverDome(32, 90)
                .AndMirrored();
        // The smaller pink ear is pushed forward by 0.13 to stand out from the dark one's face.
        return hat.Add(Ears(0.52f, 0), Coal).Add(Ears(0.32f, 0.13f), Blossom, outlined: false).Add(Headband, Coal);
    }

    /// <summary>
    /// A dome whose underside, buried in the glass, slopes down and in from its rim by so much. A flat one, with its
    /// rim just outside the glass, would swell into an outline that a low camera sees edge on, as a broken dotted line
    /// round the head; sloped, it faces a low camera and is not drawn.
    /// </summary>
    private static Shape SunkDome(float radius, int segments, float depth, float inset) =>
        Dome(radius, segments, open: true)
        + Lathe([new(0, -depth), new(radius - inset, -depth), new(radius, 0)], segments);

    /// <summary>From ear to ear, over the top.</summary>
    private static Shape Headband => Torus(1.27f, 0.09f, 14, 6, arc: 150).Rotated(-90, 0, 0).At(0, -1.25f, 0);
}
