/*
 * Builds the cloth-box panel in one call: first the pictures and labels, then three clips that
 * move them by name, then the components that are handed both. ProgressbarView gets the slide and
 * a player with the idle and ready loops, ClothLootboxView wraps it, and ClothLootboxButton on top
 * gets the view, the parts and the box container. All the components sit on the panel's own node.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.ClothButton;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>
/// Dresses the menu's cloth-box panel: the violet box, its parts bar with "12/15", a pulse once it can be opened,
/// and a shake when it cannot.
/// </summary>
public static class ClothButtonFace
{
    /// <summary>The bar's inside, which the parts slide fills from the left.</summary>
    private const float SlideLength = 86.85f;

    /// <summary>
    /// The panel must already carry a UiRect, since Require is asked for it before anything is
    /// drawn.
    /// </summary>
    public static ClothLootboxButton Build(Node panel, MultiplyLootSO parts, BoxContainer boxes)
    {
        var card = panel.Require<UiRect>();
        var button = panel.Add(new Button());
        var box = card.Icon(BoxArt.ClothBox, 70).Named("Box").At(Anchor.Top, 0, -38);
        var soon = card.Label("ALL WON", 20, Theme.SoftText).At(Anchor.Top, 0, -44).Sized(150, 26).Hidden();
        // The 9 extra units are twice the slide's 4.5 left inset, so a full slide of 86.85 in the
        // 95.85 bar keeps the same gap at both ends.
        var bar = card.Well("Bar").At(Anchor.Bottom, 0, 24).Sized(SlideLength + 9, 28);
        var slide = bar.Picture(Plates.Filling, Theme.Rare).Named("Slide").Dock(Anchor.Left, 4.5f, 0).Sized(0, 20);
        var count = bar.Label("0/15", 20).Named("Parts count").Stretch(4, 1, 4, 1);

        // Box and bar are back at rest by 0.6; the bar's last key at 1.2 only repeats the value 1,
        // which leaves a pause between pulses.
        var ready = new Clip(ProgressbarView.ReadyAnimationName, loop: true)
            .Scale("Box", (0, 1), (0.3f, 1.12f), (0.6f, 1))
            .TurnZ("Box", (0, 0), (0.15f, -6), (0.45f, 6), (0.6f, 0))
            .Scale("Bar", (0, 1), (0.3f, 1.06f), (0.6f, 1), (1.2f, 1));
        var idle = new Clip(ProgressbarView.IdleAnimationName, loop: true).MoveY("Box", (0, 0), (1.2f, 4), (2.4f, 0));
        // The swings shrink from 9 to 4 and end on 0, so the panel comes back to where it stood.
        var notEnough = new Clip(ClothLootboxButton.NotEnoughtAnimationName).MoveX(
            "",
            (0, 0),
            (0.05f, -9),
            (0.1f, 8),
            (0.15f, -6),
            (0.2f, 4),
            (0.25f, 0)
        );
        var view = panel.Add(
            new ClothLootboxView
            {
                LootboxImage = box,
                ComingSoonText = soon.Node,
                LootboxCount = count,
                ProgressbarView = panel.Add(
                    new ProgressbarView
                    {
                        ProgressSlide = slide.Rect,
                        LootboxAnimation = panel.Add(new ClipPlayer(idle, ready)),
                        ProgressImage = slide,
                        NotReadyColor = Theme.Rare,
                        ReadyColor = Theme.Confirm,
                    }
                ),
                ActiveLootboxSprite = BoxArt.ClothBox,
                DisabledLootboxSprite = BoxArt.ClothBoxOff,
            }
        );
        // The shake has a player of its own, apart from the one that holds the idle and ready
        // loops.
        return panel.Add(
            new ClothLootboxButton
            {
                ClothLootboxSO = parts,
                BoxContainer = boxes,
                ClothButton = button,
                ClothLootboxView = view,
                Animation = panel.Add(new ClipPlayer(notEnough)),
            }
        );
    }
}
