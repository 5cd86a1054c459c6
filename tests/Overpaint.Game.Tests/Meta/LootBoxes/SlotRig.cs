/*
 * Builds a small lootbox menu in code for the slot tests: three slots, their timers, the shared
 * info panel, the box container, the clock and a fake ad source. Build first creates the saving
 * side and loads an existing save, then instantiates a template whose Make fills the rig's
 * properties. Make works in dependency order, since each slot is handed the panel, container and
 * counter that were made before it. References that point the other way are linked at the end.
 * Tests then drive the rig through Controller, Slots and Panel, and read the outcome from States.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

/// <summary>The menu's three slots with everything they lean on, built the way the menu builds them.</summary>
public sealed class SlotRig
{
    /// <summary>
    /// Both regular boxes take 7200 seconds, which the tests' expected remaining times are worked
    /// out from.
    /// </summary>
    public static readonly LootboxSO GunBox = new() { LootboxItemIndex = 0, LootboxTimeToOpen = 7200 };
    public static readonly LootboxSO ClothBox = new() { LootboxItemIndex = 1, LootboxTimeToOpen = 7200 };
    /// <summary>
    /// Five seconds let a test wait out a whole countdown. In the slot tests the first box added to
    /// slot 0 gets this time, while a first box added to slot 1 gets the regular 7200.
    /// </summary>
    public static readonly LootboxSO ShortBox = new() { LootboxItemIndex = 0, LootboxTimeToOpen = 5 };

    private LootBox[] _boxes = [];
    private Wallet _wallet = null!;

    public GameTime Time { get; private set; } = null!;
    public RewardShowCounter Counter { get; private set; } = null!;
    public LootboxSlotsController Controller { get; private set; } = null!;
    public LootBoxInfoPanel Panel { get; private set; } = null!;
    public BoxContainer Boxes { get; private set; } = null!;
    public AdManager Ads { get; private set; } = null!;

    /// <summary>The rewarded ad, ready unless a test says otherwise.</summary>
    public SwitchableAd AdSource { get; } = new();
    public Wallet Wallet => _wallet;
    public LootboxSlot[] Slots => Controller.LootBoxes;

    /// <summary>
    /// Shortens the state's type name for assertions: LootboxOpenForADSState becomes OpenForADS.
    /// </summary>
    public string[] States =>
        Array.ConvertAll(Slots, slot => slot.ActualState.GetType().Name.Replace("Lootbox", "").Replace("State", ""));

    /// <summary>
    /// Returns with the menu already instantiated, so Controller, Panel and the other properties
    /// that Make sets can be used at once; before that they are null.
    /// </summary>
    public static SlotRig Build(LootBox[] boxes, Wallet wallet)
    {
        var rig = new SlotRig { _boxes = boxes, _wallet = wallet };

        // The game's controller is made alone: only its saving matters here, and it starts nothing while disabled.
        var game = new Node("Game");
        var saves = game.Add(new LootSavingController());
        game.Add(
            new GameController
            {
                LootsSO = [],
                LootBoxScene = game,
                CameraFollow = Activator.CreateInstance<CameraFollow>(),
                LootSavingController = saves,
                Enabled = false,
            }
        );
        // A first boot has no save to load. After a restart with the same files this brings the
        // saved slots back, and it runs before the menu is made.
        if (saves.IsAnySaveExist())
            saves.LoadLootSaveFile([], 0);
        new Template("Menu", rig.Make).Instantiate();
        rig.Ads.Initialize(() => { });
        // Switched off after initialization, so that an ad request does not reach
        // SwitchableAd.Show, which throws.
        rig.Ads.IsADEnable = false;
        return rig;
    }

    /// <summary>
    /// The order matters: MakeSlot reads Panel, Boxes and Counter, the controller takes the
    /// finished slots, and GameTime takes both the slots' timers and the controller.
    /// </summary>
    private void Make(Node root)
    {
        Ads = root.Child("Ads")
            .Add(
                new AdManager
                {
                    Source = AdSource,
                    GdprField = new Node("Consent", root),
                    ShowFrequency = 60,
                }
            );
        var buttons = root.Child("BoxButtons");
        // The boxes are passed in from outside this tree and start hidden.
        foreach (var box in _boxes)
            box.Node.SetActive(false);
        Boxes = root.Child("Boxes")
            .Add(
                new BoxContainer
                {
                    Wallet = _wallet,
                    MainManuPanels = [],
                    AvaliableLootBoxButtonGroup = buttons,
                    LootBoxes = _boxes,
                }
            );
        var tutorials = new NoLock();

        Panel = MakePanel(root.Child("Panel"));
        Counter = root.Child("Counter").Add(new RewardShowCounter());
        var slotsNode = root.Child("Slots");
        var slots = new LootboxSlot[3];
        // Each slot sits two levels below the Slots node, under a socket of its own, so the
        // grandparent of a slot is the node that holds all three.
        for (var i = 0; i < slots.Length; i++)
            slots[i] = MakeSlot(slotsNode.Child($"Socket{i}").Child("Slot"), tutorials);
        Controller = root.Child("Controller")
            .Add(
                new LootboxSlotsController
                {
                    LootBoxes = slots,
                    LootboxesSO = [GunBox, ClothBox],
                    ShortLootbox = ShortBox,
                }
            );
        // The timers are looked up on the slots' nodes and keep the slots' order, so index i means
        // the same slot in both arrays.
        Time = root.Child("Time")
            .Add(
                new GameTime
                {
                    PersonalLootboxTimer = Array.ConvertAll(slots, slot => slot.Node.Require<PersonalLootboxTimer>()),
                    LootboxSlotsController = Controller,
                }
            );
        // Closes the circle: the counter and the container had to exist before the slots, but they
        // refer to the clock and the controller, which are made after the slots.
        root.Scene.Link(() => (Counter.GameTime, Boxes.LootboxSlotsController) = (Time, Controller));
    }

    /// <summary>
    /// The view, the timer and the slot share one node, with the slot added last. This is also what
    /// lets Make find the timer through slot.Node.
    /// </summary>
    private LootboxSlot MakeSlot(Node node, ITutorialLock tutorials)
    {
        node.Add(
            new LootBoxUIView
            {
                Button = node.Child("Button").Add(new Button()),
                Empty = node.Child("Empty"),
                Box = node.Child("Box"),
                BoxImage = node.Child("BoxImage").Add(new Picture()),
                Timer = node.Child("Timer"),
                NoInternetConnectionInfo = node.Child("NoInternet"),
                StartTimerButton = node.Child("StartTimer"),
                ADSOpenButton = node.Child("AdOpen").Add(new Picture()),
                OpenButton = node.Child("Open"),
                LoadingImage = node.Child("Loading"),
                OpenForADSText = node.Child("AdText").Add(new Label()),
                OpenForADSImage = node.Child("AdImage").Add(new Picture()),
                LootTimeText = node.Child("Time").Add(new Label()),
                SlotAnimation = node.Add(new ClipPlayer(new Clip("Loop", loop: true), new Clip("Select"))),
            }
        );
        node.Add(
            new PersonalLootboxTimer
            {
                LootBoxInfoPanel = Panel,
                TimerText = node.Child("TimerText").Add(new Label()),
                TimerProgressFill = node.Child("Fill").Add(new Picture()),
            }
        );
        return node.Add(
            new LootboxSlot
            {
                LootBoxInfoPanel = Panel,
                BoxContainer = Boxes,
                TutorialManager = tutorials,
                RewardShowCounter = Counter,
                MainButton = node.Child("Main").Add(new Button()),
            }
        );
    }

    /// <summary>
    /// One panel serves all three slots. Its node is hidden once the component is in place, so it
    /// starts closed.
    /// </summary>
    private static LootBoxInfoPanel MakePanel(Node node)
    {
        var panel = node.Add(
            new LootBoxInfoPanel
            {
                ADSButton = node.Child("Ad").Add(new Button()),
                WaitButton = node.Child("Wait").Add(new Button()),
                StartTimerButton = node.Child("Start").Add(new Button()),
                Timer = node.Child("Timer").Add(new Label()),
                TimeStartInfo = node.Child("Info").Add(new Label()),
                StartText = node.Child("StartText"),
                NoInternetText = node.Child("NoInternet"),
                LootBoxImage = node.Child("Image").Add(new Picture()),
                TimerText = node.Child("TimerCaption"),
                OpenText = node.Child("OpenCaption"),
            }
        );
        node.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Satisfies the slots' tutorial dependency without ever blocking a button.
    /// </summary>
    private sealed class NoLock : ITutorialLock
    {
        public void DisableButtonInteraction() { }

        public void EnableButtonInteraction() { }

        public void DisableButtonsWithDelay(float seconds) { }
    }

    /// <summary>
    /// Lets a test choose whether an ad is loaded by setting IsReady, whatever kind is asked for.
    /// </summary>
    public sealed class SwitchableAd : IAdSource
    {
        public bool IsReady { get; set; } = true;

        /// <summary>
        /// Reports ready at once, within the call, so no test has to wait for consent or loading.
        /// </summary>
        public void Start(IAdListener listener) => listener.OnReady(default);

        public bool IsLoaded(AdKind kind) => IsReady;

        /// <summary>
        /// Throws so that a test that reaches a real showing fails loudly instead of passing by
        /// accident.
        /// </summary>
        public void Show(AdKind kind) => throw new InvalidOperationException("Ads are off in these tests.");

        public void Load(AdKind kind) { }
    }
}
