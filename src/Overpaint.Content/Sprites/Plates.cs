using System.Collections.Concurrent;
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Sprites;

/// <summary>Stretchable backgrounds. Each colour is drawn once, so that its highlight can be lighter than it is.</summary>
public static class Plates
{
    /// <summary>How much of a button's height is its thickness and shadow, below the face.</summary>
    public const float ButtonDepth = 8;

    private const float Edge = 3;
    private static readonly Color Shadow = Theme.Ink.WithAlpha(0.35f);
    private static readonly ConcurrentDictionary<(string, Color), Sprite> Drawn = new();

    /// <summary>Plain white with rounded corners, to tint.</summary>
    public static readonly Sprite Rounded = Pen.Sprite(
        "Rounded",
        32,
        32,
        pen => pen.Flat(Box(0, 0, 32, 32, 14), Color.White),
        border: 15
    );

    /// <summary>Plain white with fully round ends, to tint.</summary>
    public static readonly Sprite Pill = Pen.Sprite(
        "Pill",
        68,
        68,
        pen => pen.Flat(Box(0, 0, 68, 68, 32), Color.White),
        border: 33
    );

    /// <summary>A pill drawn in its own colour, for one whose tint a rule sets to white or grey.</summary>
    public static Sprite PillOf(Color color) =>
        Once("Pill", color, 68, 33, pen => pen.Flat(Box(0, 0, 68, 68, 32), color));

    /// <summary>A white rim with nothing inside, to mark a choice.</summary>
    public static readonly Sprite Frame = Pen.Sprite(
        "Frame",
        48,
        48,
        pen => pen.Flat(Box(2.5f, 2.5f, 43, 43, 18).Stroked(5), Color.White),
        border: 23
    );

    /// <summary>White with a dark edge, to tint with a team's colour.</summary>
    public static readonly Sprite Tag = Pen.Sprite(
        "Tag",
        32,
        32,
        pen => pen.Ink(Box(0, 0, 32, 32, 12)).Shaded(Box(2.5f, 2.5f, 27, 27, 9.5f), Color.White, foot: 3),
        border: 15
    );

    /// <summary>The white, glossy filling of a bar, to tint.</summary>
    public static readonly Sprite Filling = Pen.Sprite("Filling", 24, 24, pen => DrawFilling(pen, Color.White), 11);

    /// <summary>A sunken tray for bars, lists and fields.</summary>
    public static readonly Sprite Well = Pen.Sprite(
        "Well",
        32,
        32,
        pen => pen.Ink(Box(0, 0, 32, 32, 13)).Flat(Box(Edge, Edge + 2, 26, 24, 10), Theme.Well),
        border: 15
    );

    public static readonly Sprite KeyCap = Pen.Sprite(
        "Key cap",
        30,
        30,
        pen =>
            pen.Ink(Box(0, 0, 30, 30, 8))
                .Flat(Box(2, 2, 26, 26, 6), Color.Hex("#A9B0D0"))
                .Flat(Box(2, 2, 26, 22, 6), Color.White),
        border: 12
    );

    public static Sprite Panel(Color color) =>
        Once(
            "Panel",
            color,
            64,
            30,
            pen =>
                pen.Flat(Box(0, 6, 64, 58, 22), Shadow)
                    .Ink(Box(0, 0, 64, 59, 22))
                    .Flat(Box(4, 4, 56, 51, 18), Pen.Lighter(color, 0.22f))
                    .Flat(Box(4, 8, 56, 47, 18), color)
        );

    public static Sprite Button(Color color) =>
        Once(
            "Button",
            color,
            52,
            24,
            pen =>
            {
                var face = Box(Edge, Edge, 46, 37, 12);
                pen.Flat(Box(0, 4, 52, 48, 15), Shadow)
                    .Ink(Box(0, 0, 52, 49, 15))
                    .Flat(Box(Edge, Edge, 46, 43, 12), Pen.Darker(color, 0.33f))
                    .Flat(face, Pen.Lighter(color, 0.55f))
                    .Inside(face, () => pen.Gradient(face.Moved(0, 3), Pen.Lighter(color, 0.2f), color))
                    .Shine(Oval(11.5f, 11.5f, 4, 2.3f).Turned(-38, 11.5f, 11.5f), 0.85f);
            }
        );

    /// <summary>A bar's filling in a colour of its own, for rules that swap the sprite.</summary>
    public static Sprite Bar(Color color) => Once("Bar", color, 24, 11, pen => DrawFilling(pen, color));

    /// <summary>Rounded above and square below, to stand on a panel.</summary>
    public static Sprite Tab(Color color) =>
        Once(
            "Tab",
            color,
            48,
            22,
            pen =>
                pen.Ink(Box(0, 0, 48, 80, 18))
                    .Flat(Box(4, 4, 40, 80, 14), Pen.Lighter(color, 0.3f))
                    .Flat(Box(4, 8, 40, 80, 14), color)
        );

    private static void DrawFilling(Pen pen, Color color) =>
        pen.Flat(Box(0, 0, 24, 24, 9), Pen.Darker(color, 0.22f))
            .Flat(Box(0, 0, 24, 20, 9), color)
            .Shine(Box(5, 3, 14, 3.5f, 1.75f), 0.5f);

    private static Sprite Once(string name, Color color, float size, float border, Action<Pen> draw) =>
        Drawn.GetOrAdd((name, color), _ => Pen.Sprite(name, size, size, draw, border));
}
