/*
 * Makes the meshes of shots in flight and the flip-books of splashing paint. The single meshes and
 * the muzzle splash are built once with the class, while Jet builds twelve new meshes at each
 * call. For a flip-book, Frames runs a shape function over a time from 0 to 1 and turns each
 * result into a mesh.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;
using static Overpaint.Content.Models.Guns.GunParts;

namespace Overpaint.Content.Models.Guns;

/// <summary>What leaves the guns: projectiles, which fly along +z, and flip-books of flying paint.</summary>
public static class ShotModels
{
    private const Finish Paint = Finish.Tinted | Finish.Glossy;
    private const float GoldenAngle = 137.5f;

    /// <summary>A ball of radius 1.</summary>
    public static Mesh Drop { get; } = Shapes.Sphere(1, 10).ToMesh("Drop", Paint);

    public static Mesh Blob { get; } = Shapes.Sphere(1, 16).ToMesh("Blob", Paint);

    /// <summary>
    /// The three rocket meshes share one origin, so they fit together without offsets: the head
    /// covers this part's front end at 0.1, and the flame's ball, from -1.8 to -0.9, overlaps its
    /// tail at -1.
    /// </summary>
    public static Mesh RocketBack { get; } =
        new MeshBuilder()
            .Shiny(Flare(0.3f, 0.48f, -1, 0.1f, y: 0), Cream)
            .Shiny(Band(0.5f, 0.1f, y: 0), Navy)
            .Add(
                Shapes
                    .Extrusion(
                        [new(0.3f, -0.2f), new(0.85f, -0.8f), new(0.85f, -1.25f), new(0.25f, -0.9f)],
                        0.12f,
                        0.04f
                    )
                    .Around(4)
                    .AlongZ(),
                Color.White,
                Paint
            )
            .Build("Rocket");

    public static Mesh RocketHead { get; } =
        Shapes.Sphere(0.56f).Scaled(1, 1, 1.45f).At(0, 0, 0.4f).ToMesh("Rocket head", Paint);

    public static Mesh RocketFlame { get; } =
        new MeshBuilder()
            .Add(Flare(0, 0.42f, -3, -1.45f, y: 0, segments: 8), Coral, Finish.Glowing, outlined: false)
            .Add(Shapes.Sphere(0.45f, 8).At(0, 0, -1.35f), Brass, Finish.Glowing, outlined: false)
            .Build("Flame");

    public static Mesh Grenade { get; } =
        new MeshBuilder()
            .Add(Bottle(0.55f, -0.7f, 0.7f, 0), Color.White, Paint)
            .Shiny(Band(0.55f, 0, 0.11f, y: 0), Cream)
            .Shiny(Pipe(0.28f, -0.95f, -0.55f, y: 0, segments: 8), Navy)
            .Build("Grenade");

    /// <summary>A crown of paint that bursts along +z, about 2 long, and thins away into drops.</summary>
    public static FramedMesh MuzzleSplash { get; } = Frames(7, Crown);

    /// <summary>A rope of paint along -x that necks into drops, which fall.</summary>
    public static FramedMesh Jet(float length) => Frames(12, time => JetAt(time, length));

    /// <summary>
    /// Samples the middle of each frame, so the shape functions get times strictly between 0 and 1:
    /// seven frames give 0.07, 0.21 and so on to 0.93.
    /// </summary>
    private static FramedMesh Frames(int count, Func<float, Shape> frameAt) =>
        new([
            .. Enumerable
                .Range(0, count)
                .Select(frame => frameAt((frame + 0.5f) / count).ToMesh("Flying paint", Paint)),
        ]);

    private static Shape Crown(float time)
    {
        const int Spikes = 7;
        var core = Shapes.Sphere(0.5f * (1 - time) + 0.02f, 8).Scaled(1, 1, 1.7f).At(0, 0, 0.4f + time);
        return core
            + Shape.Join(
                Enumerable
                    .Range(0, Spikes)
                    .Select(i =>
                    {
                        // Angle, lean and reach depend only on the spike's index, so each spike
                        // keeps its course from frame to frame. Steps of the golden angle spread
                        // them around without an obvious pattern.
                        var way = Quaternion.Euler(0, 0, i * GoldenAngle) * new Vector3(0.35f + 0.15f * (i % 3), 0, 1);
                        var reach = 1.2f + 0.25f * (i % 4);
                        var size = 0.24f * (1 - time * time) + 0.02f;
                        // The tip starts ahead and slows while the tail starts slowly and catches
                        // up, so the spike stretches and then shortens. At time 0.25 they are at
                        // 0.06 and 0.8 of the reach, at time 1 at 1 and 1.3.
                        Vector3[] path = [way * reach * time * time, way * reach * (0.3f + MathF.Sqrt(time))];
                        return Shapes.Tube(path, along => size * (0.4f + 0.6f * along), 5);
                    })
            );
    }

    private static Shape JetAt(float time, float length)
    {
        const float DropSpacing = 2.2f;
        const int RingsPerDrop = 5;
        // A length of 4.4 holds two drops and gets ten steps. The length must be above 0.44, or
        // there are no steps and the path divides by zero.
        var rings = (int)(length / DropSpacing * RingsPerDrop);
        var fall = 1.8f * time * time;
        var necking = Scalar.Clamp01(time * 1.8f);
        Vector3[] path = [.. Enumerable.Range(0, rings + 1).Select(i => new Vector3(-length * i / rings, -fall, 0))];
        return Shapes.Tube(
            path,
            along =>
            {
                // This is 1 at each whole drop spacing and 0 midway between. Squaring it below
                // thins the gaps further, and necking blends it in, fully from time 0.56. The
                // constant 0.01 keeps a thread of paint where the rest reaches zero.
                var bead = 0.5f + 0.5f * MathF.Cos(along * length / DropSpacing * MathF.Tau);
                // The rope is thinnest at its start and reaches full thickness 5.1 along.
                var taper = Scalar.Clamp01(0.15f + along * length / 6);
                return 0.01f + 0.6f * taper * (1 - 0.6f * time) * Scalar.Lerp(1, bead * bead, necking);
            },
            sides: 6
        );
    }
}
