using Overpaint.Engine.UI;
using SkiaSharp;

namespace Overpaint.Content.Sprites;

/// <summary>Draws sprites in the game's one style: chunky shapes with a dark edge, a lit top and a shaded foot.</summary>
/// <example><code>
/// public static readonly Sprite Ball = Pen.Icon("Ball", pen => pen.Solid(Figure.Circle(32, 32, 26), Theme.Leave));
/// </code></example>
public sealed class Pen(SKCanvas canvas)
{
    public const float IconSize = 64;
    public const float Edge = 3.2f;

    private const float Foot = 4;
    private static readonly Color ShadeTone = Color.Hex("#4A1F6B");

    /// <summary>A sprite 64 units square. Keep 4 units clear all round for the edge.</summary>
    public static Sprite Icon(string name, Action<Pen> draw) => Sprite(name, IconSize, IconSize, draw);

    /// <summary>A sprite of any size. With a border, its corners keep their size when it is stretched.</summary>
    public static Sprite Sprite(string name, float width, float height, Action<Pen> draw, float border = 0) =>
        new(name, new Vector2(width, height), canvas => draw(new Pen(canvas))) { Border = border };

    public static Color Lighter(Color color, float by = 0.35f) => Color.Lerp(color, Color.White, by);

    public static Color Darker(Color color, float by = 0.3f) => Color.Lerp(color, ShadeTone, by);

    /// <summary>The standard look: edged, lit from above, shaded at the foot.</summary>
    public Pen Solid(Figure figure, Color color, float edge = Edge) => Outline(figure, edge).Shaded(figure, color);

    /// <summary>The standard look without the edge.</summary>
    public Pen Shaded(Figure figure, Color color, float foot = Foot) =>
        Flat(figure, Darker(color, 0.24f))
            .Inside(figure, () => Gradient(figure.Moved(0, -foot), Lighter(color, 0.3f), color));

    /// <summary>The dark edge, and the figure filled with the same ink.</summary>
    public Pen Outline(Figure figure, float edge = Edge)
    {
        using var paint = Stroke(edge * 2);
        paint.Color = Convert(Theme.Ink);
        canvas.DrawPath(figure.Path, paint);
        return Ink(figure);
    }

    public Pen Ink(Figure figure) => Flat(figure, Theme.Ink);

    /// <summary>A wet highlight.</summary>
    public Pen Shine(Figure figure, float alpha = 0.75f) => Flat(figure, Color.White.WithAlpha(alpha));

    public Pen Flat(Figure figure, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Convert(color) };
        canvas.DrawPath(figure.Path, paint);
        return this;
    }

    public Pen Gradient(Figure figure, Color top, Color bottom)
    {
        var box = figure.Path.TightBounds;
        SKColor[] colors = [Convert(top), Convert(bottom)];
        return Fill(figure, SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), colors, default));
    }

    /// <summary>Evenly spaced colours from the figure's middle to its rim.</summary>
    public Pen Radial(Figure figure, params Color[] colors)
    {
        var box = figure.Path.TightBounds;
        var radius = MathF.Max(box.Width, box.Height) / 2;
        return Fill(
            figure,
            SKShader.CreateRadialGradient(new(box.MidX, box.MidY), radius, [.. colors.Select(Convert)], default)
        );
    }

    /// <summary>A blurred fill, for shadows and glows.</summary>
    public Pen Soft(Figure figure, Color color, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = Convert(color), MaskFilter = filter };
        canvas.DrawPath(figure.Path, paint);
        return this;
    }

    /// <summary>Fills a figure with a picture, stretched to its bounds.</summary>
    public Pen Photo(Figure figure, SKImage image) =>
        Inside(
            figure,
            () =>
                canvas.DrawImage(
                    image,
                    figure.Path.TightBounds,
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                )
        );

    /// <summary>Keeps whatever is drawn within a figure.</summary>
    public Pen Inside(Figure figure, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(figure.Path, antialias: true);
        draw();
        canvas.Restore();
        return this;
    }

    /// <summary>Draws another sprite, centred on a point, so many units wide and turned clockwise.</summary>
    public Pen Stamp(Sprite sprite, float x, float y, float width, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(width / sprite.Size.X);
        canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
        sprite.DrawOn(canvas);
        canvas.Restore();
        return this;
    }

    internal static SKPaint Stroke(float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private static SKColor Convert(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private Pen Fill(Figure figure, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(figure.Path, paint);
        shader.Dispose();
        return this;
    }
}
