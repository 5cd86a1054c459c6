namespace Overpaint.Engine.Rendering;

/// <summary>Which buffers a render texture has.</summary>
public enum TargetFormat
{
    Color,
    ColorAndDepth,

    /// <summary>Depth alone, read by comparison.</summary>
    ShadowMap,
}

/// <summary>A texture that is drawn into. It starts transparent, and holds video memory from first use until released.</summary>
public sealed class RenderTexture(int width, int height, TargetFormat format = TargetFormat.Color)
    : Texture(width, height)
{
    public TargetFormat Format { get; } = format;

    /// <summary>Samples per pixel; more than one smooths edges.</summary>
    public int Samples { get; init; } = 1;

    /// <summary>Frees the video memory. Used again, the texture starts afresh.</summary>
    public void Release() => Graphics.Device.Release(this);

    /// <summary>Copies the picture back from the graphics card. This stalls it, so it has no place in play.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height) { Filter = Filter };
        World.Get<RenderSystem>().CatchUp();
        Graphics.Device.ReadPixels(this, copy);
        return copy;
    }
}
