/*
 * Builds one cosmetic's tile for the shop and returns its ShopSlot. Build first stacks the
 * pictures and labels, with later children over earlier ones, then adds three components to the
 * button's node: the ShopSlot with the parts, a SlotAnimator, and a SlotHandler that joins both to
 * the button.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Shop;

namespace Overpaint.Content.Screens.Shop;

/// <summary>One cosmetic's tile in a shop list.</summary>
public static class CosmeticSlots
{
    /// <summary>
    /// Both the tile's size and the cell size of the grids that hold it. Five across with 12
    /// between take 5 * 138 + 4 * 12 = 738 of the list's 760.
    /// </summary>
    public static readonly Vector2 Cell = new(138, 180);

    public static ShopSlot Build(Widget parent, LootSO loot, OpenPlace findIn)
    {
        // The loot must carry a ShopItem: another kind of item makes this cast throw, and a null
        // item fails at its name on the next line.
        var item = (ShopItem)loot.Loot;
        var button = parent.Picture(Plates.Panel(Theme.Common)).Named(item.ItemName).Sized(Cell.X, Cell.Y).Pressable();
        var background = button.Node.Require<Picture>();
        var shine = button.Icon(Decor.Glow, 140, Color.White).At(0, 20);
        shine.Alpha = 0.5f;
        var image = button.Icon(item.ItemImage, 120).At(0, 18);
        var name = button.Label(item.ItemName, 22).At(Anchor.Bottom, 0, 24).Sized(126, 28);

        // Unlike the frame, the worn tag, the equip button and the dot, this overlay is not hidden
        // here, so a new tile looks locked until its ClosedPanel is switched off.
        var closed = button.Box("Closed").Stretch();
        closed.Picture(Plates.Rounded, Theme.Ink.WithAlpha(0.45f)).Stretch(6);
        closed.Icon(Icons.Lock, 54).At(0, 26);
        var place = closed.Label("", 19, Theme.Main).At(Anchor.Bottom, 0, 52).Sized(126, 24);

        // The negative inset lets the frame stand 5 outside the tile on each side, 148 by 190 in
        // all.
        var frame = button.Picture(Plates.Frame, Theme.Main).Stretch(-5).Hidden();
        var worn = button
            .Picture(Plates.Tag, Theme.Confirm)
            .Named("Equipped")
            .Dock(Anchor.TopLeft, -6, 10)
            .Sized(96, 30);
        worn.Label("WORN", 18).Stretch(6, 2, 6, 2);
        worn.Hidden();
        // While it shows, the equip button stands over the whole name, so that no half-covered letters peek out.
        var equip = button.Button("Equip", "EQUIP", Theme.Confirm, 22).Sized(118, 50).At(Anchor.Bottom, 0, 12).Hidden();
        var dot = button.Icon(Decor.Disc, 26, Theme.Leave).At(Anchor.TopRight, -12, -12).Hidden();

        var slot = button.Node.Add(
            new ShopSlot
            {
                ShopItemLoot = loot,
                FindInPlace = findIn,
                SlotImage = image,
                SlotBackground = background,
                Shine = shine,
                SelectFrame = frame.Node,
                EquipedInfo = worn.Node,
                EquipButton = equip,
                InfoDot = dot.Node,
                ClosedPanel = closed.Node,
                NameText = name,
                OpenPlaceText = place,
            }
        );
        var animator = button.Node.Add(new SlotAnimator());
        // Added last because it needs both the animator and the slot.
        button.Node.Add(
            new SlotHandler
            {
                SlotAnimator = animator,
                ShopSlot = slot,
                Button = button,
            }
        );
        return slot;
    }
}
