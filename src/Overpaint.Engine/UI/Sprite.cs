using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI.Drawing;
using SkiaSharp;

namespace Overpaint.Engine.UI;

/// <summary>
/// A picture for the interface. It is a recipe, drawn into an atlas at the size it is first seen at, so making one
/// costs nothing and it stays sharp in any window.
/// </summary>
public sealed class Sprite
{
    private const float TexturePixels = 128;

    private readonly Action<SKCanvas>? _draw;
    private readonly Lazy<Texture> _texture;

    /// <summary>A sprite that draws itself in its own units, with y down from the top left corner.</summary>
    public Sprite(string name, Vector2 size, Action<SKCanvas> draw)
    {
        (Name, Size, _draw) = (name, size, draw);
        _texture = new Lazy<Texture>(() => Rasteriser.ToTexture(this, TexturePixels / MathF.Max(size.X, size.Y)));
    }

    /// <summary>A sprite that shows a whole texture, such as one a camera has drawn, made when it is first seen.</summary>
    public Sprite(string name, Vector2 size, Func<Texture> texture) =>
        (Name, Size, _texture) = (name, size, new Lazy<Texture>(texture));

    public string Name { get; }
    public Vector2 Size { get; }
    public float Aspect => Size.X / Size.Y;

    /// <summary>The width of the rim that does not stretch.</summary>
    public float Border { get; init; }

    /// <summary>The picture as a texture of its own, for a material.</summary>
    public Texture Texture => _texture.Value;

    internal bool IsDrawing => _draw != null;

    public void DrawOn(SKCanvas canvas) => _draw?.Invoke(canvas);

    public override string ToString() => Name;
}
