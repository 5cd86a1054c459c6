/*
 * Builds the rare hats, and the propeller's blades, from the same shapes and dyes as the common
 * ones. Each hat recipe adds its parts to the builder it is given and returns it, and Outfit calls
 * it separately for the mesh and the outline. The blades are the exception: they come back as a
 * finished mesh, which Wardrobe sets as the Propeller's Rotor so that it can spin apart from the
 * cap. Parts often depend on each other's numbers, so a change to a cone or dome usually means
 * moving what rests on it.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using static Overpaint.Content.Models.Outfits.Dyes;
using static Overpaint.Content.Models.Outfits.Tailor;
using static Overpaint.Engine.Modelling.Finish;
using static Overpaint.Engine.Modelling.Shapes;

namespace Overpaint.Content.Models.Outfits;

/// <summary>The rare hats.</summary>
internal static class RareHats
{
    /// <summary>
    /// The points, their balls and the jewels are all spaced by Around(6) from the front, so they
    /// line up. A point leans out by 14 degrees, which puts its tip near y 0.83, z 0.80; the ball
    /// at 0.88, 0.81 caps it.
    /// </summary>
    public static MeshBuilder Crown(MeshBuilder hat) =>
        hat.Tipped(6, 10)
            .Add(Cone(0.68f, 0.78f, 0.45f).At(0, 0.05f, 0), Gold, Glossy)
            .Add(
                Cone(0.32f, 0.03f, 0.6f, 0, 8).Scaled(1, 1, 0.4f).Rotated(14, 0, 0).At(0, 0.54f, 0.73f).Around(6),
                Gold,
                Glossy
            )
            .Add(Sphere(0.13f, 6).At(0, 0.88f, 0.81f).Around(6), Gold, Glossy)
            .Add(Dome(0.62f, 12).Scaled(1, 0.6f, 1).At(0, 0.25f, 0), Cherry, outlined: false)
            .Add(Stud(0.13f).At(0, 0.12f, 0.73f).Around(6), Aqua, Glossy, outlined: false)
            .Add(Torus(0.72f, 0.12f).At(0, -0.17f, 0), Snow);

    /// <summary>
    /// Not tipped, because the blades are a separate mesh that turns about the hat's own y axis:
    /// tilting only the cap would part the shaft from them.
    /// </summary>
    public static MeshBuilder Propeller(MeshBuilder hat)
    {
        Color[] gores = [Cherry, Gold, Denim, Leaf];
        // Runs from the rim up to the axis, where radius 0 closes the top.
        Vector2[] profile =
        [
            new(0.86f, -0.34f),
            new(0.8f, -0.08f),
            new(0.62f, 0.14f),
            new(0.34f, 0.28f),
            new(0, 0.32f),
        ];
        // Each gore covers a quarter turn, placed at 45, 135, 225 and 315 degrees, so together
        // they close the cap. Another number of colours would need another arc and step.
        for (var i = 0; i < gores.Length; i++)
            hat.Add(Lathe(profile, 5, arc: 90).Rotated(0, 45 + 90 * i, 0), gores[i]);
        // The shaft ends at y 0.75, inside the hub of the blades, which spans 0.65 to 0.95.
        return hat.Add(Blob(0.55f, 0.07f, 0.5f).At(0, -0.28f, 0.85f), Denim)
            .Add(Cylinder(0.06f, 0.5f, 0, 6).At(0, 0.5f, 0), Steel);
    }

    /// <summary>
    /// Everything is centred on the y axis, or the spin would wobble. Each blade starts 0.03 from
    /// the axis, inside the hub.
    /// </summary>
    public static Mesh PropellerBlades() =>
        new MeshBuilder()
            .Add(Blob(0.55f, 0.05f, 0.2f).Rotated(18, 0, 0).At(0.58f, 0.78f, 0).Around(2), Gold, Glossy)
            .Add(Sphere(0.15f, 8).At(0, 0.8f, 0), Cherry, Glossy)
            .Build("Propeller blades");

    /// <summary>
    /// Made for one side only, then mirrored.
    /// </summary>
    public static MeshBuilder Antlers(MeshBuilder hat)
    {
        // The first horn is the beam and the other three are its tines. Their roots, 0.13 to 0.11
        // thick, are thinner than the beam's 0.18.
        var antler =
            Horn(new(0.5f, -0.15f, 0), new(1.45f, 0.35f, -0.1f), new(1.45f, 1.3f, -0.3f), 0.18f, 0.1f)
            + Horn(new(0.85f, 0.1f, 0), new(0.8f, 0.5f, 0.15f), new(0.58f, 0.8f, 0.35f), 0.13f, 0.09f)
            + Horn(new(1.25f, 0.5f, -0.12f), new(1.7f, 0.55f, 0), new(1.95f, 0.85f, 0.15f), 0.12f, 0.09f)
            + Horn(new(1.35f, 0.75f, -0.18f), new(1.1f, 0.95f, -0.3f), new(1, 1.25f, -0.45f), 0.11f, 0.08f);
        return hat.Add(antler.AndMirrored(), Timber).Add(Torus(0.22f, 0.1f, 10).OverDome(27, 90).AndMirrored(), Cream);
    }

    /// <summary>
    /// The half ring runs from front to back over the dome. Its radius of 0.9 at y -0.36 peaks at
    /// 0.54, level with the dome's top, so half its thickness shows.
    /// </summary>
    public static MeshBuilder Viking(MeshBuilder hat) =>
        hat.Tipped(10, 0)
            .Add(Dome(0.92f, 18).At(0, -0.38f, 0), Steel, Glossy)
            .Add(
                Cylinder(0.98f, 0.26f, 0.06f, 18).At(0, -0.34f, 0)
                    + Torus(0.9f, 0.09f, 10, 6, arc: 180).Rotated(-90, 90, 0).At(0, -0.36f, 0),
                Bark
            )
            .Add(Stud(0.08f).At(0, -0.34f, 0.97f).Around(10), Gold, outlined: false)
            .Add(Horn(new(0.7f, 0, 0), new(1.55f, 0.05f, 0), new(1.4f, 1, 0.15f), 0.28f).AndMirrored(), Cream);

    /// <summary>
    /// The bent tip takes over from the cone inside it: at y 0.8 the cone's radius is about 0.39,
    /// the same as the horn's root. The three stars lean back 20 degrees to match the cone's slope.
    /// </summary>
    public static MeshBuilder Wizard(MeshBuilder hat) =>
        hat.Tipped(16, -6)
            .Add(Blob(1.3f, 0.1f, 1.3f, 20).At(0, -0.2f, 0), Plum)
            .Add(
                Cone(0.76f, 0.36f, 1.05f, 0, 16).At(0, 0.35f, 0)
                    + Horn(new(0, 0.8f, 0), new(0, 1.6f, 0), new(0.7f, 1.45f, -0.2f), 0.39f, 0.07f),
                Plum
            )
            .Add(Cone(0.77f, 0.69f, 0.22f, 0, 16).At(0, -0.02f, 0), Gold, Glossy, outlined: false)
            .Add(Star(0.2f).Rotated(-20, 0, 0).At(0, 0.45f, 0.52f).Around(3), Gold, Glowing, outlined: false)
            .Add(Star(0.26f).At(0.85f, 1.3f, -0.2f), Gold, Glowing);

    /// <summary>
    /// The brim is bent before it is moved, by the square of x: its sides, at x 1.05, rise by about
    /// 0.15 while the front and back stay level.
    /// </summary>
    public static MeshBuilder TopHat(MeshBuilder hat) =>
        hat.Tipped(8, 14)
            .Add(
                Cylinder(1.05f, 0.12f, 0.05f, 20)
                    .Deformed(point => point with { Y = point.Y + 0.14f * point.X * point.X })
                    .At(0, -0.12f, 0),
                Coal,
                Glossy
            )
            .Add(Cone(0.6f, 0.72f, 1.3f, 0.08f, 18).At(0, 0.52f, 0), Coal, Glossy)
            .Add(Cone(0.63f, 0.66f, 0.3f, 0, 18).At(0, 0.12f, 0), Cherry, outlined: false)
            .Add(Box(0.3f, 0.34f, 0.1f, 0.04f).At(0, 0.12f, 0.65f), Gold, Glossy, outlined: false);

    /// <summary>
    /// Gold trim is made by a second, larger brim behind the black one's face.
    /// </summary>
    public static MeshBuilder Pirate(MeshBuilder hat)
    {
        Vector2[] outline =
        [
            new(-1.5f, -0.3f),
            new(0, -0.15f),
            new(1.5f, -0.3f),
            new(1.3f, 0.25f),
            new(0.75f, 0.35f),
            new(0.45f, 0.95f),
            new(-0.45f, 0.95f),
            new(-0.75f, 0.35f),
            new(-1.3f, 0.25f),
        ];
        // Both brims are cut from this one polygon, so they keep the same shape.
        var brim = Polygon.Rounded(outline, 0.22f);
        var bones = Capsule(0.055f, 0.85f, 6).Rotated(0, 0, 58).AndMirrored().At(0, 0.26f, 0.7f);
        // Scaling by 1.06 takes the gold brim's tips from 1.5 to 1.59, which leaves a thin edge in
        // view. Being the larger, it also carries the outline, and the black one needs none.
        return hat.Tipped(14, -8)
            .Add(Dome(0.88f).Scaled(1, 0.85f, 1).At(0, -0.36f, 0), Cherry)
            .Add(Extrusion(brim, 0.2f).Scaled(1.06f, 1.1f, 1).At(0, 0, 0.45f), Gold, Glossy)
            .Add(Extrusion(brim, 0.36f, 0.05f).At(0, -0.01f, 0.5f), Coal, outlined: false)
            .Add(
                bones + Blob(0.23f, 0.21f, 0.1f).At(0, 0.46f, 0.72f) + Box(0.22f, 0.16f, 0.12f).At(0, 0.26f, 0.73f),
                Snow,
                outlined: false
            )
            .Add(Stud(0.06f).At(0.09f, 0.45f, 0.8f).AndMirrored(), Coal, outlined: false);
    }

    /// <summary>
    /// The wings are a little darker than the body, or gold on gold would hide them. The eyes lie
    /// just under the head's surface, so about two thirds of each ball's radius stands out.
    /// </summary>
    public static MeshBuilder Ducky(MeshBuilder hat) =>
        hat.Tipped(4, 6)
            .Add(
                Blob(0.62f, 0.46f, 0.78f, 14).At(0, 0.32f, -0.05f) + Sphere(0.44f, 12).At(0, 0.98f, 0.32f),
                Gold,
                Glossy
            )
            .Add(Horn(new(0, 0.35f, -0.5f), new(0, 0.45f, -0.9f), new(0, 0.8f, -0.95f), 0.3f, 0.08f), Gold, Glossy)
            .Add(Blob(0.12f, 0.25f, 0.42f, 8).At(0.58f, 0.38f, -0.1f).AndMirrored(), Gold.Darker(0.06f))
            .Add(Blob(0.25f, 0.09f, 0.26f, 8).At(0, 0.88f, 0.78f), Tangerine, Glossy)
            .Add(Sphere(0.075f, 6).At(0.22f, 1.1f, 0.66f).AndMirrored(), Coal, outlined: false);
}
