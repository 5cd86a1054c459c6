/*
 * Assembles a whole shop from small lists of hats, bodies and one paint, then checks equipping,
 * previewing, sorting and the reading of old skin files. Shop() only wires the parts together; a
 * test calls Init itself, after putting any save file in place, because that is when the stored
 * skin is read. The menu character shows the skin in use, so it is compared with what SaveHandler
 * loads. Two further tests leave the shop out and look at how bots are dressed.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Core.Saves.Json;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Tests.Meta;

public sealed class ShopTests : MetaTest
{
    /// <summary>
    /// Set by Shop(), so it belongs to the shop built last and is null until then.
    /// </summary>
    private MenuCharacterSkin _menuSkin = null!;

    [Fact]
    public void AnOldSkinFileIsStoredAtOnceAndAnIdWithNoSlotGivesTheDefault()
    {
        // Body 201, and a hat 999 that this release no longer has.
        Put("SkinSave", "01 C9000000 E7030000 00000000");
        var shop = Shop();
        // Body 201 has a slot and is kept, while hat 999 has none and falls back to 0. The old
        // file is already gone when Init returns.
        shop.Init();
        Assert.Equal((201, 0), (_menuSkin.BodySkinID, _menuSkin.HeadSkinID));
        Assert.DoesNotContain("SkinSave", Files.Names);

        // The second shop has no old file to read, so getting 201 again proves that the first one
        // stored it in the current form.
        RestartWithTheSameFiles();
        StartGame([]);
        Shop().Init();
        Assert.Equal((201, 0), (_menuSkin.BodySkinID, _menuSkin.HeadSkinID));
    }

    [Fact]
    public void AnEquipButtonHidesTheWholeNameItShowsOver()
    {
        var canvas = new Node("Shop").Add(new Canvas());
        var slot = CosmeticSlots.Build(canvas, Hat(7, rarity: 1, isOpen: true), OpenPlace.InSkinBox);
        // Lets the layout settle, so that the rectangles measured below are final.
        Step();

        // The capitals' height, as a reader sees the letters, rather than the em.
        var (area, margin) = (slot.NameText.TextArea, slot.NameText.ShownFontSize * 0.15f);
        var name = OnScreen(
            slot.NameText.Rect,
            new Rect(area.X, area.Y + margin, area.Width, area.Height - 2 * margin)
        );
        var button = OnScreen(slot.EquipButton.Rect, slot.EquipButton.Rect.Area);
        // The overlap is as large as the name only if the button covers all of it.
        Assert.Equal(name.Size, button.Intersect(name).Size);
    }

    [Fact]
    public void EquippingAHatStoresItAndALockedOneIsOnlyPreviewed()
    {
        var shop = Shop();
        shop.Init();
        var hats = shop.HutClothItems.SlotsOfId;

        // Clicking an owned hat brings up its equip button; the hat is stored only when that
        // button is clicked.
        hats[101].Clicked();
        Assert.True(hats[101].EquipButton.Node.ActiveSelf);
        hats[101].EquipButton.Click();
        Assert.Equal(101, new SaveHandler().Load(new CharacterSkinID()).HeadSkinID);

        // Hat 102 is locked, so the character wears it without an equip button appearing. Closing
        // the shop puts the stored 101 back.
        hats[102].Clicked();
        Assert.Equal((102, false), (_menuSkin.HeadSkinID, hats[102].EquipButton.Node.ActiveSelf));
        shop.OnClose();
        Assert.Equal(101, _menuSkin.HeadSkinID);

        // Taking a hat off stores 0, the id of the default.
        hats[101].Unequiped();
        Assert.Equal(0, new SaveHandler().Load(new CharacterSkinID()).HeadSkinID);
    }

    [Fact]
    public void SlotsSortIntoOwnedAndLockedByRarity()
    {
        var shop = Shop();
        shop.Init();
        // The hats are second in the list that Shop() passes, after the bodies and before the
        // paints.
        var field = shop.SlotsField[1];
        field.RefreshSlots();

        // Hats 102 and 113 are closed. Rarity then splits them between the two closed grids, while
        // the owned 0 and 101 share the common one.
        Assert.Equal(2, field.ClosedItemsCount);
        Assert.Equal(["Hat 0", "Hat 101"], field.CommonSlot.Children.Select(child => child.Name));
        Assert.Equal(["Hat 102"], field.ClosedSlot.Children.Select(child => child.Name));
        Assert.Equal(["Hat 113"], field.ClosedSlotRare.Children.Select(child => child.Name));
    }

    /// <summary>
    /// The chance is one hundredth of the wins, held between 0.05 and 0.90: 50 wins give 0.50, 5 or
    /// fewer give 0.05, and 200 stop at 0.90.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(5, 0.05f)]
    [InlineData(50, 0.50f)]
    [InlineData(200, 0.90f)]
    public void BotsDressUpMoreAsThePlayerWins(int wins, float chance) =>
        Assert.Equal(chance, SkinController.DressChance(wins), 0.0001f);

    [Fact]
    public void BotsNeverWearRareItems()
    {
        var wins = new Node("Wins").Add(new WinCounter());
        // Enough wins for the highest chance, 0.90, so that both dressed and undressed bots turn
        // up in the draws.
        wins.SetWinsCount(200);
        var skins = new Node("Skins").Add(
            new SkinController
            {
                WinCounter = wins,
                LootContainer = Table([Hat(101, 0), Hat(113, 1), Body(201, 0), Body(208, 1)]),
            }
        );
        // The skins are random. With 300 draws it is extremely unlikely that the default or the
        // common item fails to appear, and a rare one would have many chances to show.
        var worn = Enumerable.Range(0, 300).Select(_ => skins.GetRandomSkin()).ToList();
        Assert.Equal([0, 101], worn.Select(skin => skin.HeadSkinID).Distinct().Order());
        Assert.Equal([0, 201], worn.Select(skin => skin.BodySkinID).Distinct().Order());
    }

    /// <summary>
    /// Leaves the controller uninitialised and points _menuSkin at the new character. Ids here must
    /// agree across the skin objects and the lists, since a slot and the skin it puts on are
    /// matched by id.
    /// </summary>
    private ShopController Shop()
    {
        var canvas = new Node("Shop").Add(new Canvas());
        canvas.FitScreen();
        var skins = new Node("Skins");
        _menuSkin = skins.Add(
            new MenuCharacterSkin
            {
                SkinContainer = skins.Add(
                    new CharacterSkinContainer
                    {
                        Skins =
                        [
                            .. new[] { 0, 201, 101, 102, 113 }.Select(id => new SkinObject
                            {
                                SkinID = id,
                                Skin = skins.Child($"{id}"),
                            }),
                        ],
                    }
                ),
            }
        );
        var controller = new SkinController { MenuCharacterSkin = _menuSkin, WinCounter = skins.Add(new WinCounter()) };
        // The controller has a table of its own with one closed hat, separate from the loot shown
        // in the lists.
        controller.LootContainer = Table([Hat(102, 0)]);
        // Covers the cases the tests need: a default and a common hat that are owned, a common one
        // that is locked, and a rare one that is locked.
        var hats = List(canvas, "Hats", [Hat(0, 0, isOpen: true), Hat(101, 0, isOpen: true), Hat(102, 0), Hat(113, 1)]);
        var bodies = List(canvas, "Bodies", [Body(0, 0, isOpen: true), Body(201, 0, isOpen: true)]);
        var paints = List(canvas, "Paints", [Paint()]);
        var cards = Cards(canvas);
        var shop = canvas.Node.Add(
            new ShopController
            {
                ShopPurchaseData = canvas.Node.Add(
                    new ShopPurchaseData { Wallet = Wallet, WinCounter = new Node("W").Add(new WinCounter()) }
                ),
                CardGrid = cards,
                SlotsField = [bodies.Field, hats.Field, paints.Field],
                BodyClothItems = bodies.Items,
                HutClothItems = hats.Items,
                PaintClothItems = paints.Items,
                SkinController = skins.Add(controller),
            }
        );
        return shop;
    }

    private static LootSO Paint() =>
        new("PaintLootSO", new PaintShopItem { AssetName = "Paint", ItemName = "Paint" }, isOpen: true);

    /// <summary>
    /// Returns the sorter and the item list over the same four grids, which stand for common, rare,
    /// closed and closed rare in that order.
    /// </summary>
    private static (SlotsField Field, ClothItems Items) List(Canvas canvas, string name, LootSO[] loots)
    {
        var list = Sections.List(canvas, name);
        var scalers = new[] { "A", "B", "C", "D" }
            .Select(title => Sections.Grid(list, title, Color.White, CosmeticSlots.Cell))
            .ToArray();
        // All slots start in the first grid, whatever their state. They reach the right one when
        // the field sorts them.
        foreach (var loot in loots)
            CosmeticSlots.Build(UiRect.Of(scalers[0].Slot), loot, OpenPlace.InSkinBox);
        var field = list.Node.Add(
            new SlotsField
            {
                SlotWithAllItems = list.Node,
                CommonSlot = scalers[0].Slot,
                RareSlot = scalers[1].Slot,
                ClosedSlot = scalers[2].Slot,
                ClosedSlotRare = scalers[3].Slot,
            }
        );
        return (field, new ClothItems { ItemSlotScalers = scalers, SlotWithAllItems = list.Node });
    }

    /// <summary>
    /// The gun section has no loot, as these tests look only at cosmetics, but the shop controller
    /// is still given a complete grid and info panel.
    /// </summary>
    private static CardGrid Cards(Canvas canvas)
    {
        var list = Sections.List(canvas, "Guns");
        var owned = Sections.Grid(list, "Owned", Color.White, GunCards.Cell);
        var locked = Sections.Grid(list, "Locked", Color.White, GunCards.Cell);
        return canvas.Node.Add(
            new CardGrid
            {
                Loots = [],
                CardInstance = GunCards.Build,
                AvailableItemGroup = owned.Slot,
                ClosedItemGroup = locked.Slot,
                SlotScalers = [owned, locked],
                LootInfoPanelView = GunCards.InfoPanel(canvas.Node),
            }
        );
    }
}
