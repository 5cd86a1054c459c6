/*
 * Holds the wait between interstitials and the texts of the tip cards, as plain data that other
 * code reads.
 */
using Overpaint.Content.Sprites;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Content.Tuning;

/// <summary>How often a card may interrupt, and what the cards say.</summary>
public static class AdTuning
{
    /// <summary>
    /// In seconds, so five minutes.
    /// </summary>
    public const float SecondsBetweenInterstitials = 300;

    /// <summary>
    /// Each tip gives its icon, colour, title and text, in that order. The texts restate rules that
    /// are set elsewhere, so a change there can make a tip untrue: the fog that "keeps closing in",
    /// for one, rests on ModeTuning.Poison, whose radius goes from 92 to 0.
    /// </summary>
    public static readonly PlayingTip[] Tips =
    [
        new(
            Icons.Heart,
            Theme.Common,
            "DIVE TO HEAL",
            "Swim in your own paint. Nobody can see or hit you there, and your health comes back."
        ),
        new(
            Icons.Tower,
            Theme.Leave,
            "TOPPLE TOWERS",
            "Paint over a rival's tower until it bursts, and their whole team is out of the brawl."
        ),
        new(
            Icons.Turret,
            Theme.Confirm,
            "TAKE A TURRET",
            "Fill a neutral turret with your paint and it fights for your team."
        ),
        new(
            Icons.Clock,
            Theme.Rare,
            "FLOOR WINS",
            "When the clock runs out, the team with the most painted floor wins. No shot is wasted."
        ),
        new(
            Icons.Bolt,
            Theme.Common,
            "GRAB TOKENS",
            "In Royal Battle, break the boxes. The power tokens inside make you stronger."
        ),
        new(
            Icons.Poison,
            Theme.Confirm,
            "MIND THE FOG",
            "The poison keeps closing in. Paint a path to the middle before you need it."
        ),
    ];
}
