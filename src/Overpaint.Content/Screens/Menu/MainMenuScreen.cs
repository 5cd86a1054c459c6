/*
 * Assembles the menu in two passes. Build first creates the loot tables, backdrop, character
 * stage, HUD, mode picker, settings, shop and health panel, and joins what it already holds,
 * ending with a MainMenuController that refers to most of them. The callback given to the scene's
 * Link then finds objects that other builders own, such as the wallet, the win counter and the
 * skin controller, and sets them on the views made in the first pass. The gun and cloth tables are
 * shared by both passes, so views and controllers work on the same loot.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Settings;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Decor;
using Overpaint.Game.UI.Menu;
using Overpaint.Game.Weapons;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The screen between matches: the painter large on its turntable, and everything to do around it.</summary>
public static class MainMenuScreen
{
    /// <summary>Below the menu's canvas and its character's camera.</summary>
    private const float BackdropOrder = MenuStage.CameraDepth - 5;

    public static void Build(Node root)
    {
        // Built before everything else because the upgrade view, the new-item detector and the
        // link callback below all take these same two tables.
        var (gunTable, clothTable) = LootTables.Build(root);
        var node = root.Child("Main menu");
        // BackdropOrder is 195 - 5 = 190, under the stage camera's depth of 195. That camera
        // clears only depth, so the backdrop stays visible behind the character.
        MenuBackdrop.Build(node, BackdropOrder);
        var stage = MenuStage.Build(node);

        var screen = node.Screen("Menu", Orders.Menu);
        var safe = screen.Box("Safe area").Stretch().With(new SafeAreaFitter());
        // The stage has to exist by now, because the HUD's turntable area takes its rotator to
        // turn the character.
        var hud = MenuHud.Build(safe, stage.Rotator);
        var picker = ModePicker.Build(node);
        hud.Play.OnClick(picker.OpenField);
        var settings = SettingsScreen.Build(node);
        hud.Settings.OnClick(settings.OpenSettings);
        var shop = ShopScreen.Build(node, node.Child("Gun shop"));

        var gunUpgrades = hud.Guns.Node.Add(
            new GunUpgradeView
            {
                LootContainer = gunTable,
                RedDot = hud.GunsDot.Node,
                UpgradeCount = hud.GunsCount,
            }
        );
        // SkinLootbox is still missing here; the link callback fills it in.
        var newItems = hud.Shop.Node.Add(
            new NewShopItemDetector
            {
                ShopSlots = shop.ClothSlots,
                LootContainers = [clothTable],
                RedDot = hud.ShopDot.Node,
            }
        );
        var health = HealthPanel.Build(hud.Health);

        node.Add(
            new MainMenuController
            {
                CameraMover = stage.Camera,
                ShopMover = shop.Mover,
                ShopController = shop.Controller,
                ShopTabs = shop.Tabs,
                CharacterRotationField = hud.Turntable,
                MenuCharacterRotator = stage.Rotator,
                PlayButton = hud.Play,
                ShopButton = hud.Shop,
                GunButton = hud.Guns,
                ShopCloseButton = shop.CloseButton,
                HiddenInShop = hud.HiddenInShop,
                SettingsField = settings,
                GameModeField = picker,
                GunUpgradeView = gunUpgrades,
            }
        );

        root.Scene.Link(() =>
        {
            var scene = root.Scene;
            // Found by name below the menu's screen, so the battle pass must have built its bar
            // there, under this exact name, before the callback runs. Renaming either node stops
            // the menu with an exception.
            var heroWay =
                screen.Node.FindChild("Hero way bar")
                ?? throw new InvalidOperationException("The main menu has no hero way bar to hide for the shop.");
            // The list arrives with six entries: play, shop, guns, slots, health and cloth.
            // Inserting at 5 puts the bar before cloth, and the gold panel then goes in at 6,
            // which leaves cloth at 7. The second insert counts on the first.
            hud.HiddenInShop.Insert(MenuHud.HeroWayBarPlace, heroWay.Add(new ButtonAnimator()));
            // The bar's gold panel of a reward to take goes with it, or it would stand over the shop and open the card
            // choice behind it.
            var gold =
                screen.Node.FindChild("Gold panel")
                ?? throw new InvalidOperationException(
                    "The main menu has no hero way gold panel to hide for the shop."
                );
            hud.HiddenInShop.Insert(MenuHud.HeroWayBarPlace + 1, gold.Add(new ButtonAnimator()));
            var skins = scene.Find<SkinController>();
            (skins.MenuCharacterSkin, skins.WinCounter, skins.LootContainer) = (
                stage.Skin,
                scene.Find<WinCounter>(),
                clothTable
            );
            shop.Controller.SkinController = skins;
            newItems.SkinLootbox = scene.Find<SkinLootbox>();
            var wallet = scene.Find<Wallet>();
            (wallet.MenuMoneyField, wallet.ShopMoneyField) = (hud.Money, shop.Money);
            var purchases = shop.Controller.ShopPurchaseData;
            (purchases.Wallet, purchases.WinCounter) = (wallet, scene.Find<WinCounter>());
            shop.Cards.LootInfoPanelView.Wallet = wallet;
            health.CharcterStatsManager = scene.Find<CharcterStatsManager>();
            // Covers each weapon view anywhere below the root, not just those of the menu, so they
            // all show the same gun table and act on the one character on the stage.
            foreach (var view in root.GetAllBelow<WeaponManagerView>())
                (view.LootContainer, view.CharacterWeapon) = (gunTable, stage.Weapon);
        });
    }
}
