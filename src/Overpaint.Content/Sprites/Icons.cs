/*
 * Draws a set of icons as static sprites, each made by Pen.Icon from a delegate that paints on a
 * canvas 64 units square. Within a delegate the calls paint in order, so later shapes cover
 * earlier ones, and parts meant to look attached begin underneath their neighbours. Shapes joined
 * with + before one call share a single edge, while separate Solid calls leave a dark line between
 * them. Outlines and drawings needed more than once come from the figure properties and the Draw
 * methods at the end.
 */
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Sprites;

/// <summary>Full-colour icons of the things a player earns, spends and fights.</summary>
public static class Icons
{
    /// <summary>
    /// Static fields are set in the order they are written, so these colours stand above the
    /// sprites whose delegates read them.
    /// </summary>
    private static readonly Color Gold = Theme.Main;
    private static readonly Color DeepGold = Color.Hex("#F08C00");
    private static readonly Color Steel = Color.Hex("#B9C2D6");
    private static readonly Color Bone = Color.Hex("#F6F4FF");
    private static readonly Color Pink = Color.Hex("#FF2E93");

    /// <summary>
    /// The lighter disc is the overlap of two circles 3 units apart in height, running from y 15 to
    /// 50. It leaves a dark crescent at the top of the deeper circle, which makes the face look
    /// sunken.
    /// </summary>
    public static readonly Sprite Coin = Pen.Icon(
        "Coin",
        pen =>
            pen.Solid(Circle(32, 32, 27), Gold)
                .Flat(Circle(32, 31, 19), DeepGold)
                .Flat(Circle(32, 31, 19) & Circle(32, 34, 19), Color.Hex("#FFAE14"))
                .Flat(DropFigure.Scaled(0.5f, 32, 30), Pen.Lighter(Gold, 0.65f))
                .Shine(Arc(32, 31, 22.5f, 200, 45, 3))
    );

    /// <summary>
    /// Handles and stem go first, so that the bowl and the base hide their ends.
    /// </summary>
    public static readonly Sprite Cup = Pen.Icon(
        "Cup",
        pen =>
            pen.Solid(Svg("M18 14H8C7 27 12 32 21 33").Stroked(4.5f).Paired(), DeepGold)
                .Solid(Box(28, 36, 8, 16), DeepGold)
                .Solid(Svg("M16 6H48V22C48 35 40 41 32 41C24 41 16 35 16 22Z").Grown(1), Gold)
                .Solid(Box(18, 50, 28, 9, 3.5f), Gold)
                .Flat(Star(33, 21, 8, 4).Grown(0.8f), DeepGold)
                .Shine(Line(3, 20.5f, 11, 20.5f, 22))
    );

    public static readonly Sprite Card = Pen.Icon("Card", pen => DrawCard(pen, Theme.Common, 8, 0));

    public static readonly Sprite Cards = Pen.Icon(
        "Cards",
        pen =>
        {
            pen.Solid(Box(10, 11, 32, 43, 6).Turned(-16), Theme.Rare);
            DrawCard(pen, Theme.Common, 10, 5);
        }
    );

    public static readonly Sprite Skull = Pen.Icon("Skull", pen => DrawSkull(pen, Bone));
    public static readonly Sprite GoldSkull = Pen.Icon("Gold skull", pen => DrawSkull(pen, Gold));
    public static readonly Sprite RedSkull = Pen.Icon("Red skull", pen => DrawSkull(pen, Theme.Leave));

    /// <summary>
    /// The points and balls are joined into one figure first, so the edge runs round the whole
    /// crown and not between its parts.
    /// </summary>
    public static readonly Sprite Crown = Pen.Icon(
        "Crown",
        pen =>
            pen.Solid(
                    Polygon(9, 22, 22, 33, 32, 14, 42, 33, 55, 22, 50, 50, 14, 50).Grown(1.5f)
                        + Circle(9, 20, 4.5f).Paired()
                        + Circle(32, 12, 5),
                    Gold
                )
                .Solid(Box(12, 48, 40, 8, 3), DeepGold, 2.6f)
                .Solid(Polygon(32, 30, 36.5f, 36, 32, 42, 27.5f, 36), Pink, 1.6f)
    );

    /// <summary>
    /// The shackle's legs run down to y 30 but the body starts at 28 and is drawn over them, so no
    /// gap shows.
    /// </summary>
    public static readonly Sprite Lock = Pen.Icon(
        "Lock",
        pen =>
            pen.Solid(Svg("M21 30V20A11 11 0 0 1 43 20V30").Stroked(7), Steel)
                .Solid(Box(11, 28, 42, 31, 8), Gold)
                .Ink(Circle(32, 39, 4.6f) + Line(4.5f, 32, 40, 32, 48))
                .Shine(Line(3, 16.5f, 35, 16.5f, 41))
    );

    public static readonly Sprite Gear = Pen.Icon(
        "Gear",
        pen => pen.Solid(Box(25.5f, 5, 13, 14, 3.5f).Around(8) + Circle(32, 32, 20.5f) - Circle(32, 32, 10), Bone)
    );

    public static readonly Sprite Clock = Pen.Icon(
        "Clock",
        pen =>
            pen.Solid(Box(25, 4, 14, 8, 3), Gold)
                .Solid(Circle(32, 36, 24), Theme.Common)
                .Flat(Circle(32, 35, 17), Color.White)
                .Ink(Line(4.5f, 32, 24, 32, 35, 39, 40))
    );

    public static readonly Sprite Heart = Pen.Icon(
        "Heart",
        pen =>
            pen.Solid(Svg("M32 57C12 44 5 34 5 23C5 7 26 4 32 18C38 4 59 7 59 23C59 34 52 44 32 57Z"), Theme.Leave)
                .Shine(Arc(20, 23, 9, 185, 65, 4))
    );

    public static readonly Sprite FullStar = Pen.Icon(
        "Star",
        pen => pen.Solid(StarFigure, Gold).Shine(Line(3, 15, 27.5f, 24, 26, 29.5f, 15))
    );

    /// <summary>
    /// Uses the same figure and edge as the full star, so one can replace the other without a shift
    /// in outline. Outline with Flat leaves out the shading that Solid would add.
    /// </summary>
    public static readonly Sprite EmptyStar = Pen.Icon(
        "Empty star",
        pen => pen.Outline(StarFigure).Flat(StarFigure, Theme.Well)
    );

    public static readonly Sprite Drop = Pen.Icon(
        "Drop",
        pen => pen.Solid(DropFigure, Pink).Shine(Arc(32, 39, 13, 165, 50, 4))
    );

    public static readonly Sprite Bolt = Pen.Icon(
        "Bolt",
        pen => pen.Solid(Polygon(39, 6, 14, 36, 29, 36, 24, 58, 50, 26, 34, 26).Grown(2), Gold)
    );

    /// <summary>
    /// Stamp scales the whole skull by 34 / 64, its edge included, which comes out about 1.7 units
    /// thick. Skull has to be declared above this field to be set before it.
    /// </summary>
    public static readonly Sprite Poison = Pen.Icon(
        "Poison",
        pen =>
            pen.Solid(Circle(32, 24, 18) + Circle(17, 37, 12.5f).Paired() + Circle(32, 43, 14), Color.Hex("#A24DFF"))
                .Stamp(Skull, 32, 33, 34)
    );

    public static readonly Sprite Turret = Pen.Icon(
        "Turret",
        pen =>
            pen.Solid(Polygon(19, 40, 35, 40, 44, 57, 10, 57).Grown(1.5f), Color.Hex("#66709A"))
                .Solid(Box(36, 19, 23, 12, 3), Gold)
                .Solid(Box(7, 9, 38, 31, 14), Steel)
                .Solid(Circle(25, 23, 6), Theme.Leave, 2.4f)
    );

    /// <summary>
    /// The water is flat and ends square at y 52; the lower cap starts at 50 and is drawn later, so
    /// it covers that end.
    /// </summary>
    public static readonly Sprite Tower = Pen.Icon(
        "Tower",
        pen =>
            pen.Solid(Box(18, 12, 28, 42, 4), Color.Hex("#D8F4FF"))
                .Flat(Svg("M18 28Q25 23 32 28T46 28V52H18Z"), Color.Hex("#1F7BFF"))
                .Shine(Line(3, 23.5f, 21, 23.5f, 42))
                .Solid(Box(14, 5, 36, 9, 4), Steel)
                .Solid(Box(11, 50, 42, 9, 4), Steel)
    );

    public static readonly Sprite Gun = Pen.Icon(
        "Gun",
        pen =>
            pen.Solid(Line(11, 21, 36, 16, 52), Color.Hex("#66709A"))
                .Solid(Box(16, 8, 22, 16, 7), Pink)
                .Solid(Box(44, 26, 15, 11, 3), Steel)
                .Solid(Box(5, 22, 44, 19, 8), Gold)
                .Shine(Line(3, 13, 27.5f, 27, 27.5f))
    );

    public static readonly Sprite Shop = Pen.Icon(
        "Shop",
        pen =>
            pen.Solid(Svg("M22 24V17A10 10 0 0 1 42 17V24").Stroked(4.5f), Gold)
                .Solid(Polygon(14, 24, 50, 24, 53, 56, 11, 56).Grown(3), Pink)
                .Flat(Star(32, 39, 10, 5).Grown(1.2f), Color.White)
    );

    /// <summary>
    /// The band has no edge of its own, so it must lie exactly on the crown. Its lower curve is the
    /// same as the crown's, and at y 35 the crown's sides stand at about 17.2 and 46.8, where the
    /// band's upper corners are.
    /// </summary>
    public static readonly Sprite Hat = Pen.Icon(
        "Hat",
        pen =>
            pen.Solid(Oval(32, 47, 27, 9), Theme.Rare)
                .Solid(Svg("M15 12Q32 6 49 12L46 44Q32 50 18 44Z"), Theme.Rare)
                .Flat(Svg("M17.2 35Q32 41 46.8 35L46 44Q32 50 18 44Z"), Gold)
    );

    public static readonly Sprite Shirt = Pen.Icon(
        "Shirt",
        pen =>
            pen.Solid(Svg("M22 10Q32 20 42 10L58 21L52 31L46 28V55H18V28L12 31L6 21Z").Grown(1.5f), Theme.Common)
                .Flat(DropFigure.Scaled(0.36f, 32, 37), Color.White)
    );

    public static readonly Sprite Robot = Pen.Icon(
        "Robot",
        pen =>
            pen.Solid(Box(17, 44, 30, 15, 7), Steel)
                .Solid(Circle(32, 28, 23), Color.Hex("#D8F4FF"))
                .Inside(Circle(32, 28, 23), () => pen.Flat(Box(0, 24, 64, 40), Color.Hex("#1F7BFF")))
                .Ink(Box(14, 22, 36, 17, 8.5f))
                .Flat(Oval(25, 30.5f, 3, 4.5f).Paired(), Color.White)
    );

    public static readonly Sprite Globe = Pen.Icon(
        "Globe",
        pen =>
            pen.Solid(Circle(32, 32, 26), Theme.Common)
                .Shine(
                    (Oval(32, 32, 11, 26).Stroked(3) + Line(3, 6, 23, 58, 23) + Line(3, 6, 41, 58, 41))
                        & Circle(32, 32, 26)
                )
    );

    public static readonly Sprite Video = Pen.Icon(
        "Video",
        pen =>
            pen.Solid(Box(5, 11, 54, 42, 9), Theme.Rare)
                .Solid(Polygon(27, 23, 41, 31, 27, 39).Grown(2), Color.White, 2.2f)
    );

    public static readonly Sprite Warning = Pen.Icon(
        "Warning",
        pen =>
            pen.Solid(Polygon(32, 11, 54, 52, 10, 52).Grown(5), Gold)
                .Ink(Line(6, 32, 22, 32, 36) + Circle(32, 46, 3.6f))
    );

    /// <summary>
    /// Spans x 12 to 52 and y 5 to 59, its lower half being an arc of radius 20 about (32, 39).
    /// Callers that scale or place it rely on those bounds, and each read parses the path into a
    /// new figure.
    /// </summary>
    internal static Figure DropFigure => Svg("M32 5C38 16 52 27 52 39A20 20 0 0 1 12 39C12 27 26 16 32 5Z");

    /// <summary>
    /// The centre is at y 34 because a five-pointed star reaches further up than down. Grown by
    /// 3.5, it spans about 5.5 to 57.7, close to the middle of the icon.
    /// </summary>
    private static Figure StarFigure => Star(32, 34, 25, 12.5f).Grown(3.5f);

    /// <summary>
    /// Draws a white card with a coloured panel and a star, leaning by turn degrees and moved
    /// sideways by shift units.
    /// </summary>
    private static void DrawCard(Pen pen, Color color, float turn, float shift)
    {
        // Every part goes through here so that the card moves as one. Turning comes first, about
        // the icon's middle, so the shift stays level whatever the angle.
        Figure Placed(Figure figure) => figure.Turned(turn).Moved(shift, 0);
        pen.Solid(Placed(Box(15, 8, 34, 48, 6)), Color.White)
            .Gradient(Placed(Box(18.5f, 11.5f, 27, 38, 3.5f)), Pen.Lighter(color, 0.2f), color)
            .Flat(Placed(Star(32, 31, 9, 4.5f).Grown(1)), Color.White);
    }

    /// <summary>
    /// The left socket is tilted about its own centre and only then paired, so the right one, at x
    /// 42.5, leans the opposite way. The tooth gaps are mirrored likewise, from x 27.5 to 36.5.
    /// </summary>
    private static void DrawSkull(Pen pen, Color color) =>
        pen.Solid(Oval(32, 28, 25, 22) + Box(19, 38, 26, 20, 6), color)
            .Ink(Oval(21.5f, 30, 7, 8).Turned(14, 21.5f, 30).Paired())
            .Ink(Polygon(32, 38, 34.5f, 43, 29.5f, 43).Grown(1))
            .Ink(Line(2.6f, 27.5f, 51, 27.5f, 58).Paired());
}
