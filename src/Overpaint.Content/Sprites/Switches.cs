/*
 * Draws the two knobs of a switch on the same disc, equal in place, size and edge, so that
 * swapping one for the other changes only colour and sign.
 */
using static Overpaint.Content.Sprites.Figure;

namespace Overpaint.Content.Sprites;

/// <summary>The knob of a two-way switch, lit when on.</summary>
public static class Switches
{
    public static readonly Engine.UI.Sprite On = Pen.Icon(
        "Switch on",
        pen => pen.Solid(Circle(32, 32, 27), Theme.Confirm, 4.5f).Stamp(Symbols.Check, 32, 32, 30)
    );

    public static readonly Engine.UI.Sprite Off = Pen.Icon(
        "Switch off",
        pen => pen.Solid(Circle(32, 32, 27), Theme.Off, 4.5f).Stamp(Symbols.Cross, 32, 32, 26)
    );
}
