using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core;

/// <summary>Lays a colour gradient out along a texture, from its left edge to its right.</summary>
public static class GradientTexGen
{
    /// <summary>Every row is alike: column x takes the colour at x / (width − 1), so both ends are exact.</summary>
    public static Texture Create(Gradient gradient, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 2);
        var texture = new Texture(width, height) { Filter = TextureFilter.Bilinear };
        for (var x = 0; x < width; x++)
        {
            var color = gradient.Evaluate(x / (float)(width - 1));
            var premultiplied = new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            for (var y = 0; y < height; y++)
                texture.SetPixel(x, y, premultiplied);
        }
        texture.Apply();
        return texture;
    }
}
