/*
 * Draws the signs by joining, cutting and moving simple figures on a 64 by 64 grid, where x runs
 * right and y runs down. Most signs pass through White, which gives them their common edge and
 * shading. Those that need a second colour, such as Offline, the gloves and the mice, call
 * Pen.Icon themselves. Later strokes cover earlier ones, so the order of calls on a pen matters.
 */
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Sprites;

/// <summary>White, dark-edged signs for buttons and hints. They take a tint well.</summary>
public static class Symbols
{
    public static readonly Sprite Check = White("Check", () => Line(12, 12, 34, 26, 48, 52, 16));
    /// <summary>
    /// Paired adds the figure's mirror image about x = 32, so this one diagonal from (15, 15) to
    /// (49, 49) also yields the one from (49, 15) to (15, 49).
    /// </summary>
    public static readonly Sprite Cross = White("Cross", () => Line(12, 15, 15, 49, 49).Paired());
    public static readonly Sprite Plus = White("Plus", () => Line(13, 32, 12, 32, 52) + Line(13, 12, 32, 52, 32));
    public static readonly Sprite Play = White("Play", () => Polygon(19, 13, 51, 32, 19, 51).Grown(5));
    public static readonly Sprite Info = White("Info", () => Circle(32, 12, 7) + Line(12, 32, 32, 32, 53));
    public static readonly Sprite Up = White("Up", () => ArrowFigure);
    /// <summary>
    /// Turns run clockwise as seen, so the upward arrow points right after 90 degrees.
    /// </summary>
    public static readonly Sprite Right = White("Right", () => ArrowFigure.Turned(90));
    public static readonly Sprite Down = White("Down", () => ArrowFigure.Turned(180));
    public static readonly Sprite Left = White("Left", () => ArrowFigure.Turned(270));

    public static readonly Sprite Question = White(
        "Question",
        () => Svg("M19 21C19 6 45 6 45 21C45 30 32 29 32 38").Stroked(10) + Circle(32, 54, 5.8f)
    );

    /// <summary>
    /// Each wave starts at its first angle and sweeps by the second: -35 and 70 run from -35 to 35,
    /// level with the speaker's middle.
    /// </summary>
    public static readonly Sprite Sound = White(
        "Sound",
        () => SpeakerFigure + Arc(30, 32, 14, -35, 70, 4.5f) + Arc(30, 32, 26, -40, 80, 4.5f)
    );

    /// <summary>
    /// The cross stands beside the speaker, so its mirror line is its own middle, (44 + 57) / 2 =
    /// 50.5, and not the middle of the picture.
    /// </summary>
    public static readonly Sprite Mute = White("Mute", () => SpeakerFigure + Line(5, 44, 25, 57, 39).Paired(50.5f));

    public static readonly Sprite Vibration = White(
        "Vibration",
        () => Box(20, 7, 24, 50, 6) - Box(25, 14, 14, 30, 2) + Line(3.5f, 11, 19, 6, 26, 11, 32, 6, 38, 11, 45).Paired()
    );

    /// <summary>
    /// Drawn upright with the point at the bottom, then turned as a whole, which brings the point
    /// to the lower left.
    /// </summary>
    public static readonly Sprite Pencil = White(
        "Pencil",
        () => (Polygon(25, 16, 39, 16, 39, 48, 32, 61, 25, 48).Grown(1) + Box(24, 1, 16, 10, 4)).Turned(45)
    );

    public static readonly Sprite Exit = White(
        "Exit",
        () => Svg("M30 9H9V55H30").Stroked(7) + ArrowFigure.Turned(90).Scaled(0.68f).Moved(9, 0)
    );

    public static readonly Sprite Aim = White(
        "Aim",
        () => Circle(32, 32, 19).Stroked(6) + Line(6, 32, 7, 32, 17).Around(4) + Circle(32, 32, 4.5f)
    );

    public static readonly Sprite Move = White(
        "Move",
        () => Polygon(32, 7, 40, 17, 24, 17).Grown(2.5f).Around(4) + Circle(32, 32, 6)
    );

    /// <summary>
    /// Shrinking about (32, 3) keeps the arrow near the top: its tip goes from y = 56 to 3 + 53 ×
    /// 0.58, about 34, clear of the wave around 50.
    /// </summary>
    public static readonly Sprite Swim = White(
        "Swim",
        () => ArrowFigure.Turned(180).Scaled(0.58f, 32, 3) + Svg("M8 50Q14 43 20 50T32 50T44 50T56 50").Stroked(7)
    );

    public static readonly Sprite Offline = Pen.Icon(
        "Offline",
        pen =>
            pen.Solid(Arc(32, 50, 34, -135, 90, 7) + Arc(32, 50, 19, -135, 90, 7) + Circle(32, 49, 6), Color.White)
                .Solid(Line(5, 13, 9, 51, 55), Theme.Leave)
    );

    /// <summary>A pointing glove whose fingertip is at (0.4, 0.92) of the picture.</summary>
    public static readonly Sprite Finger = Pen.Icon("Finger", pen => DrawGlove(pen));

    /// <summary>The glove at the bottom of its press, with a burst about the fingertip.</summary>
    public static readonly Sprite FingerPressed = Pen.Icon(
        "Finger pressed",
        pen =>
            DrawGlove(pen)
                .Solid(
                    Line(3.2f, 16, 9, 10, 4)
                        + Line(3.2f, 36, 9, 42, 4)
                        + Line(3.2f, 14, 17, 7, 17)
                        + Line(3.2f, 38, 17, 45, 17),
                    Theme.Main,
                    1.6f
                )
    );

    public static readonly Sprite MouseLeft = Pen.Icon("Left mouse button", pen => DrawMouse(pen, 14));
    public static readonly Sprite MouseRight = Pen.Icon("Right mouse button", pen => DrawMouse(pen, 32));

    /// <summary>
    /// The fingers overlap and merge into one figure, so the edge runs only round the whole hand,
    /// and the ink lines must follow to part them again. The pointing finger ends at x = 26 and y =
    /// 10 - 5 = 5, which is 0.4 across and 0.92 up; moving it means changing the burst and whatever
    /// relies on that point.
    /// </summary>
    private static Pen DrawGlove(Pen pen) =>
        pen.Solid(
                Line(10, 26, 10, 26, 38)
                    + Line(9, 34.5f, 27, 34.5f, 36)
                    + Line(9, 42.5f, 29, 42.5f, 38)
                    + Line(8.5f, 50, 32, 50, 41)
                    + Line(9.5f, 13, 35, 25, 47)
                    + Box(21, 32, 33, 21, 9),
                Color.White,
                2.6f
            )
            .Ink(Line(1.8f, 31, 25, 31, 33) + Line(1.8f, 38.7f, 27, 38.7f, 34) + Line(1.8f, 46.5f, 29, 46.5f, 35))
            .Solid(Box(24, 53, 27, 7.5f, 3), Theme.Main, 2.6f);

    /// <summary>
    /// A property, so it is built at each use and does not depend on the order in which the static
    /// fields above are set.
    /// </summary>
    private static Figure ArrowFigure => Polygon(32, 8, 54, 32, 40, 32, 40, 55, 24, 55, 24, 32, 10, 32).Grown(3);

    private static Figure SpeakerFigure => Polygon(7, 25, 17, 25, 30, 13, 30, 51, 17, 39, 7, 39).Grown(2);

    /// <summary>
    /// Calls the function twice, once for the outline and once for the fill, so it must give the
    /// same figure each time.
    /// </summary>
    private static Sprite White(string name, Func<Figure> figure) =>
        Pen.Icon(name, pen => pen.Outline(figure()).Shaded(figure(), Color.White, foot: 2.5f));

    private static void DrawMouse(Pen pen, float buttonLeft)
    {
        // The body spans x from 14 to 50, and each button is 18 wide, so a left edge of 14 or 32
        // fills exactly one half. The intersection keeps the colour inside the rounded corners,
        // and the ink goes last to stay on top.
        var body = Box(14, 5, 36, 54, 18);
        pen.Solid(body, Color.White)
            .Flat(body & Box(buttonLeft, 0, 18, 29), Theme.Main)
            .Ink(Line(3, 32, 5, 32, 29) + Line(3, 14, 29, 50, 29));
    }
}
