/*
 * Draws sprites and glyph outlines through Skia into RGBA bitmaps. Both Draw methods start from a
 * transparent bitmap and flip the y axis, and the one for glyphs then turns its coverage into a
 * distance field in place. The caller owns the bitmap it gets and must dispose it, whereas
 * ToTexture copies the pixels into a texture and disposes its own.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI.Text;
using SkiaSharp;

namespace Overpaint.Engine.UI.Drawing;

/// <summary>Turns sprites and glyphs into premultiplied pixels, bottom row first.</summary>
internal static class Rasteriser
{
    public static SKBitmap Draw(Sprite sprite, float pixelsPerUnit)
    {
        var size = Vector2.Max(Vector2.Round(sprite.Size * pixelsPerUnit), Vector2.One);
        var bitmap = Blank((int)size.X, (int)size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(0, size.Y);
        // Scales by the rounded size, not by pixelsPerUnit, so that the sprite reaches the
        // bitmap's edges: 10.4 wanted pixels become 10, and the scale shrinks to match.
        canvas.Scale(size.X / sprite.Size.X, -size.Y / sprite.Size.Y);
        sprite.DrawOn(canvas);
        return bitmap;
    }

    /// <summary>The glyph's distance field, and the box it covers in ems from the start of its baseline.</summary>
    public static SKBitmap? Draw(Glyph glyph, out Rect box)
    {
        box = default;
        using var outline = glyph.Outline();
        if (outline is not { IsEmpty: false })
            return null;

        var bounds = SKRectI.Ceiling(outline.TightBounds, outwards: true);
        // Leaves room around the letter for the field to fall off.
        bounds.Inflate(DistanceField.Spread + 1, DistanceField.Spread + 1);
        var bitmap = Blank(bounds.Width, bounds.Height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 2 * glyph.ExtraWeight * Typeface.EmPixels,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Scale(1, -1);
        canvas.Translate(-bounds.Left, -bounds.Bottom);
        canvas.DrawPath(outline, paint);
        DistanceField.Convert(bitmap.GetPixelSpan(), bounds.Width, bounds.Height);

        const float Em = Typeface.EmPixels;
        // An outline's y runs downwards, so Bottom, its largest y, became row 0 and is negated
        // here: 12 pixels below the baseline give -12 / Em.
        box = new Rect(bounds.Left / Em, -bounds.Bottom / Em, bounds.Width / Em, bounds.Height / Em);
        return bitmap;
    }

    public static Texture ToTexture(Sprite sprite, float pixelsPerUnit)
    {
        using var bitmap = Draw(sprite, pixelsPerUnit);
        var texture = new Texture(bitmap.Width, bitmap.Height) { Filter = TextureFilter.Trilinear };
        bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }

    private static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
