namespace Overpaint.Game.UI.Tutorials;

/// <summary>
/// Where each lesson's hand stands from its target's middle, in the overlay's offset units. The glove hangs below and
/// to the right of its fingertip, so the tip touches each target at an edge or an end that its caption leaves free,
/// and the glove falls outside the target: a newcomer reads in full what they are told to press at every frame of the
/// tap.
/// </summary>
internal static class LessonHands
{
    /// <summary>The hero way's bar on the menu: past its cup count, with the glove below the bar.</summary>
    public static readonly Vector3 HeroWayBar = new(0.32f, -0.31f, 0);

    /// <summary>The hero way's first tile: its top right corner, with the glove in the gap beside it.</summary>
    public static readonly Vector3 HeroWayTile = new(0.33f, 0.13f, 0);

    /// <summary>The menu's gun shop button: its right edge, beside the word under its picture.</summary>
    public static readonly Vector3 GunsButton = new(0.66f, -0.31f, 0);

    /// <summary>A gun card's small upgrade button: its bottom left corner, under the start of its word.</summary>
    public static readonly Vector3 CardUpgradeButton = new(-0.76f, -0.41f, 0);

    /// <summary>The gun panel's wide upgrade button: its left end, before its word and price.</summary>
    public static readonly Vector3 UpgradeButton = new(-1.47f, -0.16f, 0);

    /// <summary>A gun card in the shop: its bottom edge, with the glove below the card.</summary>
    public static readonly Vector3 GunCard = new(-0.52f, -1.22f, 0);

    /// <summary>The box panel's start button: its left end, before its word.</summary>
    public static readonly Vector3 StartTimerButton = new(-1.07f, -0.21f, 0);
}
