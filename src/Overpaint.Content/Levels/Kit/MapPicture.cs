using Overpaint.Engine.Rendering;
using SkiaSharp;

namespace Overpaint.Content.Levels.Kit;

/// <summary>A picture of a part of the level from above, drawn in world units: x across, z up the rows.</summary>
internal sealed class MapPicture : IDisposable
{
    private readonly SKBitmap _bitmap;
    private readonly SKPaint _paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public MapPicture(IEnumerable<Vector2> points, float margin, float pixelsPerUnit, Color background)
    {
        Vector2[] all = [.. points];
        Min = all.Aggregate(Vector2.Min) - new Vector2(margin);
        var pixels = Vector2.Round((all.Aggregate(Vector2.Max) + new Vector2(margin) - Min) * pixelsPerUnit);
        Size = pixels / pixelsPerUnit;
        _bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(ToSkia(background));
        Canvas.Scale(pixelsPerUnit);
        Canvas.Translate(-Min.X, -Min.Y);
    }

    public Vector2 Min { get; }

    public Vector2 Size { get; }

    /// <summary>The scale and offset that take a world (x, z) into the picture.</summary>
    public Vector4 Tiling => new(Vector2.One / Size, -Min.X / Size.X, -Min.Y / Size.Y);

    private SKCanvas Canvas { get; }

    public SKBlendMode Blend
    {
        set => _paint.BlendMode = value;
    }

    /// <summary>Fills an outline, less any holes that run the other way round.</summary>
    public void Fill(Color color, params IEnumerable<Vector2[]> loops) => Draw(loops, color, width: 0, isClosed: true);

    public void Line(Color color, float width, Vector2[] points, bool isClosed = false) =>
        Draw([points], color, width, isClosed);

    public void Lines(Color color, float width, Vector2[][] loops) => Draw(loops, color, width, isClosed: true);

    /// <summary>A line that fades to each side. Three plain strokes cost far less than a blur.</summary>
    public void SoftLine(Color color, float width, Vector2[] points, bool isClosed = false)
    {
        for (var i = 1; i <= 3; i++)
            Line(color.WithAlpha(color.A / 3), width * i / 3, points, isClosed);
    }

    public Texture ToTexture()
    {
        var texture = new Texture(_bitmap.Width, _bitmap.Height);
        _bitmap.GetPixelSpan().CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _paint.Dispose();
        _bitmap.Dispose();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private void Draw(IEnumerable<Vector2[]> loops, Color color, float width, bool isClosed)
    {
        using var builder = new SKPathBuilder();
        foreach (var loop in loops)
            builder.AddPoly([.. loop.Select(point => new SKPoint(point.X, point.Y))], isClosed);
        using var path = builder.Detach();
        (_paint.Color, _paint.StrokeWidth, _paint.IsStroke) = (ToSkia(color), width, width > 0);
        Canvas.DrawPath(path, _paint);
    }
}
