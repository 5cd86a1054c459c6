/*
 * Draws one shield sprite per entry of Colours, with the league number taken from the entry's
 * position. ResultBar starts from the first badge, so the order here is the league order.
 */
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Screens.BattlePass;

/// <summary>The seven league badges: shields in rising colours, each with more points on its crown.</summary>
public static class LeagueArt
{
    /// <summary>
    /// Must stay declared above Badges: static fields initialise in textual order, and Badges reads
    /// this array.
    /// </summary>
    private static readonly Color[] Colours =
    [
        Color.Hex("#C98A5A"),
        Color.Hex("#B9C2D6"),
        Theme.Main,
        Palette.Teal,
        Theme.Common,
        Theme.Rare,
        Palette.Pink,
    ];

    public static readonly Sprite[] Badges =
    [
        .. Colours.Select((colour, i) => Badge($"League {i + 1}", colour, i + 1)),
    ];

    /// <summary>
    /// The star's last argument is at least 5: leagues 1 to 3 all pass 5, league 4 passes 6 and
    /// league 7 passes 9.
    /// </summary>
    private static Sprite Badge(string name, Color colour, int points) =>
        Pen.Icon(
            name,
            pen =>
            {
                var shield = Svg("M32 6L54 14V30C54 44 44 53 32 58C20 53 10 44 10 30V14Z");
                pen.Solid(shield, colour)
                    .Flat(Svg("M32 12L48 18V30C48 40 41 47 32 51Z"), Pen.Darker(colour, 0.2f))
                    .Solid(Star(32, 31, 11, 5, Math.Max(points, 3) + 2).Grown(0.5f), Pen.Lighter(colour, 0.55f), 2.4f)
                    .Shine(Line(2.4f, 15, 18, 15, 30));
            }
        );
}
