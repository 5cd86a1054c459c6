/*
 * Builds the shop's panel with its header, tabs and one scroll view that holds four lists. Build
 * makes the lists first, then the tabs that point to them, then the controller, and returns the
 * pieces that other code needs as Parts. Cosmetics fills its lists with tiles at once, while Guns
 * only gives CardGrid the means to make cards. All four lists start hidden in the same scroll
 * content, so the tabs have to show one at a time.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Decor;

namespace Overpaint.Content.Screens.Shop;

/// <summary>The shop that slides in over the menu's right side: hats, bodies, guns and paint.</summary>
public static class ShopScreen
{
    /// <summary>
    /// The scroll view is inset by 12 at each side, which leaves 776 for the 760 wide lists.
    /// </summary>
    public const float PanelWidth = 800;

    /// <summary>
    /// ClothSlots holds the body tiles first and then the hats. Paint tiles are not in it.
    /// </summary>
    public sealed record Parts(
        ShopController Controller,
        ShopTabs Tabs,
        ShopMover Mover,
        Button CloseButton,
        MoneyField Money,
        CardGrid Cards,
        IReadOnlyList<ShopSlot> ClothSlots
    );

    /// <param name="gunShop">An always active node for the gun tab's logic, whose routines must run while the shop is shut.</param>
    public static Parts Build(Node parent, Node gunShop)
    {
        var screen = parent.Screen("Shop", Orders.Menu + 10);
        var panel = screen.Panel("Shop panel", Theme.Panel);
        (panel.Rect.AnchorMin, panel.Rect.AnchorMax, panel.Rect.Pivot) = (new(1, 0), new(1, 1), new(0, 0.5f));
        // The anchors span the parent's full height, so the -16 makes the panel that much shorter
        // than the parent, while the width is fixed. With its left side pivoted on the parent's
        // right edge, the panel starts just outside the view, and the mover has to bring it in.
        panel.Rect.Size = new Vector2(PanelWidth, -16);
        var mover = panel.Node.Add(new ShopMover { MoveDuration = 0.3f });

        var header = panel.Box("Header").Across(Anchor.Top, 84, 0, 0);
        MoneyFields.Build(header, "Shop money", out var money).Dock(Anchor.Left, 24, 0);
        var close = header.CloseButton("Close shop");
        close.Dock(Anchor.TopRight, -16, -14);

        var view = panel.Scroll("Items").Stretch(12, 150, 12, 12);
        var well = view.Picture(Plates.Well).Stretch();
        // The well is added after the view's content and would cover it, so it is moved to the
        // back.
        well.Node.SiblingIndex = 0;
        // The menu's faint pattern runs on under the cards, so a short list sits on the shop's own paper, not in a
        // blank hole.
        well.Box("Pattern").Stretch(10).Masking().Tiles(Decor.Pattern, Color.White.WithAlpha(0.05f));

        var bodies = Cosmetics(view, "Bodies", LootCatalogue.Bodies, out var bodyItems);
        var hats = Cosmetics(view, "Hats", LootCatalogue.Hats, out var hatItems);
        var paints = Cosmetics(view, "Paints", LootCatalogue.Paints, out var paintItems);
        var guns = Guns(view, gunShop, screen, out var cards);

        // The row covers 82 to 140 from the panel's top, just above the list at 150. Four tabs of
        // 176 with 12 between take 740 of its 760, so a fifth would not fit at this size.
        var tabRow = panel.Row("Tabs", 12).Across(Anchor.Top, 58, -82, 20);
        // Only the gun tab passes a grid; for the others CardGrid stays null. The tab's caption
        // starts with a sprite mark of index 0, and Inline supplies the icon for it.
        ShopTab Tab(string caption, Sprite icon, SlotsField field, CardGrid? grid = null)
        {
            var button = tabRow.Tab(caption, "<sprite=0> " + caption, out var selector, out var label).Sized(176, 58);
            label.Inline(icon);
            return button.Node.Add(
                new ShopTab
                {
                    SelectColor = Theme.Main,
                    TabText = label,
                    TabSelector = selector.Node,
                    SlotsField = field,
                    CardGrid = grid,
                }
            );
        }

        var bodyTab = Tab("BODIES", Icons.Shirt, bodies);
        var hatTab = Tab("HATS", Icons.Hat, hats);
        var gunTab = Tab("GUNS", Icons.Gun, guns, cards);
        var paintTab = Tab("PAINT", Icons.Drop, paints);
        var tabs = panel.Node.Add(
            new ShopTabs
            {
                BodyTab = bodyTab,
                HeadTab = hatTab,
                GunTab = gunTab,
                PaintTab = paintTab,
                SlotFields = panel.Node.Add(new SlotFields { ScrollRect = view }),
            }
        );
        // The handlers need the finished ShopTabs, so they are added in a second pass. A new tab
        // has to be listed here as well as in ShopTabs, or its button gets no handler.
        foreach (var tab in new[] { bodyTab, hatTab, gunTab, paintTab })
            tab.Node.Add(
                new TabHandler
                {
                    Tabs = tabs,
                    Tab = tab,
                    Button = tab.Node.Require<Button>(),
                }
            );

        Purchases(panel);
        // The three cosmetic lists go in as SlotsField, while the guns reach the controller only
        // through their CardGrid.
        var controller = screen.Node.Add(
            new ShopController
            {
                ShopPurchaseData = screen.Node.Add(new ShopPurchaseData()),
                CardGrid = cards,
                SlotsField = [bodies, hats, paints],
                BodyClothItems = bodyItems,
                HutClothItems = hatItems,
                PaintClothItems = paintItems,
            }
        );
        // Gathers the tiles from below the lists, so it must come after Cosmetics has built them.
        IReadOnlyList<ShopSlot> clothSlots =
        [
            .. bodies.Node.GetAllBelow<ShopSlot>(),
            .. hats.Node.GetAllBelow<ShopSlot>(),
        ];
        return new Parts(controller, tabs, mover, close, money, cards, clothSlots);
    }

    /// <summary>
    /// The three ways to buy a cosmetic, with money, ads or wins. Cosmetics unlock through loot, so none of them is
    /// handed an item; they wait, hidden, for a slot that sells one.
    /// </summary>
    private static void Purchases(Widget panel)
    {
        // The labels start empty, and the hidden box keeps all three out of sight together.
        var tags = panel.Box("Purchases").Hidden();
        tags.Node.Add(new MoneySlotPurchase { PriceText = tags.Label("", 24).Inline(Icons.Coin) });
        tags.Node.Add(new RewardSlotPurchase { RewardCountText = tags.Label("", 24) });
        tags.Node.Add(new WinSlotPurchase { WinsText = tags.Label("", 24) });
    }

    /// <summary>
    /// Puts every tile into the owned grid, whatever the loot's state, and leaves the other three
    /// grids empty. The SlotsField gets all four slots, so sorting the tiles happens later and not
    /// here.
    /// </summary>
    private static SlotsField Cosmetics(ScrollView view, string name, LootSO[] loots, out ClothItems items)
    {
        var list = Sections.List(view.Content, name);
        var owned = Sections.Grid(list, "OWNED", Theme.Common, CosmeticSlots.Cell);
        var ownedRare = Sections.Grid(list, "OWNED · RARE", Theme.Rare, CosmeticSlots.Cell);
        // Stands between the owned and the locked grids because ShelfLayout follows the order of
        // children. It has no ShelfSection, so it takes a whole line, and when hidden it takes no
        // room.
        var note = list.Box("Note").Sized(Sections.ListWidth, 48);
        var backdrop = note.Picture(Plates.Pill, Theme.Ink.WithAlpha(0.35f)).Named("Backdrop");
        var hint = note.Label("Open boxes to find more!", 24, Theme.SoftText);
        // The text keeps its size, and the backdrop, added before it so as to lie behind, is given
        // the label to follow.
        hint.ShrinkToFit = false;
        backdrop.With(new TextBackground { Text = hint });
        var locked = Sections.Grid(list, "LOCKED", Theme.Off, CosmeticSlots.Cell);
        var lockedRare = Sections.Grid(list, "LOCKED · RARE", Theme.Rare, CosmeticSlots.Cell);
        foreach (var loot in loots)
            CosmeticSlots.Build(UiRect.Of(owned.Slot), loot, OpenPlace.InSkinBox);

        var field = list.Node.Add(
            new SlotsField
            {
                SlotWithAllItems = list.Node,
                CommonSlot = owned.Slot,
                RareSlot = ownedRare.Slot,
                ClosedSlot = locked.Slot,
                ClosedSlotRare = lockedRare.Slot,
                NotOpenYetText = note.Node,
            }
        );
        items = new ClothItems
        {
            ItemSlotScalers = [owned, ownedRare, locked, lockedRare],
            SlotWithAllItems = list.Node,
        };
        list.Hidden();
        return field;
    }

    /// <summary>
    /// The grids are placed in the shop's list, but the CardGrid that fills them is put on gunShop,
    /// which stays active while the list is hidden.
    /// </summary>
    private static SlotsField Guns(ScrollView view, Node gunShop, Canvas screen, out CardGrid grid)
    {
        var list = Sections.List(view.Content, "Guns");
        var owned = Sections.Grid(list, "YOUR GUNS", Theme.Common, GunCards.Cell);
        var locked = Sections.Grid(list, "LOCKED", Theme.Off, GunCards.Cell);
        var info = GunCards.InfoPanel(screen.Node);
        // Build is passed as a method and not called, so no card exists until CardGrid makes one.
        grid = gunShop.Add(
            new CardGrid
            {
                Loots = LootCatalogue.Guns,
                CardInstance = GunCards.Build,
                AvailableItemGroup = owned.Slot,
                ClosedItemGroup = locked.Slot,
                SlotScalers = [owned, locked],
                LootInfoPanelView = info,
            }
        );
        // Guns have no cosmetic tiles, so SlotWithAllItems is an empty hidden box, which the
        // list's layout skips. Common and rare share a slot because the gun tab has just two
        // grids.
        var field = list.Node.Add(
            new SlotsField
            {
                SlotWithAllItems = list.Box("No cosmetics").Hidden().Node,
                CommonSlot = owned.Slot,
                RareSlot = owned.Slot,
                ClosedSlot = locked.Slot,
                ClosedSlotRare = locked.Slot,
            }
        );
        list.Hidden();
        return field;
    }
}
