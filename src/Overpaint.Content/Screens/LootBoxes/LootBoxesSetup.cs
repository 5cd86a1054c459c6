/*
 * Finds the menu, the loot tables and the wallet in an already built node tree, then builds the
 * opening screen, the box slots, the cloth button and the hero way on top of them. Order matters:
 * the opening screen comes first because its BoxContainer is handed to all the others, and the
 * slots come before the result screen's dispenser, which shares their controller and counter. The
 * result screen is joined only if one exists. Connection banner and tutorials come last, as they
 * use the finished slots and hero way.
 */
using Overpaint.Content.Screens.BattlePass;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Tutorials;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.UI.Decor;
using Overpaint.Game.UI.Result;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>Joins the boxes, their slots and the hero way to the menu. It runs once the menu and the game exist.</summary>
public static class LootBoxesSetup
{
    /// <summary>
    /// Hands back the three built groups, so that a caller can reach their components without
    /// searching the tree again.
    /// </summary>
    public sealed record Parts(OpeningScreen.Parts Opening, SlotsScreen.Parts Slots, BattlePassScreen.Parts HeroWay);

    /// <summary>
    /// Throws InvalidOperationException when a named node is missing, and by then earlier steps may
    /// already have added nodes to the tree.
    /// </summary>
    public static Parts Build(Node root)
    {
        var menu = Require(root, "Main menu/Menu").Require<Canvas>();
        var guns = Require(root, "Loot tables/Gun table").Require<LootContainer>();
        var cloth = Require(root, "Loot tables/Cloth table").Require<LootContainer>();
        var wallet = root.Scene.Find<Wallet>();
        // An existing stage node is reused and a new one is made only when none is found, so the
        // scene may bring its own.
        var stage = root.FindChild("Loot-box scene") ?? root.Child("Loot-box scene");
        var slotsRow = Require(menu.Node, "Box slots");

        var opening = OpeningScreen.Build(stage, guns, cloth, wallet, [menu.Node], slotsRow);
        var slots = SlotsScreen.Build(root, menu, opening.Boxes);
        // The cast gives null when the gun table's container holds another kind of cloth box, and
        // the throw in the call below turns that into a clear error at start-up.
        var clothParts = guns.Node.Require<NotRepeatableItemContainer>().GetClothLootbox as MultiplyLootSO;
        ClothButtonFace.Build(
            Require(menu.Node, "Skin box"),
            clothParts ?? throw new InvalidOperationException("The cloth-box parts must be counted by the card."),
            opening.Boxes
        );
        var play = Require(menu.Node, "Play").Require<Button>();
        var heroWay = BattlePassScreen.Build(
            root,
            menu,
            wallet,
            opening.Boxes,
            guns.Node.Require<NotRepeatableItemContainer>(),
            guns,
            play
        );
        // Without a WinField below the root, the dispenser and the result bar are simply not built
        // and the rest of the menu still works.
        if (root.GetBelow<WinField>() is { } result)
        {
            // The dispenser takes the same BoxContainer and stage as the menu, so a box won in a
            // round opens through the same container as one from a slot.
            var dispenser = Dispenser(result, slots, opening.Boxes, stage);
            (result.LootboxDispenser, result.BattlePass) = (dispenser, heroWay.BattlePass);
            result.LevelFinishBattlePass = ResultBar.Build(result.BattlePassCanvas, heroWay.BattlePass);
            // Losing the box and opening it at once are the two ways out of the offer, and each
            // leads the result screen to its own handler for the default reward.
            dispenser.OnLoseIt(result.SwitchToDefaultRewardField);
            dispenser.OnOpenedNow(result.ShowDefaultRewardField);
        }
        NoConnection(stage, slots.Time.Node);
        TutorialChain.Build(root, menu, slots, heroWay, wallet);
        return new Parts(opening, slots, heroWay);
    }

    /// <summary>The won box in the result screen's socket, with the offer for when every slot is full.</summary>
    private static LootboxDispenser Dispenser(WinField result, SlotsScreen.Parts slots, BoxContainer boxes, Node stage)
    {
        // Everything is drawn inside the socket that the result screen provides. The caption, the
        // ad button, the loading spinner and the lose button start hidden; the icon, the time and
        // the rim show from the start.
        var socket = result.LootBoxSocketTransform;
        // The won box stands in the rewards as a slot of its own: gold-rimmed, on rays and sparkles, with the time to
        // open that its slot in the menu shows, in the slot's own place and colour.
        var holder = socket.Box("Won box").Stretch().Masking();
        var shine = holder.Icon(Decor.Rays, 260, Theme.Main.WithAlpha(0.75f)).At(0, 10);
        holder.Icon(Decor.Glow, 190, Color.White.WithAlpha(0.45f)).At(0, 10);
        holder.Sparkles(4, 26, 50, 80, 0.9f).At(0, 10);
        var icon = holder.Icon(BoxArt.GunBox, 112).At(0, 10);
        var time = holder.Label("2H", 22, Theme.Main).Aligned(TextAlign.Left).At(Anchor.TopLeft, 70, -22).Sized(44, 26);
        time.Icon(Icons.Clock, 28).At(Anchor.Left, -18, 0);
        holder.Picture(Plates.Frame, Theme.Main).Named("Rim").Stretch(3);
        var caption = holder.Label("NO FREE SLOT", 20, Theme.Leave).At(Anchor.Top, 0, -14).Sized(210, 24).Hidden();
        var ad = holder
            .Button("Open won box", RewardButton.OpenNow, Theme.Main, 22, Icons.Video)
            .Dock(Anchor.BottomLeft, 8, 8)
            .Sized(140, 54)
            .Hidden();
        var count = ad.Label("3/3", 16).At(Anchor.TopRight, -6, 4);
        var spinner = ad.Icon(Decor.Spinner, 28, Theme.SoftText).At(Anchor.Left, 20, 0).Hidden();
        var lose = holder
            .Button("Lose it", "LOSE IT", Theme.Leave, 20)
            .Dock(Anchor.BottomRight, -8, 8)
            .Sized(74, 54)
            .Hidden();
        // Sits on the ad button's own node and uses the slots' counter, so the offer here and the
        // slots count shown rewards in one place.
        var reward = ad.Node.Add(
            new RewardButton
            {
                RewardShowCounter = slots.Counter,
                ADSButtonText = ad.Caption(),
                RevardCount = count,
                ADSButtonImage = ad.Node.Require<Picture>(),
                LoadImage = spinner.Node,
            }
        );
        // The counter must be the same object that the RewardButton above received, or the two
        // would count apart.
        return holder.Node.Add(
            new LootboxDispenser
            {
                LootboxSlotsController = slots.Controller,
                BoxContainer = boxes,
                RewardButton = reward,
                RewardShowCounter = slots.Counter,
                LootboxScene = stage,
                AnimationSpeed = 1.4f,
                LootAmplitude = 1.2f,
                LootBoxIcon = icon.Node,
                LootBoxShine = shine.Node,
                NoSlotCaption = caption.Node,
                BoxImage = icon,
                AdsButton = ad,
                LooseItButton = lose,
                LootTimeText = time,
            }
        );
    }

    /// <summary>
    /// A banner over the menu while the game is off line: box timers wait for the server's time. Its observer lives
    /// beside the clock, so it hears the change even while the banner is hidden.
    /// </summary>
    private static NoConnectionPopUp NoConnection(Node stage, Node clock)
    {
        var canvas = stage.Screen("No connection", Orders.Dialog);
        var banner = canvas.Panel("Banner", Theme.Leave).Dock(Anchor.Top, 0, -92).Sized(330, 58);
        banner.Icon(Symbols.Offline, 40).At(Anchor.Left, 34, 0);
        banner.Label("NO CONNECTION", 26).Stretch(62, 4, 14, 4);
        banner.Node.Add(new Game.UI.Decor.UIScaleWave { Speed = 1.2f, Amplitude = 0.03f });
        // The observer gets its own child under the clock and the pop-up sits on the clock itself;
        // only the canvas that they control is switched off.
        var observer = clock.Child("Connection observer").Add(new GameTimeObserver());
        var popUp = clock.Add(new NoConnectionPopUp { ConnectionObserver = observer, Canvas = canvas });
        observer.OnInternetDisable = popUp.OnIntenetDisable;
        // The enable callback passes a value that the pop-up has no use for, so the lambda drops
        // it.
        observer.OnInternetEnable = _ => popUp.OnInternetEnable();
        // The banner starts hidden and waits for the observer to report a lost connection.
        canvas.Node.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Walks the path one name at a time, each looked up from the node found before: "Main
    /// menu/Menu" finds "Main menu", then "Menu" from there. The error names the starting node and
    /// the whole path, not the step that failed.
    /// </summary>
    private static Node Require(Node from, string path)
    {
        var node = from;
        foreach (var name in path.Split('/'))
            node = node.FindChild(name) ?? throw new InvalidOperationException($"{from} has no {path}.");
        return node;
    }
}
