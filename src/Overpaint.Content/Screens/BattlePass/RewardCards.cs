/*
 * Builds a weapon card on a rect and returns its Card component, already wired to the widgets. The
 * public entry points differ only in where that rect comes from and in whether a click is
 * attached; the private On does the building for them all. Names, levels, counts and the item
 * picture start empty, and the progress strips start at zero width, so a card shows no content
 * until its component is given some.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;

namespace Overpaint.Content.Screens.BattlePass;

/// <summary>The weapon card of the card choice, the gun reward and the roulette's prize.</summary>
public static class RewardCards
{
    /// <summary>
    /// Width of a full progress strip. The tray is 6 wider, 130 in all, which leaves 3 on each side
    /// of a strip docked at 3.
    /// </summary>
    public const float BarWidth = 124;

    public static Card Card(Widget parent) => On(parent.Box("Card"));

    /// <summary>Makes the node itself the card, for a template.</summary>
    public static Card On(Node node) => On(node.Get<UiRect>() ?? node.Add(new UiRect()));

    /// <summary>A card of the card choice, which its button selects.</summary>
    public static Card Choice(Node node)
    {
        // On has to run first, because the button's handler is a method of the card it returns.
        var card = On(node);
        node.Add(new Button { Animates = false }).Clicked = card.OnClick;
        return card;
    }

    /// <summary>
    /// Sets the holder to 210 by 210, so a size given to the node beforehand is lost; a caller that
    /// wants another size must set it afterwards.
    /// </summary>
    private static Card On(UiRect holder)
    {
        holder.Sized(210, 210);
        var body = holder.Box("Body").Stretch();
        var back = body.Picture(Plates.Panel(Theme.Common)).Stretch();
        // The slanted glow strip is 260 tall, more than the card, and is cut to this masked box,
        // inset by 6. The box starts hidden and is switched as one.
        var shinePanel = body.Box("Shine panel").Masking().Stretch(6).Hidden();
        shinePanel.Picture(Decor.Glow, Color.White.WithAlpha(0.55f)).Sized(60, 260).Turned(-24);
        var shine = body.Icon(Decor.Sparkle, 60, Theme.Main).At(Anchor.TopRight, -14, -14).Hidden();
        var item = body.Icon(null, 110).At(0, 22);
        var name = body.Label("", 24).At(Anchor.Top, 0, -18).Sized(190, 28);
        var level = body.Label("", 20, Theme.Main).At(Anchor.TopLeft, 40, -44).Sized(70, 22);
        var plus = body.Label("", 34, Theme.Confirm).At(Anchor.TopRight, -36, -52).Sized(90, 40);
        var fill = body.Box("Progress").At(Anchor.Bottom, 0, 26).Sized(BarWidth + 6, 30);
        fill.Well("Tray").Stretch();
        // The preview goes in before the solid bar, so the bar lies over it and only the part of
        // the preview that reaches further shows. The count label follows both, to stay readable
        // on top.
        var preview = Bar(fill, Theme.Confirm.WithAlpha(0.6f));
        var bar = Bar(fill, Theme.Main);
        var count = fill.Label("", 20).Stretch(4, 1, 4, 1);
        return holder.Node.Add(
            new Card
            {
                BackPanel = back,
                ItemImage = item,
                NameText = name,
                CardText = plus,
                CardLevel = level,
                ShineImage = shine.Node,
                ShinePanel = shinePanel,
                FillGroup = fill.Node,
                CardsCount_T = count,
                FillImage = bar.Rect,
                FillImagePreview = preview.Rect,
            }
        );
    }

    /// <summary>
    /// Docked at the left edge, so a growing width extends the strip to the right only. The card
    /// gets the rects of both strips to resize them.
    /// </summary>
    private static Picture Bar(UiRect tray, Color color)
    {
        var bar = tray.Picture(Plates.Filling, color).Dock(Anchor.Left, 3, 0).Sized(0, 24);
        return bar;
    }
}
