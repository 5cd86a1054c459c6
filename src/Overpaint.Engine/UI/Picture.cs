/*
 * Paints a rectangle as a plain block, a stretched sprite, tiles or nine slices, and shows only
 * the filled share of it. Paint picks the case and asks the atlas for a region fine enough for the
 * size drawn. Each case then ends in PaintPiece, which crops a piece and its texture coordinates
 * to the area from Filled, except a partial clockwise fill of a whole box, which PaintSector draws
 * as triangles.
 */
using Overpaint.Engine.UI.Drawing;
using static Overpaint.Engine.UI.UiGeometry;

namespace Overpaint.Engine.UI;

/// <summary>Where a partly filled <see cref="Picture"/> starts.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows a sprite, or a plain block without one. A sprite with a border is stretched between its corners.</summary>
public sealed class Picture : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>Repeats the sprite from the lower left corner.</summary>
    public bool Tiled { get; set; }

    /// <summary>Fits the sprite inside the rectangle without stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The size of a tile or a border, against the sprite's own.</summary>
    public float SpriteScale { get; set; } = 1;

    internal override void Paint(Painter painter)
    {
        var box = Rect.Area;
        if (box.Width <= 0 || box.Height <= 0 || Fill <= 0)
            return;

        if (Sprite == null)
            PaintWhole(painter, box, painter.BlankRegion);
        else if (Tiled)
            PaintTiles(painter, box, Sprite);
        else if (Sprite.Border > 0)
            PaintSlices(painter, box, Sprite);
        else
        {
            var stretch = box.Size / Sprite.Size;
            // The smaller stretch fits both ways: a 50 by 50 sprite in a 200 by 100 box has
            // stretches 4 and 2, and is drawn 100 by 100 in the middle. Fill then counts along
            // that smaller box.
            if (KeepAspect)
                stretch = new Vector2(MathF.Min(stretch.X, stretch.Y));
            var half = Sprite.Size * stretch / 2;
            // The larger stretch decides the detail, so that neither direction is drawn too
            // coarsely.
            var region = painter.Atlas.Find(Sprite, painter.Detail * MathF.Max(stretch.X, stretch.Y));
            PaintWhole(painter, Between(box.Center - half, box.Center + half), region);
        }
    }

    private void PaintWhole(Painter painter, Rect box, Region region)
    {
        if (FillFrom == FillFrom.Clockwise && Fill < 1)
            PaintSector(painter, box, region);
        else
            PaintPiece(painter, box, region, Filled(box));
    }

    private void PaintTiles(Painter painter, Rect box, Sprite sprite)
    {
        var region = painter.Atlas.Find(sprite, painter.Detail * SpriteScale);
        var tile = sprite.Size * SpriteScale;
        // The tile's size is the step of both loops, so it must be above 0. Tiles that stick out
        // at the right or top are cropped by PaintPiece.
        for (var y = box.Min.Y; y < box.Max.Y; y += tile.Y)
        for (var x = box.Min.X; x < box.Max.X; x += tile.X)
            PaintPiece(painter, new Rect(x, y, tile.X, tile.Y), region, Filled(box));
    }

    private void PaintSlices(Painter painter, Rect box, Sprite sprite)
    {
        // Corners that do not fit shrink, and stay round.
        var border = MathF.Min(sprite.Border * SpriteScale, MathF.Min(box.Width, box.Height) / 2);
        // The border as drawn against the sprite's own gives the scale of the corners, also after
        // they shrank. Paint comes here only with a border above 0.
        var region = painter.Atlas.Find(sprite, painter.Detail * border / sprite.Border);
        var share = new Vector2(sprite.Border) / sprite.Size;
        // With a box from 0 to 100, a border of 10 and a sprite 40 wide, the cuts are 0, 10, 90
        // and 100, and the shares 0, 0.25, 0.75 and 1.
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + new Vector2(border), box.Max - new Vector2(border), box.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
        {
            var piece = Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
            var uv = Part(region.Uv, new(shares[x].X, shares[y].Y), new(shares[x + 1].X, shares[y + 1].Y));
            PaintPiece(painter, piece, region with { Uv = uv }, Filled(box));
        }
    }

    private void PaintPiece(Painter painter, Rect piece, Region region, Rect within)
    {
        var shown = Overlap(piece, within);
        // Also drops the empty middle slices left when borders meet, before their size becomes a
        // divisor below.
        if (shown.Width <= 0 || shown.Height <= 0)
            return;

        var uv = Part(region.Uv, (shown.Min - piece.Min) / piece.Size, (shown.Max - piece.Min) / piece.Size);
        painter.Quad(shown, region with { Uv = uv }, Color);
    }

    private void PaintSector(Painter painter, Rect box, Region region)
    {
        // Steps of an eighth put a vertex on each corner the sector passes, so every triangle's
        // outer edge runs straight along the box. A Fill of 0.3 gives three: to 0.125, 0.25 and
        // 0.3.
        const float Eighth = 1f / 8;
        var middle = new Corner(box.Center, region.Uv.Center);
        for (var turn = 0f; turn < Fill; turn += Eighth)
            painter.Polygon([middle, OnRim(turn), OnRim(MathF.Min(turn + Eighth, Fill))], region.Texture, Color);

        Corner OnRim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            // Dividing by the larger part pushes the point from the circle out to a square of side
            // 1: an eighth of a turn gives (0.5, 0.5), the upper right corner.
            var reach = new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)) / 2;
            return new Corner(middle.Position + reach * box.Size, middle.Uv + reach * region.Uv.Size);
        }
    }

    private Rect Filled(Rect box) =>
        FillFrom switch
        {
            _ when Fill >= 1 => box,
            FillFrom.Right => Part(box, new(1 - Fill, 0), Vector2.One),
            FillFrom.Bottom => Part(box, Vector2.Zero, new(1, Fill)),
            FillFrom.Top => Part(box, new(0, 1 - Fill), Vector2.One),
            _ => Part(box, Vector2.Zero, new(Fill, 1)),
        };
}
