using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Takes a picture with its camera and gives it back as a sprite, such as a shop picture of a model.</summary>
public sealed class CameraToSprite : Component
{
    private const int Smoothing = 8;

    private Rect _rect;
    private RenderTexture _renderTexture = null!;

    public required Camera Camera { get; init; }
    public required (int Width, int Height) Resolution { get; init; }
    public int RenderLayer { get; init; }

    protected override void OnCreate()
    {
        _rect = new Rect(0, 0, Resolution.Width, Resolution.Height);
        _renderTexture = new RenderTexture(Resolution.Width, Resolution.Height, TargetFormat.ColorAndDepth)
        {
            Samples = Smoothing,
            Filter = TextureFilter.Trilinear,
        };
        Camera.Target = _renderTexture;
    }

    public Sprite RenderToSprite()
    {
        Camera.Render();
        var picture = _renderTexture.ReadBack();
        // The picture has no mip levels, and a trilinear read without them is a bilinear one.
        var texture = new Texture((int)_rect.Width, (int)_rect.Height) { Filter = TextureFilter.Bilinear };
        picture.Pixels.CopyTo(texture.Pixels);
        texture.Apply();
        return new Sprite(Node.Name, new Vector2(_rect.Width, _rect.Height), () => texture);
    }
}
