/*
 * Builds the menu's box slots in code: three slots in sockets the menu already has, one pop-up
 * that they share, and a controller and clock that span them. Build makes the reward counter
 * first, because the pop-up and each slot take it, then the slots, then the controller and the
 * clock, which need the finished slots. References that point back, from the counter to the clock
 * and from the box container to the controller, are set in a scene link. The menu must already
 * hold its "Box slots" row when Build is called.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Opening;

namespace Overpaint.Content.Screens.LootBoxes;

/// <summary>The three box slots along the menu's bottom, their pop-up, and the clocks behind them.</summary>
public static class SlotsScreen
{
    /// <summary>
    /// These are the very instances Build put on its node. The counter's GameTime is filled in by
    /// the link callback, so don't count on it being set the moment Build returns.
    /// </summary>
    public sealed record Parts(
        LootboxSlotsController Controller,
        LootBoxInfoPanel Panel,
        GameTime Time,
        RewardShowCounter Counter
    );

    public static Parts Build(Node parent, Canvas menu, BoxContainer boxes)
    {
        var node = parent.Child("Box slots");
        var counter = node.Add(new RewardShowCounter());
        var panel = InfoPanel(menu, counter);
        var row = menu.Node.FindChild("Box slots") ?? throw new InvalidOperationException("The menu has no box slots.");
        // The row must have at least three children, each with a UiRect; slot i is built inside
        // child i.
        var slots = new LootboxSlot[3];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Slot(row.Children[i].Require<UiRect>(), panel, boxes, counter);
        var controller = node.Add(
            new LootboxSlotsController
            {
                LootBoxes = slots,
                LootboxesSO = [Kinds.Gun, Kinds.Cloth],
                ShortLootbox = Kinds.Short,
            }
        );
        // ConvertAll keeps the order of the slots, so timer i belongs to slot i. Each timer is
        // looked up on its slot's own node, where Slot has put it.
        var time = node.Add(
            new GameTime
            {
                PersonalLootboxTimer = Array.ConvertAll(slots, slot => slot.Node.Require<PersonalLootboxTimer>()),
                LootboxSlotsController = controller,
            }
        );
        // The counter exists before the clock and the clock is made from slots that hold the
        // counter, so neither could be given the other at construction. This closes the circle.
        node.Scene.Link(() => (counter.GameTime, boxes.LootboxSlotsController) = (time, controller));
        return new Parts(controller, panel, time, counter);
    }

    /// <summary>The box kinds a slot can hold; a regular box takes two hours, the very first five seconds.</summary>
    public static class Kinds
    {
        public static readonly Game.Meta.Loot.LootboxSO Gun = new()
        {
            LootboxItemIndex = 0,
            LootboxTimeToOpen = 7200,
            LootboxSprite = BoxArt.GunBox,
            Disabledlootbox = BoxArt.GunBoxOff,
        };

        /// <summary>
        /// Its index, 1, is also its position in the LootboxesSO array that Build hands to the
        /// controller, as 0 is Gun's.
        /// </summary>
        public static readonly Game.Meta.Loot.LootboxSO Cloth = new()
        {
            LootboxItemIndex = 1,
            LootboxTimeToOpen = 7200,
            LootboxSprite = BoxArt.ClothBox,
            Disabledlootbox = BoxArt.GunBoxOff,
        };

        /// <summary>
        /// Shares index 0 with Gun, so the index alone does not tell the two apart. It reaches the
        /// controller through ShortLootbox and is not in the LootboxesSO array.
        /// </summary>
        public static readonly Game.Meta.Loot.LootboxSO Short = new()
        {
            LootboxItemIndex = 0,
            LootboxTimeToOpen = 5,
            LootboxSprite = BoxArt.ShortBox,
            Disabledlootbox = BoxArt.GunBoxOff,
        };
    }

    /// <summary>
    /// Hides what the socket already holds before adding the new well; the other way round, the
    /// well would be switched off too.
    /// </summary>
    private static LootboxSlot Slot(
        UiRect socket,
        LootBoxInfoPanel panel,
        BoxContainer boxes,
        RewardShowCounter counter
    )
    {
        // The well's placeholder gives way to the slot's own empty look, which the states show and hide.
        foreach (var child in socket.Node.Children.ToArray())
            child.SetActive(false);

        // A slot takes its number from its socket's place in the row. What it shows lies on its button, so that a
        // lesson that lifts the button above its overlay lifts the box and its countdown with it.
        var well = socket.Box("Slot").Stretch();
        var button = well.TapArea("Slot button");
        var face = button.Node.Require<UiRect>();
        var empty = face.EmptySlot();
        // The clips further down find this box by the name "Box", so a new name must be changed
        // there as well. All that belongs to a held box hangs under it and hides with it, while
        // the empty look is its sibling.
        var box = face.Box("Box").Stretch();
        var boxImage = box.Icon(BoxArt.GunBox, 78).At(0, 12);
        var time = box.Label("2H", 18, Theme.Main).At(Anchor.TopLeft, 26, -14).Sized(44, 22);

        var timer = box.Box("Timer").Stretch().Hidden();
        // The bar and the three pills below are all anchored 18 above the box's bottom middle, so
        // showing two at once would draw one over the other.
        var fillTray = timer.Bar("Progress", Theme.Common, out var fill).At(Anchor.Bottom, 0, 18).Sized(150, 26);
        fill.FillFrom = FillFrom.Left;
        fill.Fill = 0;
        var timerText = fillTray.Label("", 18).Stretch(2);
        timer.Icon(Icons.Clock, 26).At(Anchor.TopRight, -20, -16);

        var start = box.Picture(Plates.Pill, Theme.Main)
            .Named("Start")
            .At(Anchor.Bottom, 0, 18)
            .Sized(140, 30)
            .Hidden();
        start.Label("START", 20, Theme.Ink).Stretch(2).Outline = 0;
        var open = box.Picture(Plates.Pill, Theme.Confirm)
            .Named("Open")
            .At(Anchor.Bottom, 0, 18)
            .Sized(140, 30)
            .Hidden();
        open.Label("OPEN!", 22).Stretch(2);
        // The slot's rules tint this pill white or grey, so its purple lies in the sprite. Like the other pills it is
        // only a picture: a press on it is the slot's.
        var adOpen = box.Picture(Plates.PillOf(Theme.Rare))
            .Named("Open by ad")
            .At(Anchor.Bottom, 0, 18)
            .Sized(150, 30)
            .Hidden();
        var adImage = adOpen.Icon(Icons.Video, 26).At(Anchor.Left, 18, 0);
        var adText = adOpen.Label("立即打开", 18).Stretch(34, 2, 6, 2);
        // Offline and loading marks take the same corner as the timer's clock, and all but
        // coincide with it when shown together.
        var offline = box.Icon(Symbols.Offline, 36).At(Anchor.TopRight, -20, -18).Hidden();
        var loading = box.Icon(Decor.Spinner, 34, Theme.SoftText).At(Anchor.TopRight, -20, -18).Hidden();
        // Switched off as a whole, so a new slot shows its empty look, even though the box picture
        // and its time label are not hidden themselves.
        box.Node.SetActive(false);

        var node = well.Node;
        // Swings from -4 to 4 and back within half a second. The first and last keys are equal, so
        // the loop restarts without a jump.
        var ready = new Clip(LootBoxUIView.LoopClip, loop: true).TurnZ("Box", new(0, -4), new(0.25f, 4), new(0.5f, -4));
        // Swells to 1.12 and is back at 1 by 0.25, so it leaves no scale behind. It drives scale
        // and the swing drives rotation, so neither writes over the other.
        var pulse = new Clip(LootBoxUIView.SelectClip).Scale("Box", new(0, 1), new(0.1f, 1.12f), new(0.25f, 1));
        node.Add(
            new LootBoxUIView
            {
                Button = button,
                Empty = empty.Node,
                Box = box.Node,
                BoxImage = boxImage,
                Timer = timer.Node,
                NoInternetConnectionInfo = offline.Node,
                StartTimerButton = start.Node,
                ADSOpenButton = adOpen,
                OpenButton = open.Node,
                LoadingImage = loading.Node,
                OpenForADSText = adText,
                OpenForADSImage = adImage,
                LootTimeText = time,
                SlotAnimation = node.Add(new ClipPlayer(ready, pulse)),
            }
        );
        // Must sit on the same node as the LootboxSlot, since Build fetches it through slot.Node.
        node.Add(
            new PersonalLootboxTimer
            {
                LootBoxInfoPanel = panel,
                TimerText = timerText,
                TimerProgressFill = fill,
            }
        );
        var slot = node.Add(
            new LootboxSlot
            {
                LootBoxInfoPanel = panel,
                BoxContainer = boxes,
                RewardShowCounter = counter,
                MainButton = button,
            }
        );
        button.OnClick(slot.OnLootboxClick);
        return slot;
    }

    /// <summary>
    /// One pop-up serves the three slots, so it keeps no slot of its own here. The holder covers
    /// the whole menu and carries both the shade and the panel component, so switching it off hides
    /// everything together.
    /// </summary>
    private static LootBoxInfoPanel InfoPanel(Canvas menu, RewardShowCounter counter)
    {
        var holder = menu.Box("Box info").Stretch();
        holder.Shade();
        var dialog = holder.Dialog("Box dialog", "LOOT BOX", 560, 400);
        var close = dialog.CloseButton();
        // Built before the box picture at the same spot, because later siblings are drawn on top:
        // the rays turn behind the box.
        var rays = dialog.Icon(Decor.Rays, 300, Theme.Main.WithAlpha(0.35f)).At(0, 50);
        rays.Node.Add(new Game.UI.Decor.UIRotator { RotateSpeed = 15 });
        var image = dialog.Icon(BoxArt.GunBox, 170).At(0, 50);
        var info = dialog.Label("2H", 30, Theme.Main).At(Anchor.TopLeft, 70, -98).Sized(90, 36);
        info.Picture(Icons.Clock, Color.White).Sized(30, 30).At(Anchor.Left, -20, 0);
        var startText = dialog.Label("UNLOCKS IN", 20, Theme.SoftText).At(Anchor.TopLeft, 70, -72).Sized(140, 24);
        var noInternet = dialog.Label("NO CONNECTION", 26, Theme.Leave).At(0, -60).Sized(320, 32).Hidden();

        var start = dialog.Button("Start timer", "START", Theme.Confirm).Dock(Anchor.BottomLeft, 24, 24).Sized(220, 80);
        // Placed by its middle, as the panel places it again each time it closes and when a box is ready.
        var wait = dialog
            .Picture(Plates.Button(Theme.Off))
            .Named("Wait")
            .At(Anchor.BottomLeft, LootBoxInfoPanel.StartXTimer, LootBoxInfoPanel.ButtonY)
            .Sized(LootBoxInfoPanel.StartWidthTimer, LootBoxInfoPanel.ButtonHeight);
        var waitButton = wait.Pressable();
        // The countdown and the "OPEN!" caption fill the same button, and the panel gets both
        // nodes to swap. The countdown starts visible and the other hidden, matching the grey
        // plate the button starts with.
        var timerCaption = wait.Box("Timer caption").Stretch();
        var timer = timerCaption.Label("", 26).Stretch(8);
        var openCaption = wait.Label("OPEN!", 34).Named("Open caption").Stretch(8).Hidden();
        var ad = dialog
            .Button("Open by ad", "立即打开", Theme.Main, 26, Icons.Video)
            .Dock(Anchor.BottomRight, -24, 24)
            .Sized(260, 80);
        var panel = holder.Node.Add(
            new LootBoxInfoPanel
            {
                ADSButton = ad,
                WaitButton = waitButton,
                StartTimerButton = start,
                Timer = timer,
                TimeStartInfo = info,
                StartText = startText.Node,
                NoInternetText = noInternet.Node,
                LootBoxImage = image,
                TimerText = timerCaption.Node,
                OpenText = openCaption.Node,
                GreenSprite = Plates.Button(Theme.Confirm),
                GraySprite = Plates.Button(Theme.Off),
            }
        );
        // Only the close and wait buttons get their handlers here; the start and ad buttons are
        // handed to the panel as properties. The handlers need the panel, so they come after it.
        close.OnClick(panel.OnButtonClose);
        waitButton.OnClick(panel.OnOpenButtonClick);
        ad.Node.Add(new RewardButtonView { RewardShowCounter = counter });
        // Comes last, so the pop-up is complete before it is put away and the menu starts with it
        // closed.
        holder.Node.SetActive(false);
        return panel;
    }
}
