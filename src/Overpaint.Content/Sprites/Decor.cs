using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Sprites;

/// <summary>White ornaments to tint: light, sparkle, rings and splats.</summary>
public static class Decor
{
    private static readonly Color Faded = Color.White.WithAlpha(0);

    public static readonly Sprite Disc = Pen.Icon("Disc", pen => pen.Flat(Circle(32, 32, 31.5f), Color.White));

    public static readonly Sprite Ring = Pen.Icon("Ring", pen => pen.Flat(Circle(32, 32, 28).Stroked(6), Color.White));

    /// <summary>A round, edged knob.</summary>
    public static readonly Sprite Knob = Pen.Icon("Knob", pen => pen.Solid(Circle(32, 32, 27), Color.White, 4.5f));

    /// <summary>Three quarters of a ring, to turn while something waits.</summary>
    public static readonly Sprite Spinner = Pen.Icon(
        "Spinner",
        pen => pen.Outline(Arc(32, 32, 23, 0, 270, 9)).Flat(Arc(32, 32, 23, 0, 270, 9), Color.White)
    );

    public static readonly Sprite Glow = Pen.Icon(
        "Glow",
        pen =>
            pen.Radial(
                Circle(32, 32, 32),
                Color.White,
                Color.White.WithAlpha(0.6f),
                Color.White.WithAlpha(0.18f),
                Faded
            )
    );

    /// <summary>Clear in the middle and solid at the corners, for darkening a screen's rim.</summary>
    public static readonly Sprite Vignette = Pen.Icon(
        "Vignette",
        pen => pen.Radial(Circle(32, 32, 46), Faded, Faded, Color.White.WithAlpha(0.3f), Color.White)
    );

    /// <summary>Solid at the top and clear at the bottom.</summary>
    public static readonly Sprite Fade = Pen.Icon("Fade", pen => pen.Gradient(Box(0, 0, 64, 64), Color.White, Faded));

    public static readonly Sprite Rays = Pen.Icon(
        "Rays",
        pen =>
            pen.Radial(
                Polygon(32, 31.9f, 27.6f, 0, 36.4f, 0).Around(12),
                Color.White,
                Color.White.WithAlpha(0.6f),
                Faded
            )
    );

    public static readonly Sprite Sparkle = Pen.Icon(
        "Sparkle",
        pen =>
            pen.Soft(Circle(32, 32, 11), Color.White.WithAlpha(0.6f), 6)
                .Flat(Svg("M32 2Q35 29 62 32Q35 35 32 62Q29 35 2 32Q29 29 32 2Z"), Color.White)
    );

    public static readonly Sprite Splat = Pen.Icon("Splat", pen => pen.Flat(SplatFigure, Color.White));

    /// <summary>A splat with an edge and a shaded foot.</summary>
    public static readonly Sprite EdgedSplat = Pen.Icon(
        "Edged splat",
        pen => pen.Outline(SplatFigure, 1).Shaded(SplatFigure, Color.White, foot: 1.4f)
    );

    /// <summary>A tile of drops and splats that repeats without a seam.</summary>
    public static readonly Sprite Pattern = Pen.Sprite(
        "Pattern",
        200,
        200,
        pen =>
            pen.Flat(SplatFigure.Scaled(1.3f).Moved(18, 18), Color.White)
                .Flat(SplatFigure.Turned(130).Scaled(1.1f).Moved(118, 118), Color.White)
                .Flat(Icons.DropFigure.Turned(20).Scaled(0.7f).Moved(118, 18), Color.White)
                .Flat(Star(50, 150, 16, 8).Grown(3).Turned(-15, 50, 150), Color.White)
    );

    /// <summary>A band of paint running down from the top, to tile along an edge.</summary>
    public static readonly Sprite Drips = Pen.Sprite(
        "Drips",
        260,
        90,
        pen =>
            pen.Flat(
                Svg(
                    "M0 0H260V30C250 30 246 34 246 44A11 11 0 0 1 224 44C224 26 196 26 196 44V72A13 13 0 0 1 170 72V46"
                        + "C170 30 146 30 146 42A10 10 0 0 1 126 42C126 22 92 22 92 40V56A12 12 0 0 1 68 56"
                        + "C68 36 46 36 46 54V76A11 11 0 0 1 24 76V48C24 36 14 30 0 30Z"
                ),
                Color.White
            )
    );

    public static Figure SplatFigure =>
        Svg(
            "M32 14C36 14 36 5 42 6C48 8 42 16 45 19C48 22 55 16 58 22C60 28 51 28 51 33C51 37 58 39 55 45"
                + "C52 50 46 44 43 47C40 50 43 58 36 59C30 59 32 51 28 50C24 49 21 56 16 53C11 49 18 45 16 41"
                + "C14 38 5 41 5 34C5 28 13 31 15 27C16 24 9 19 13 14C18 10 21 18 25 17C28 16 28 14 32 14Z"
        )
        + Circle(54, 10, 2.8f)
        + Circle(8, 49, 2.4f)
        + Circle(24, 7, 2.2f)
        + Circle(51, 55, 2);
}
