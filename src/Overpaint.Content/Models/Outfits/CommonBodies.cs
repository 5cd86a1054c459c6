/*
 * Adds the shapes of one costume to the builder it is given and returns that builder, so that
 * calls can be chained. Most costumes wrap the torso in bands between TorsoBottom and TorsoTop,
 * then fix smaller pieces to its surface with OnTorso. Small pieces that lie flat on a larger one
 * mostly go without an outline. The methods keep no state between calls.
 */
using Overpaint.Engine.Modelling;
using static Overpaint.Content.Models.Outfits.Dyes;
using static Overpaint.Content.Models.Outfits.Tailor;
using static Overpaint.Engine.Modelling.Finish;
using static Overpaint.Engine.Modelling.Shapes;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The common bodies. Each leaves room for the shoulders, the gun in front and the pack behind.</summary>
internal static class CommonBodies
{
    /// <summary>
    /// The steel ring covers the seam where the two bands meet at 1.2. The studs are moved 0.1
    /// forward, half the panel's depth, before OnTorso takes them to the panel's own height, so
    /// they sit on its face. Change that height for all four together.
    /// </summary>
    public static MeshBuilder Painter(MeshBuilder body) =>
        body.Add(Band(1.2f, TorsoTop), Snow, Glossy)
            .Add(Band(TorsoBottom, 1.2f), Slate)
            .Add(Torus(0.82f, 0.07f, 20, 5).At(0, 1.2f, 0), Steel, outlined: false)
            .Add(Box(0.78f, 0.4f, 0.2f, 0.09f).OnTorso(1.76f), Coal, outlined: false)
            .Add(Stud(0.085f).At(-0.22f, 0, 0.1f).OnTorso(1.76f), Aqua, Glowing, outlined: false)
            .Add(Stud(0.085f).At(0, 0, 0.1f).OnTorso(1.76f), Gold, Glowing, outlined: false)
            .Add(Stud(0.085f).At(0.22f, 0, 0.1f).OnTorso(1.76f), Blossom, Glowing, outlined: false)
            .Add(Shoulders(0.25f), Steel, Glossy);

    /// <summary>
    /// The denim reaches 0.02 above the bottom of the cream, so no gap shows between them. The
    /// buttons use the same 27 degrees as the straps, to sit on their lower ends.
    /// </summary>
    public static MeshBuilder Overalls(MeshBuilder body) =>
        body.Add(Band(1.5f, TorsoTop) + Shoulders(0.3f), Cream)
            .Add(Band(TorsoBottom, 1.52f, 0.04f), Denim)
            .Add(
                Band(1.5f, 2, 0.04f, arc: 72) + Band(1.95f, 2.42f, 0.04f, arc: 16).Rotated(0, 27, 0).AndMirrored(),
                Denim,
                outlined: false
            )
            .Add(Box(0.46f, 0.32f, 0.16f, 0.06f).OnTorso(1.6f), Navy, outlined: false)
            .Add(Stud(0.1f).At(0, 0, 0.04f).OnTorso(1.92f, 27).AndMirrored(), Gold, Glossy, outlined: false);

    /// <summary>
    /// Nine heights make eight stripes, navy first and white last. The knot's tails are lowered
    /// before they are turned, so they swing apart from the knot and not about their own middles.
    /// </summary>
    public static MeshBuilder Sailor(MeshBuilder body) =>
        Striped(body, Navy, Snow, [TorsoBottom, 1.15f, 1.32f, 1.46f, 1.63f, 1.77f, 1.94f, 2.08f, TorsoTop])
            .Add(Shoulders(0.3f), Snow)
            .Add(Torus(0.72f, 0.14f).At(0, 2.18f, 0), Cherry)
            .Add(
                (Sphere(0.15f, 8) + Blob(0.13f, 0.3f, 0.07f, 8).At(0, -0.28f, 0.06f).Rotated(0, 0, 28).AndMirrored())
                    .At(0, 0, 0.06f)
                    .OnTorso(2.05f),
                Cherry
            );

    /// <summary>
    /// Each wing is shifted by its own half-length before it is turned, which puts its root at the
    /// pivot. The pair is then moved behind the back and mirrored.
    /// </summary>
    public static MeshBuilder Bumblebee(MeshBuilder body) =>
        Striped(body, Coal, Gold, [TorsoBottom, 1.05f, 1.35f, 1.62f, 1.92f, 2.15f, TorsoTop])
            .Add(Sphere(0.22f, 6).At(0, 2.2f, 0.68f).Around(10), Cream)
            .Add(
                (
                    Blob(0.7f, 0.08f, 0.36f).At(0.7f, 0, 0).Rotated(-35, 25, 22)
                    + Blob(0.5f, 0.07f, 0.26f).At(0.5f, 0, 0).Rotated(-35, 35, -18)
                )
                    .At(0.6f, 1.9f, -0.6f)
                    .AndMirrored(),
                Aqua.Lighter(0.7f),
                Glossy
            );

    public static MeshBuilder Barrel(MeshBuilder body)
    {
        // Keep this even: with nine, the first and last staves would both be plain Timber and
        // merge where they meet.
        const int Staves = 10;
        // Points are radius and height. They start and end on the axis, at radius 0, which closes
        // the barrel below and above.
        Vector2[] profile =
        [
            new(0, 0.8f),
            new(0.8f, 0.8f),
            new(0.97f, 1.25f),
            new(1, 1.55f),
            new(0.97f, 1.85f),
            new(0.82f, 2.3f),
            // The lid slopes up into the collar, which hides its rim: flat, it would swell into an outline that a
            // low camera sees edge on under the collar, as a broken dotted line.
            new(0.62f, 2.42f),
            new(0, 2.42f),
        ];
        for (var i = 0; i < Staves; i++)
            body.Add(
                Lathe(profile, 2, arc: 360f / Staves).Rotated(0, 360f * i / Staves, 0),
                i % 2 == 0 ? Timber : Timber.Darker(0.14f)
            );
        // The hoops' radii follow the profile by hand: at height 1.08 the staves are about 0.91
        // from the axis, and at 2 they are 0.92. A new profile needs new hoops.
        return body.Add(
                Torus(0.92f, 0.08f, 20, 5).At(0, 1.08f, 0) + Torus(0.93f, 0.08f, 20, 5).At(0, 2, 0),
                Slate,
                Glossy
            )
            .Add(Stud(0.17f).At(0, 1.55f, 0.99f), Bark, outlined: false);
    }

    public static MeshBuilder Lifeguard(MeshBuilder body)
    {
        // An eighth of the ring. Four copies a quarter turn apart leave gaps of 45 degrees, which
        // the same four in white, turned by 45, fill exactly.
        var segment = Torus(1.02f, 0.3f, 3, 8, arc: 45).At(0, 1.15f, 0);
        return body.Add(Band(1.1f, TorsoTop) + Shoulders(0.26f), Gold)
            .Add(Band(TorsoBottom, 1.1f), Cherry)
            .Add(segment.Around(4), Cherry, Glossy)
            .Add(segment.Rotated(0, 45, 0).Around(4), Snow, Glossy)
            .Add((Box(0.44f, 0.15f, 0.12f) + Box(0.15f, 0.44f, 0.12f)).OnTorso(1.85f), Cherry, outlined: false);
    }

    public static MeshBuilder Cupcake(MeshBuilder body)
    {
        // One sprinkle serves both rings. Seven copies stand about 51 degrees apart, so turning
        // the plum ring by 25 sets it between the gold ones. The pleats lean 22 degrees because
        // the case widens by 0.33 over a height of 0.8.
        var sprinkle = Capsule(0.04f, 0.22f, 4);
        return body.Add(Cone(0.62f, 0.95f, 0.8f).At(0, 1.15f, 0), Aqua)
            .Add(
                Capsule(0.09f, 0.9f, 5).Rotated(22, 0, 0).At(0, 1.15f, 0.77f).Around(14),
                Aqua.Lighter(0.45f),
                outlined: false
            )
            .Add(Torus(0.76f, 0.3f, 18, 8).At(0, 1.68f, 0), Blossom, Glossy)
            .Add(Torus(0.56f, 0.29f, 18, 8).At(0, 2.08f, 0), Snow, Glossy)
            .Add(sprinkle.Rotated(-25, 0, 50).At(0, 1.8f, 1.04f).Around(7), Gold, outlined: false)
            .Add(sprinkle.Rotated(0, 0, -60).At(0, 1.64f, 1.06f).Rotated(0, 25, 0).Around(7), Plum, outlined: false);
    }

    /// <summary>
    /// The box's front is at 0.775 and its top at 2.2. The tape is 0.03 larger than the box in
    /// height and depth, and the label and arrow are centred at 0.78, so they stand just proud of
    /// the cardboard. The flaps are shifted by half their width before they are tilted, so that
    /// they hinge at their outer edge's inner side.
    /// </summary>
    public static MeshBuilder Parcel(MeshBuilder body) =>
        body.Add(Box(1.7f, 1.4f, 1.55f, 0.1f).At(0, 1.5f, 0), Timber.Lighter(0.25f))
            .Add(Box(0.5f, 0.07f, 1.45f).At(0.25f, 0, 0).Rotated(0, 0, 14).At(0.82f, 2.2f, 0).AndMirrored(), Timber)
            .Add(Box(0.3f, 1.43f, 1.58f).At(0, 1.5f, 0), Cream, outlined: false)
            .Add(Box(0.4f, 0.3f, 0.04f).Rotated(0, 0, 8).At(0.48f, 1.2f, 0.78f), Snow, outlined: false)
            .Add(
                Extrusion(Polygon.Regular(0.2f, 3), 0.04f).At(-0.48f, 1.8f, 0.78f)
                    + Box(0.12f, 0.3f, 0.04f).At(-0.48f, 1.58f, 0.78f),
                Cherry,
                outlined: false
            );

    /// <summary>
    /// Fills the space between each two neighbouring heights, which must rise, with the first
    /// colour for the lowest stripe and the two alternating after it. Neighbours share a height, so
    /// the stripes meet without gaps. Fewer than two heights add nothing.
    /// </summary>
    private static MeshBuilder Striped(MeshBuilder body, Color first, Color second, float[] heights)
    {
        for (var i = 1; i < heights.Length; i++)
            body.Add(Band(heights[i - 1], heights[i]), i % 2 == 1 ? first : second);
        return body;
    }
}
