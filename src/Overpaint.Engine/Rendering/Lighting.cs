namespace Overpaint.Engine.Rendering;

/// <summary>The light that shines along its node's forward axis. Of several, the one enabled last holds.</summary>
public sealed class Sun : Component
{
    public static readonly Color Daylight = new(1, 0.985f, 0.95f, 1);

    /// <summary>The direction of the light while no sun is enabled.</summary>
    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(-0.33f, -0.8f, 0.5f));

    /// <summary>What a white surface shows on its lit side.</summary>
    public Color Color { get; set; } = Daylight;

    protected override void OnEnable() => Node.World.Own<RenderSystem>().Suns.Add(this);

    protected override void OnDisable() => Node.World.Own<RenderSystem>().Suns.Remove(this);
}

/// <summary>The light and air that every camera shares.</summary>
public sealed class Atmosphere
{
    /// <summary>What a white surface shows in shadow.</summary>
    public Color Ambient { get; set; } = new(0.73f, 0.75f, 0.9f, 1);

    public Color FogColor { get; set; } = new(0.75f, 0.92f, 0.95f, 1);

    /// <summary>The distance ahead of the camera at which fog begins.</summary>
    public float FogStart { get; set; } = 250;

    /// <summary>The distance at which nothing but fog is left.</summary>
    public float FogEnd { get; set; } = 600;
}
