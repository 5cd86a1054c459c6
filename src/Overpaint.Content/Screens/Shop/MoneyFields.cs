/*
 * Builds the coin pill, returning the picture for placing and the MoneyField for updating the
 * balance.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Content.Screens.Shop;

/// <summary>A pill with a coin and the balance, which widens with the number.</summary>
public static class MoneyFields
{
    public static Picture Build(Widget parent, string name, out MoneyField field)
    {
        var pill = parent.Picture(Plates.Pill, Theme.Ink.WithAlpha(0.55f)).Named(name).Sized(160, 40);
        pill.Icon(Icons.Coin, 54).At(Anchor.Left, 10, 0);
        // Pivoted at its left side, so a longer number grows to the right, away from the coin. The
        // amount starts at 44, which leaves 20 of the field's SizeOffset of 64 for the right end.
        var amount = pill.Label("0", 30).At(Anchor.Left, 44, 0).Pivoted(Anchor.Left);
        amount.ShrinkToFit = false;
        amount.Aligned(TextAlign.Left);
        field = pill.Node.Add(
            new MoneyField
            {
                Text = amount,
                RectTransform = pill.Rect,
                SizeOffset = 64,
            }
        );
        return pill;
    }
}
