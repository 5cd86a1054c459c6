using SkiaSharp;

namespace Overpaint.Content.Sprites;

/// <summary>An outline for a <see cref="Pen"/> to fill, with y down. Join with +, cut with - and overlap with &amp;.</summary>
public sealed class Figure
{
    private Figure(SKPath path) => Path = path;

    internal SKPath Path { get; }

    public static Figure operator +(Figure a, Figure b) => a.Combine(b, SKPathOp.Union);

    public static Figure operator -(Figure a, Figure b) => a.Combine(b, SKPathOp.Difference);

    public static Figure operator &(Figure a, Figure b) => a.Combine(b, SKPathOp.Intersect);

    public static Figure Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Figure Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Figure Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    /// <summary>A closed figure through x, y pairs.</summary>
    public static Figure Polygon(params float[] points) => Build(path => path.AddPoly(Pairs(points), close: true));

    /// <summary>A round-ended stroke through x, y pairs.</summary>
    public static Figure Line(float width, params float[] points) =>
        Build(path => path.AddPoly(Pairs(points), close: false)).Stroked(width);

    /// <summary>A round-ended part of a ring; degrees run clockwise from three o'clock.</summary>
    public static Figure Arc(float x, float y, float radius, float from, float sweep, float width) =>
        Build(path => path.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), from, sweep))
            .Stroked(width);

    /// <summary>A free outline in SVG path notation.</summary>
    public static Figure Svg(string data) => new(SKPath.ParseSvgPathData(data));

    public static Figure Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            var radius = i % 2 == 0 ? outer : inner;
            (corners[i * 2], corners[i * 2 + 1]) = (x + sin * radius, y - cos * radius);
        }

        return Polygon(corners);
    }

    /// <summary>The band of that width along the outline.</summary>
    public Figure Stroked(float width)
    {
        const float Smoothness = 8;
        using var stroke = Pen.Stroke(width);
        return new Figure(stroke.GetFillPath(Path, Smoothness) ?? Path);
    }

    /// <summary>Larger all round, which also rounds the corners.</summary>
    public Figure Grown(float by) => this + Stroked(by * 2);

    public Figure Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned clockwise, by default about the middle of an icon.</summary>
    public Figure Turned(float degrees, float x = 32, float y = 32) =>
        Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    public Figure Scaled(float by, float x = 32, float y = 32) => Transformed(SKMatrix.CreateScale(by, by, x, y));

    public Figure Mirrored(float x = 32) => Transformed(SKMatrix.CreateScale(-1, 1, x, 0));

    /// <summary>Itself and its mirror image.</summary>
    public Figure Paired(float x = 32) => this + Mirrored(x);

    /// <summary>So many copies spaced evenly round a point.</summary>
    public Figure Around(int count, float x = 32, float y = 32) =>
        Enumerable.Range(1, count - 1).Aggregate(this, (all, i) => all + Turned(360f * i / count, x, y));

    private static Figure Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Figure(builder.Detach());
    }

    private static SKPoint[] Pairs(float[] points) => [.. points.Chunk(2).Select(p => new SKPoint(p[0], p[1]))];

    private Figure Combine(Figure other, SKPathOp operation) => new(Path.Op(other.Path, operation) ?? Path);

    private Figure Transformed(SKMatrix matrix)
    {
        var moved = new SKPath(Path);
        moved.Transform(matrix);
        return new Figure(moved);
    }
}
