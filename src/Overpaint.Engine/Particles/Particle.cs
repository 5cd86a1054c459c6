namespace Overpaint.Engine.Particles;

/// <summary>One living particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;

    /// <summary>Degrees about the line of sight, and how many it gains a second.</summary>
    public float Angle,
        Spin;

    /// <summary>Seconds lived, and seconds to live in all.</summary>
    public float Age,
        Lifetime;
}
