using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI.Text;
using SkiaSharp;

namespace Overpaint.Engine.UI.Drawing;

/// <summary>A part of a texture.</summary>
internal readonly record struct Region(Texture Texture, Rect Uv);

/// <summary>Keeps sprites and glyphs together on a few large textures, so that a screen draws in a batch or two.</summary>
internal sealed class SpriteAtlas
{
    /// <summary>Keep in step with PAGE in the interface shader.</summary>
    private const int PageSize = 2048;
    private const int LargestSprite = 768;
    private const int ShelfStep = 16;

    // Sprites are drawn at doubling sizes. Stretching one by this many octaves passes unnoticed.
    private const float AllowedStretch = 0.12f;

    private readonly Dictionary<(Sprite Sprite, int Octave), Region> _sprites = new(SpriteKey.Comparer);
    private readonly Dictionary<Glyph, (Region Region, Rect Box)?> _glyphs = [];
    private readonly List<Shelf> _shelves = [];
    private Texture? _page;
    private int _pageFilled;

    /// <summary>The sprite, drawn finely enough to be seen at so many pixels to its unit.</summary>
    public Region Find(Sprite sprite, float pixelsPerUnit)
    {
        if (!sprite.IsDrawing)
            return new Region(sprite.Texture, new Rect(0, 0, 1, 1));

        var finest = (int)MathF.Floor(MathF.Log2(LargestSprite / MathF.Max(sprite.Size.X, sprite.Size.Y)));
        var wanted = (int)MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit, 0.1f)) - AllowedStretch);
        var key = (sprite, Octave: Math.Min(wanted, finest));
        if (!_sprites.TryGetValue(key, out var region))
        {
            using var bitmap = Rasteriser.Draw(sprite, MathF.ScaleB(1, key.Octave));
            _sprites[key] = region = Store(bitmap);
        }

        return region;
    }

    /// <summary>The glyph's distance field and its box in ems; null for a blank.</summary>
    public (Region Region, Rect Box)? Find(Glyph glyph)
    {
        if (!_glyphs.TryGetValue(glyph, out var found))
        {
            using var bitmap = Rasteriser.Draw(glyph, out var box);
            _glyphs[glyph] = found = bitmap == null ? null : (Store(bitmap), box);
        }

        return found;
    }

    private Region Store(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var shelf = ShelfFor(width + 2, height + 2);
        var (left, bottom) = (shelf.Filled, shelf.Bottom);
        shelf.Filled += width + 2;

        // The outermost pixels are repeated all round, so that filtering never reaches a neighbour.
        var source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var page = MemoryMarshal.Cast<byte, uint>(shelf.Page.Pixels);
        for (var y = 0; y < height + 2; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = page.Slice((bottom + y) * PageSize + left, width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        shelf.Page.Apply(left, bottom, width + 2, height + 2);
        const float Texel = 1f / PageSize;
        return new Region(
            shelf.Page,
            new Rect((left + 1) * Texel, (bottom + 1) * Texel, width * Texel, height * Texel)
        );
    }

    private Shelf ShelfFor(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        foreach (var shelf in _shelves)
        {
            if (shelf.Height >= height && shelf.Height < 2 * height && shelf.Filled + width <= PageSize)
                return shelf;
        }

        if (_page == null || _pageFilled + height > PageSize)
        {
            _page = new Texture(PageSize, PageSize) { Filter = TextureFilter.Bilinear };
            _pageFilled = 0;
        }

        _shelves.Add(new Shelf(_page, _pageFilled, height));
        _pageFilled += height;
        return _shelves[^1];
    }

    // The tuple's own equality makes its comparers on the first hit, which would allocate in the second frame drawn.
    private sealed class SpriteKey : IEqualityComparer<(Sprite Sprite, int Octave)>
    {
        public static readonly SpriteKey Comparer = new();

        public bool Equals((Sprite Sprite, int Octave) a, (Sprite Sprite, int Octave) b) =>
            ReferenceEquals(a.Sprite, b.Sprite) && a.Octave == b.Octave;

        public int GetHashCode((Sprite Sprite, int Octave) key) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(key.Sprite), key.Octave);
    }

    private sealed record Shelf(Texture Page, int Bottom, int Height)
    {
        public int Filled { get; set; }
    }
}
