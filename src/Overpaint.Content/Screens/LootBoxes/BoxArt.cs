/*
 * Makes the loot box icons once, as static sprites that screens can share. They all come from the
 * one Box method, so a box and its greyed version differ in name and two colours alone; the shades
 * of the crate and drip are worked out from the body colour.
 */
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>The loot boxes as the slots and rewards draw them: a chunky crate with a paint drip down its lid.</summary>
public static class BoxArt
{
    public static readonly Sprite GunBox = Box("Gun box", Theme.Common, Theme.Main);
    public static readonly Sprite ClothBox = Box("Cloth box", Theme.Rare, Palette.Lime);
    public static readonly Sprite ShortBox = Box("Short box", Palette.Lime, Theme.Main);
    public static readonly Sprite GunBoxOff = Box("Gun box, no slot", Theme.Off, Color.Hex("#B9C2D6"));
    public static readonly Sprite ClothBoxOff = Box("Cloth box, all won", Theme.Off, Color.Hex("#B9C2D6"));

    private static Sprite Box(string name, Color body, Color trim) =>
        Pen.Icon(
            name,
            pen =>
            {
                // The prefix is needed: a bare Box here would mean this class's own method, not
                // the imported shape.
                var lid = Figure.Box(8, 14, 48, 15, 5);
                // Starts at 26 while the lid ends at 14 + 15 = 29, so no gap shows between them.
                var crate = Figure.Box(11, 26, 42, 30, 6);
                pen.Solid(crate, Pen.Darker(body, 0.15f))
                    .Flat(Figure.Box(14, 30, 36, 5, 2), Pen.Darker(body, 0.35f))
                    .Solid(Figure.Box(27, 26, 10, 30, 2), trim, 2.4f)
                    .Solid(lid, body)
                    .Flat(Svg("M20 22C20 30 24 31 24 26C24 33 29 34 29 27L29 22Z"), Pen.Lighter(body, 0.5f))
                    .Solid(Figure.Box(26, 11, 12, 20, 3), trim, 2.4f)
                    .Solid(Circle(32, 40, 5), trim, 2.4f)
                    .Shine(Line(2.6f, 13, 18, 22, 18));
            }
        );
}
