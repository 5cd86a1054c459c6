using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Content.Models.Splashes;

/// <summary>The shapes of flying paint. The flip-books reach about one unit from their origin.</summary>
public static class SplashMeshes
{
    private const int FrameCount = 14;

    /// <summary>The turn between neighbours that spreads any number of things evenly, in degrees.</summary>
    private const float GoldenAngle = 137.5f;

    private static readonly Shape Bead = Shapes.Sphere(1, 6);
    private static readonly Shape Ball = Shapes.Sphere(1, 16);

    /// <summary>A ball that bursts into fingers in every direction.</summary>
    public static FramedMesh Burst { get; } =
        FlipBook("Burst", fingers: 20, from: 0, to: 150, girth: 0.15f, core: new(0.55f));

    /// <summary>The crown that a drop throws up from a floor.</summary>
    public static FramedMesh Crown { get; } =
        FlipBook("Crown", fingers: 16, from: 12, to: 76, girth: 0.14f, core: new(0.62f, 0.42f, 0.62f));

    /// <summary>A spurt along +z, for a muzzle.</summary>
    public static FramedMesh Spurt { get; } =
        FlipBook("Spurt", fingers: 6, from: 0, to: 36, girth: 0.13f, core: new(0.2f), pitch: 90);

    /// <summary>Clusters of drops, for the blobs that leap from the floor.</summary>
    public static Mesh[] Blobs { get; } = [.. Enumerable.Range(2, 3).Select(Blob)];

    private static Mesh Blob(int drops)
    {
        Shape Drop(int i) =>
            Bead.Scaled(0.13f + 0.12f * Scatter(i + drops))
                .Scaled(1, 1.35f, 1)
                .At(0, 0.2f + 0.5f * Scatter(i * 3 + drops), 0)
                .Rotated(24, 0, 0)
                .At(0, -0.35f, 0.25f)
                .Rotated(0, 360f * i / drops, 0);
        return Shape.Join(Enumerable.Range(0, drops).Select(Drop)).ToMesh("Blob");
    }

    /// <summary>Fingers of paint, between two angles from the y axis, that shoot from a core, break off and thin away.</summary>
    private static FramedMesh FlipBook(
        string name,
        int fingers,
        float from,
        float to,
        float girth,
        Vector3 core,
        float pitch = 0
    )
    {
        Shape Finger(int i, float time)
        {
            var reach = 0.65f + 0.4f * Scatter(i);
            var tip = reach * (0.25f + 0.75f * KTween.OutCubic(time));
            var tail = tip * 0.85f * time * time;
            var radius = girth * (0.7f + 0.6f * Scatter(i * 7)) * (1 - time * time * time);
            var tilt = MathF.Acos(
                float.Lerp(
                    MathF.Cos(float.DegreesToRadians(from)),
                    MathF.Cos(float.DegreesToRadians(to)),
                    (i + 0.5f) / fingers
                )
            );
            return Shapes
                .Tube(
                    [Vector3.Up * tail, Vector3.Up * float.Lerp(tail, tip, 0.6f), Vector3.Up * tip],
                    along => radius * (0.35f + 0.65f * along * along),
                    6
                )
                .Rotated(float.RadiansToDegrees(tilt), i * GoldenAngle, 0);
        }

        Mesh Frame(int index)
        {
            var time = (index + 0.5f) / FrameCount;
            var shape = Shape.Join(Enumerable.Range(0, fingers).Select(i => Finger(i, time)));
            var swell = core * MathF.Sin(MathF.PI * (0.2f + 1.2f * time));
            if (swell.X > 0.01f)
                shape += Ball.Scaled(swell.X, swell.Y, swell.Z);
            return Bare(shape.Rotated(pitch, 0, 0), name);
        }

        return new FramedMesh([.. Enumerable.Range(0, FrameCount).Select(Frame)]);
    }

    /// <summary>Skips the mesh builder's work on outlines, which paint does not wear.</summary>
    private static Mesh Bare(Shape shape, string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. shape.Vertices], [.. shape.Indices]);
        return mesh;
    }

    /// <summary>An irregular number from 0 to 1 that is the same in every run.</summary>
    private static float Scatter(int index) => index * 0.754878f % 1;
}
