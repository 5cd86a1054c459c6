/*
 * Builds the developer panel in two stages. Build first lays out the widgets and the components
 * that need nothing from outside, then leaves the panel inactive. A callback given to the scene's
 * Link later looks up the wallet, win counter, loot box dispenser, canvases, camera and shop
 * slots, and only then attaches the cheats and their button handlers. Anything that depends on
 * another part of the scene belongs in that callback.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.DeveloperTools;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;

namespace Overpaint.Content.Screens.DeveloperTools;

/// <summary>
/// A corner button that opens the developers' panel: money, wins and saves, a loot box, the weapons of the player and
/// the bots, the shop items' ids in the log, and the time scale. It is built only when the settings asset turns the developer tools on.
/// </summary>
public static class DeveloperScreen
{
    /// <summary>
    /// Rows follow each other every 66 units, this height plus a gap of 12.
    /// </summary>
    private const float RowHeight = 54;

    /// <summary>
    /// Does not test the developer setting itself, so the decision to build the screen lies with
    /// the caller.
    /// </summary>
    public static void Build(Node root)
    {
        // One below the order of the tip card, so that an advert covers the developer tools.
        var screen = root.Screen("Developer tools", Orders.Advert - 1);
        // Keeps the tools usable while the game is paused.
        screen.Node.IgnoresPause = true;
        var open = screen.Button("Open", "DEV", Theme.Plain, 22).Sized(76, 48).Dock(Anchor.TopLeft, 388, -10);

        var panel = screen.Panel("Debug menu", Theme.LightPanel).Sized(640, 520);
        // The menu component lives on the panel it opens and closes. The DEV button is a child of
        // the screen instead, so it stays available while the panel is inactive.
        var menu = panel.Node.Add<DebugMenu>();
        open.OnClick(menu.OpenMenu);
        panel.CloseButton().OnClick(menu.CloseMenu);
        var title = panel.Label("DEVELOPER", 34).Dock(Anchor.Top, 0, -18).Sized(300, 44);
        var hideUi = panel.Button("Hide interface", "HIDE UI", Theme.Plain, 22).Sized(150, 52);
        hideUi.Dock(Anchor.TopLeft, 18, -14);

        // Each Row call makes a new box, even for an index already used. The text and the button
        // of one line therefore sit in two boxes at the same place, and stay apart only because
        // one docks left and the other right.
        var money = Row(panel, 0).Label("", 24).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(260, 40);
        var wins = Row(panel, 1).Label("", 24).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(260, 40);
        var save = Row(panel, 2).Label("", 24).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(260, 40);
        var timeScale = Row(panel, 3).Label("", 24).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(260, 40);
        var addMoney = Row(panel, 0).Button("Add money", "+100", Theme.Main, 24).Dock(Anchor.Right, -24, 0);
        var addWins = Row(panel, 1).Button("Add wins", "+1 WIN", Theme.Main, 24).Dock(Anchor.Right, -24, 0);
        var clear = Row(panel, 2).Button("Clear save", "CLEAR", Theme.Leave, 24).Dock(Anchor.Right, -24, 0);
        var addBox = Row(panel, 3).Button("Add lootbox", "+BOX", Theme.Common, 24).Dock(Anchor.Right, -24, 0);
        // Shares the line with the player's weapon, whose controls end at 320 from the left.
        var itemIds = Row(panel, 5).Button("Item ids", "IDS", Theme.Plain, 24).Dock(Anchor.Right, -24, 0);
        foreach (var button in new[] { addMoney, addWins, clear, addBox, itemIds })
            button.Sized(150, 50);
        // Needs only its label, so it can be added before the scene is linked.
        panel.Node.Add(new TimeScaleDebug { Text = timeScale });

        var botRow = Row(panel, 4);
        botRow.Label("BOTS", 22).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(80, 40);
        // Left edges are spaced by hand: the drop-down covers 110 to 320, ONE 340 to 456 and ALL
        // 470 to 586. A wider control means moving those after it.
        var botWeapon = DropDown(botRow, "Bot weapon").Dock(Anchor.Left, 110, 0);
        var one = Toggle(botRow, "Enable one", "ONE").Dock(Anchor.Left, 340, 0);
        var all = Toggle(botRow, "Enable all", "ALL").Dock(Anchor.Left, 470, 0);
        botRow.Node.Add(
            new BotWeaponDebug
            {
                DropDown = botWeapon,
                EnableOneToggle = one,
                EnableAllToggle = all,
            }
        );

        var playerRow = Row(panel, 5);
        playerRow.Label("PLAYER", 22).Aligned(TextAlign.Left).Dock(Anchor.Left, 24, 0).Sized(80, 40);
        var playerWeapon = DropDown(playerRow, "Player weapon").Dock(Anchor.Left, 110, 0);
        // Sits on the same node as the drop-down and is handed no references, unlike the bots'
        // component, which gets its controls explicitly.
        playerWeapon.Node.Add<PlayerWeaponDebug>();
        // Closed from the start; the captured widgets can still be wired by the callback below.
        panel.Node.SetActive(false);

        // Deferred because Find and GetAllBelow see only what exists when they run, and other
        // screens may be built after this one.
        root.Scene.Link(() =>
        {
            var wallet = root.Scene.Find<Wallet>();
            var winCounter = root.Scene.Find<WinCounter>();
            title.Node.Add(new AddMoneyCheat { Wallet = wallet, WinCounter = winCounter });
            // The three handlers below are bound to this instance, so it must be created before
            // them.
            var cheats = panel.Node.Add(
                new CheatsDebug
                {
                    MoneyText = money,
                    WinsText = wins,
                    SaveText = save,
                    Wallet = wallet,
                    WinCounter = winCounter,
                }
            );
            addMoney.OnClick(cheats.AddMoney);
            addWins.OnClick(cheats.AddWins);
            clear.OnClick(cheats.ClearSave);

            var lootbox = panel.Node.Add(new LootboxDebug { LootboxDispenser = root.Scene.Find<LootboxDispenser>() });
            addBox.OnClick(lootbox.OnClick_AddLootbox);

            // The canvases and the camera are found by node name. Renaming "HUD", "Controls" or
            // "Menu camera" breaks the lookup without a compile error, since the ! only silences
            // the null warning.
            var canvases = root.GetAllBelow<Canvas>();
            hideUi.Node.Add(
                new UIHideCheat
                {
                    Group = GroupOf(canvases.Find(canvas => canvas.Node.Name == "HUD")!),
                    Group2 = GroupOf(canvases.Find(canvas => canvas.Node.Name == "Controls")!),
                    Camera = root.GetAllBelow<Camera>().Find(camera => camera.Node.Name == "Menu camera")!,
                }
            );
            // Distinct lists an item once even when several slots offer it. The list is taken at
            // link time, so slots added later are not in it.
            var ids = panel.Node.Add(
                new ItemIdDebug { Items = [.. root.GetAllBelow<ShopSlot>().Select(slot => slot.Item).Distinct()] }
            );
            // The button only raises a flag on the component; the logging is left to ItemIdDebug.
            itemIds.OnClick(() => ids.Debug = true);
        });
    }

    /// <summary>
    /// Index 0 starts 80 below the panel's top, clear of the title, and index 5 starts at 410 and
    /// ends at 464, inside the panel's 520. A seventh row would end at 530 and stick out.
    /// </summary>
    private static UiRect Row(Picture panel, int index) =>
        panel.Box($"Row {index + 1}").Across(Anchor.Top, RowHeight, -80 - index * (RowHeight + 12), 10);

    /// <summary>
    /// The caption goes on the button's face and is handed to the component, which can then show
    /// the current choice.
    /// </summary>
    private static DebugDropDown DropDown(UiRect row, string name)
    {
        var button = row.Button(name, Theme.Plain).Sized(210, 50);
        var caption = button.Face().Label("", 20).Stretch(8, 0, 8, 0);
        return button.Node.Add(new DebugDropDown { Caption = caption });
    }

    /// <summary>
    /// Returns the component, not the box, so that a debug component can hold it directly; callers
    /// can still dock it, as they do above.
    /// </summary>
    private static DebugToggle Toggle(UiRect row, string name, string caption)
    {
        var box = row.Well(name).Sized(116, 50);
        var mark = box.Icon(Symbols.Check, 30, Theme.Confirm).Dock(Anchor.Left, 10, 0);
        box.Label(caption, 22).Dock(Anchor.Right, -12, 0).Sized(60, 36);
        return box.Node.Add(new DebugToggle { Checkmark = mark.Node });
    }

    /// <summary>
    /// Reuses a group the canvas already has, so that hiding the interface acts on that one and
    /// does not add a second.
    /// </summary>
    private static UiGroup GroupOf(Canvas canvas) => canvas.Node.Get<UiGroup>() ?? canvas.Node.Add<UiGroup>();
}
