namespace Overpaint.Engine.Particles;

/// <summary>What a particle looks like. The shader <c>particle</c> draws each of these by its number.</summary>
public enum ParticleSprite
{
    /// <summary>A glossy ball of liquid.</summary>
    Drop,

    /// <summary>A matt, two-tone cloud.</summary>
    Puff,

    /// <summary>A four-pointed star.</summary>
    Spark,

    /// <summary>A soft spot that adds light.</summary>
    Glow,
    Ring,

    /// <summary>A scrap of confetti, glass or wood.</summary>
    Flake,

    /// <summary>The material's "_MainTex", which is premultiplied.</summary>
    Picture,
}
