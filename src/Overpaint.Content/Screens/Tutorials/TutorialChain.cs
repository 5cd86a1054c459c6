using Overpaint.Content.Screens.BattlePass;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Hints;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Tutorials;
using Overpaint.Game.UI.Tutorials.Framework;
using Overpaint.Game.Weapons;

namespace Overpaint.Content.Screens.Tutorials;

/// <summary>
/// The menu's six lessons: the hero way's first box, the pistol's upgrade, the first box's timer and its opening, the
/// bazooka and health. Each element a lesson points at sits alone in a socket of its own, from which the lesson lifts
/// it above the dark overlay and to which it goes back.
/// </summary>
public static class TutorialChain
{
    public const string HandClip = "Point";

    /// <summary>Seconds of one tap of the pointing hand, which loops.</summary>
    public const float TapLength = 0.7f;

    /// <summary>Where the fingertip is from the hand's point, in canvas units.</summary>
    public static readonly Vector2 FingerTip = new(22, 26);

    public static TutorialManager Build(
        Node root,
        Canvas menu,
        SlotsScreen.Parts slots,
        BattlePassScreen.Parts heroWay,
        Wallet wallet
    )
    {
        var node = root.Child("Menu tutorials");
        var screen = node.Screen("Tutorial screen", Orders.Tutorial);
        var panel = screen.Shade();
        panel.Node.Name = "Tutorial panel";
        panel.Node.SetActive(false);
        var halo = screen.Box("Wait halo").Sized(0, 0).Hidden();
        halo.Icon(Decor.Rays, 340, Theme.Main.WithAlpha(0.4f)).With(new RaysSpin { DegreesPerSecond = 20 });
        halo.Icon(Decor.Glow, 300, Color.White.WithAlpha(0.5f));
        var socket = screen.Box("Highlight socket").Stretch();
        var hand = screen.Box("Hand").Sized(96, 96);
        // The fingertip sits up and to the right of the hand's point, so that the lessons' offsets, which drop the
        // hand below and left of a button, leave the tip on the button.
        var finger = hand.Icon(Symbols.Finger, 96).Named("Finger").At(FingerTip.X, FingerTip.Y).Turned(-28);
        finger.Rect.Pivot = new Vector2(0.4f, 0.92f);
        hand.Node.SetActive(false);
        var press = hand.Node.Add(
            new HandAnimationEvent
            {
                HandImage = finger,
                HandClickSprite = Symbols.FingerPressed,
                ReleaseClickSprite = Symbols.Finger,
            }
        );
        var pointing = new Clip(HandClip, loop: true)
            .Scale("Finger", new(0, 1), new(0.35f, 0.86f), new(TapLength, 1))
            .Event(0.3f, press.OnHandClick)
            .Event(0.5f, press.OnHandRelease);
        var handPlayer = hand.Node.Add(new ClipPlayer(pointing));
        var blocker = screen.Box("Touch blocker").Stretch().Blocking();
        blocker.Node.SetActive(false);
        var view = node.Add(
            new TutorialView
            {
                TutorialPanel = panel.Node,
                HightLightCanvasSocket = socket.Node,
                Hand = hand.Node,
                HandAnimation = handPlayer,
            }
        );
        node.Add(
            new LessonWait
            {
                View = view,
                Halo = halo,
                Canvas = screen.Rect,
            }
        );

        var gunsButton = Find(menu.Node, "Guns");
        var healthButton = Find(menu.Node, "Upgrade health");
        var shopClose = Find(root, "Close shop");
        var cards = root.GetBelow<CardGrid>() ?? throw new InvalidOperationException("The menu has no gun cards.");
        var info = cards.LootInfoPanelView;
        var infoClose = info.CloseButton ?? throw new InvalidOperationException("The gun info panel has no close.");
        var firstSlot = slots.Controller.LootBoxes[0];
        var gold = Find(menu.Node, "Gold panel");
        foreach (
            var button in new[]
            {
                heroWay.OpenButton,
                gold,
                heroWay.CloseButton,
                gunsButton,
                shopClose,
                info.UpgradeButton,
                infoClose,
                firstSlot.MainButton,
                slots.Panel.StartTimerButton,
                healthButton,
            }
        )
            Socket(button);

        var steps = node.Child("Steps");
        var pistol = steps
            .Child("Pistol upgrade")
            .Add(
                new PistolUpgradeTutorial
                {
                    TutorialView = view,
                    CardGrid = cards,
                    GunShopButtonOpen = gunsButton,
                    UpgradeButton = info.UpgradeButton,
                    GunInfoButtonClose = infoClose,
                    GunShopButtonClose = shopClose,
                    Wallet = wallet,
                    PistolSO = LootCatalogue.GunOf(WeaponType.Pistol),
                }
            );
        var heroWayStep = steps
            .Child("Hero way first box")
            .Add(
                new HeroWayFirstLootboxTutorial
                {
                    TutorialView = view,
                    LittleBattlePass = heroWay.OpenButton,
                    GoldenBattlePass = gold,
                    HeroWayButtonClose = heroWay.CloseButton,
                    AllBattlePassItemsContent = heroWay.BattlePass.BattlePassView.Content.Node,
                    PistolTutorial = pistol,
                }
            );
        var timer = steps
            .Child("Short box timer")
            .Add(
                new ShortLootBoxTimerTutorial
                {
                    TutorialView = view,
                    FirstShortLootbox = firstSlot.MainButton,
                    StartTimerButton = slots.Panel.StartTimerButton,
                }
            );
        var open = steps
            .Child("Box open")
            .Add(
                new LootboxOpenTutorial
                {
                    TutorialView = view,
                    FirstShortLootbox = firstSlot.MainButton,
                    FirstSlot = firstSlot,
                    // The lesson lasts until the opened box's cards are collected.
                    EndMode = TutorialEndMode.OnButton,
                    ButtonToEndTutorial = Find(root, "Accept"),
                }
            );
        var bazooka = steps
            .Child("Bazooka selected")
            .Add(
                new BazookaSelectedTutorial
                {
                    TutorialView = view,
                    CardGrid = cards,
                    GunShopButtonOpen = gunsButton,
                    GunShopButtonClose = shopClose,
                }
            );
        var health = steps
            .Child("Health upgrade")
            .Add(
                new HPUpgradeTutorial
                {
                    TutorialView = view,
                    ButtonHPSocket = healthButton,
                    HealthLootSO = LootCatalogue.Health,
                }
            );

        node.Add(
            new TutorialProvider
            {
                Tutorials = [heroWayStep, pistol, timer, open, bazooka, health],
                // Each lesson leads straight into the next one that is due.
                ShowTutorialsOneAfterOne = true,
            }
        );
        var locked = new[]
        {
            heroWay.OpenButton,
            gold,
            gunsButton,
            Find(menu.Node, "Play"),
            Find(menu.Node, "Shop"),
            Find(menu.Node, "Settings"),
            healthButton,
        };
        var manager = node.Add(
            new TutorialManager
            {
                LootboxTutorial = heroWayStep,
                PistolTutorial = pistol,
                HealthLootSO = LootCatalogue.Health,
                FirstShortLootboxSlot = firstSlot,
                GameTime = slots.Time,
                ButtonInteractible = [.. locked, .. slots.Controller.LootBoxes.Skip(1).Select(slot => slot.MainButton)],
                TabHandler = [.. root.GetAllBelow<TabHandler>()],
                TouchBlocker = blocker.Node,
            }
        );

        cards.PistolUpgradeTutorial = pistol.Init;
        cards.BazookaSelectedTutorial = bazooka.Init;
        heroWay.BattlePass.BattlePassView.HeroWayFirstLootboxTutorial = heroWayStep;
        foreach (var slot in slots.Controller.LootBoxes)
            slot.TutorialManager = manager;
        if (root.GetBelow<WinField>() is { } result)
            result.TutorialManager = manager;
        return manager;
    }

    /// <summary>
    /// Moves the button into a socket of its own that takes its place, so a lesson lifts it alone. A lesson's hand
    /// points from the button's pivot, so the button is pivoted on its middle first, where it stays: one docked in a
    /// corner would otherwise have the hand point at that corner, off the screen's edge.
    /// </summary>
    private static void Socket(Button button)
    {
        var item = button.Node;
        var parent = item.Parent ?? throw new InvalidOperationException($"{item} has no parent.");
        var rect = item.Require<UiRect>();
        var middle = new Vector2(0.5f);
        rect.AnchoredPosition += (middle - rect.Pivot) * rect.Size;
        rect.Pivot = middle;
        if (parent.Children.Count == 1)
            return;
        var socket = parent.Child(item.Name + " socket");
        var place = socket.Add(
            new UiRect
            {
                AnchorMin = rect.AnchorMin,
                AnchorMax = rect.AnchorMax,
                Pivot = rect.Pivot,
                Size = rect.Size,
            }
        );
        place.AnchoredPosition = rect.AnchoredPosition;
        socket.SiblingIndex = item.SiblingIndex;
        item.SetParent(socket);
    }

    private static Button Find(Node from, string name) =>
        from.GetAllBelow<Button>().FirstOrDefault(button => button.Node.Name == name)
        ?? throw new InvalidOperationException($"{from} has no button {name}.");
}
