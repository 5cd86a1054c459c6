namespace Overpaint.Engine.Particles;

/// <summary>
/// Where particles start and which way they leave, in the emitter's own space. They start on a disc around its y axis
/// and fly outward, tilted from that axis by <see cref="Spread"/>.
/// </summary>
public sealed class EmitterShape
{
    public float Radius { get; set; }

    /// <summary>The share of the radius, from the rim inward, on which particles start: 0 is a ring, 1 a full disc.</summary>
    public float RadiusThickness { get; set; } = 1;

    /// <summary>Degrees of the disc in use, from the z axis toward the x axis.</summary>
    public float Arc { get; set; } = 360;

    /// <summary>Degrees from the y axis: (0, 20) is a jet, 90 a flat ring, (0, 180) every direction.</summary>
    public Between Spread { get; set; } = (0, 180);

    internal (Vector3 Position, Vector3 Direction) Draw()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rng.Decor.Range(0, Arc)));
        var outward = new Vector3(sin, 0, cos);

        // Drawing the square of the distance and the cosine of the tilt keeps the middle from being crowded.
        var inner = 1 - RadiusThickness;
        var distance = Radius * MathF.Sqrt(Rng.Decor.Range(inner * inner, 1f));
        var rise = Rng.Decor.Range(CosDegrees(Spread.Max), CosDegrees(Spread.Min));
        return (outward * distance, outward * MathF.Sqrt(MathF.Max(1 - rise * rise, 0)) + Vector3.UnitY * rise);
    }

    private static float CosDegrees(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));
}
