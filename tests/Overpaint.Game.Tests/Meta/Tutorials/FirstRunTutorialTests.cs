/*
 * Runs the first-run lesson against a real hero way screen and checks when it starts, which button
 * it lifts, and how its saved progress is repaired on load. The constructor builds the hero way
 * once per test, and Lesson then builds the lesson beside it. Order matters: cups are added, or
 * stored flags written, before the lesson exists, because it decides from them as it starts. Time
 * is moved on by Settle, since neither the cups nor the lesson take effect at once.
 */
using Overpaint.Content.Screens.BattlePass;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Tests.Meta.LootBoxes;
using Overpaint.Game.UI.Tutorials.FirstRun;

namespace Overpaint.Game.Tests.Meta.Tutorials;

/// <summary>The simpler first-run lesson that stands beside the menu's chain.</summary>
public sealed class FirstRunTutorialTests : SlotTest
{
    /// <summary>
    /// Filled in while the template is instantiated in the constructor, so it is ready before a
    /// test body runs.
    /// </summary>
    private BattlePassScreen.Parts _pass = null!;

    public FirstRunTutorialTests()
    {
        // Set before the screens are built, so that they start with the level tutorial already
        // behind the player.
        LevelCountData.SetTutorialDone(true);
        new Template(
            "Hero way",
            root =>
            {
                var menu = root.Screen("Menu", Orders.Menu);
                // The first box deals guns; its fixed rewards and its table are lent to the hero
                // way.
                var gunBox = Rig.Boxes.LootBoxes[0];
                _pass = BattlePassScreen.Build(
                    root,
                    menu,
                    Rig.Wallet,
                    Rig.Boxes,
                    gunBox.NotRepeatableItemContainer,
                    gunBox.LootContainer,
                    menu.Button("Battle", Theme.Main)
                );
            }
        ).Instantiate();
        Settle(0.5f);
    }

    /// <summary>
    /// Static, so the tests of this class share these two guns along with whatever state they gain.
    /// </summary>
    private static readonly MultiplyLootSO Pistol = Gun(WeaponType.Pistol, isOpen: true);
    private static readonly MultiplyLootSO Bazooka = Gun(WeaponType.Bazooka);

    /// <summary>
    /// Builds the lesson with a stand of empty nodes in place of the menu's real panels, and hands
    /// back their common parent so that a test can find them by name.
    /// </summary>
    private MainMenuTutorial Lesson(out Node canvas)
    {
        MainMenuTutorial lesson = null!;
        Node made = null!;
        new Template(
            "First-run lesson",
            root =>
            {
                made = root.Screen("Lessons", Orders.Tutorial).Node;
                // A socket is a named holder with one child called "Button". The lesson lifts that
                // child out to highlight it and later puts it back into its own socket.
                Node Socket(string name)
                {
                    var socket = made.Child(name);
                    socket.Add(new UiRect());
                    socket.Child("Button").Add(new UiRect { Size = new(100, 60) }).Node.Add(new Button());
                    return socket;
                }
                var hand = made.Child("Hand");
                var panel = made.Child("Panel");
                // Panel and hand start hidden, so finding them active later shows that the lesson
                // turned them on.
                panel.SetActive(false);
                hand.SetActive(false);
                lesson = root.Add(
                    new MainMenuTutorial
                    {
                        Wallet = Rig.Wallet,
                        TutorialPanel = panel,
                        BackPanel = made.Child("Back panel"),
                        Hand = hand,
                        HandAnimation = hand.Add(new ClipPlayer(new Clip("Point", loop: true).Lasting(1))),
                        PanelBack = made.Child("Panel back"),
                        ItemToGetPanel = made.Child("Gold").Add(new UiRect()).Node.Add(new Button()),
                        LittlePanelBattlePass = Socket("Little hero way"),
                        AllBattlePassItemsContent = made.Child("Strip"),
                        BackSocket = Socket("Back"),
                        ShopButtonSocket = Socket("Shop"),
                        UpgradeGunButtonSocket = Socket("Upgrade"),
                        InfoPanelButtonCloseSocket = Socket("Info close"),
                        GunShopCloseButtonSocket = Socket("Shop close"),
                        FirstLootBox = Socket("First box"),
                        StartTimerButton = Socket("Start timer"),
                        ButtonInteractible = [],
                        HighlightCanvasSocket = made.Child("Highlight").Add(new UiRect()).Node,
                    }
                );
                // Holds the progress flags and the objects they concern. The lesson exposes it as
                // MainMenuTutorialSave, which is how the tests reach it.
                root.Add(
                    new MainMenuTutorialSave
                    {
                        PistolSO = Pistol,
                        BazookaSO = Bazooka,
                        HealthLootSO = new HealthLootSO(
                            "HealthLootSO",
                            new ItemSO { AssetName = "Health", Name = "Health" },
                            10
                        ),
                        BattlePass = _pass.BattlePass,
                    }
                );
            }
        ).Instantiate();
        // A lambda cannot assign an out parameter, so the callback fills a local that is copied
        // here.
        canvas = made;
        return lesson;
    }

    [Fact]
    public void AFirstRunAtStepOneWithTenCupsStartsOnTheHeroWay()
    {
        _pass.BattlePass.AddCoin(10);
        // The cups are credited over time, so wait until the pass shows level 1 with all 10.
        Settle(4);
        Assert.Equal((1, 10), (_pass.BattlePass.Level, _pass.BattlePass.PlayerBattlePass.CupCount));

        var lesson = Lesson(out var canvas);
        // The start is recorded within the first 0.6 seconds. The button is checked as lifted only
        // after a second wait of the same length.
        Settle(0.6f);
        Assert.True(lesson.IsTutorialStart);
        Assert.Equal(1, SettingsStore.GetInt("IsTutorialStart"));
        Settle(0.6f);
        Assert.Equal("Button", lesson.Lifted?.Name);
        // The lifted button now hangs under the highlight node instead of its socket.
        Assert.Same(canvas.FindChild("Highlight"), lesson.Lifted!.Parent);
        Assert.True(lesson.TutorialPanel.ActiveSelf && lesson.Hand.ActiveSelf);

        // The gold panel takes the first reward and sends the player back.
        var little = lesson.Lifted;
        var back = canvas.FindChild("Back")!.Children[0];
        // One click does three things: it records the claim, returns the hero way button to its
        // socket, and lifts the back button in its place.
        lesson.ItemToGetPanel.Click();
        Assert.True(lesson.MainMenuTutorialSave.IsLootboxClickInBattlePass);
        Assert.Same(back, lesson.Lifted);
        Assert.Same(canvas.FindChild("Little hero way"), little!.Parent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    public void AnyOtherStartLeavesTheMenuAlone(int cups)
    {
        // Too few cups and too many both keep the lesson away, so having at least 10 is not enough
        // to start it.
        _pass.BattlePass.AddCoin(cups);
        Settle(4);
        var lesson = Lesson(out _);
        // Longer than the 1.2 seconds in which the lesson that does start has lifted its button.
        Settle(1.5f);
        Assert.False(lesson.IsTutorialStart);
        Assert.Null(lesson.Lifted);
        Assert.False(lesson.TutorialPanel.ActiveSelf);
    }

    /// <summary>
    /// The gap is the index of the first set flag that comes after an unset one: -1 when all are
    /// set, 9 when none is, and 3 for 1, 0, 0, 1. A stored click also makes the pistol count as
    /// upgraded, but a set flag 3 does not fill in flags 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 }, -1, true, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 9, false, false)]
    [InlineData(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0 }, 2, false, true)]
    [InlineData(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0 }, 1, true, true)]
    [InlineData(new[] { 1, 0, 0, 1, 0, 0, 0, 0, 0 }, 3, false, false)]
    public void AfterAnyLoadTheLaterStagesCountAsDone(int[] stored, int gap, bool clicked, bool pistol)
    {
        // The row is stored before the lesson is made and put on the object afterwards, so the gap
        // check and the load both work from the same flags.
        for (var i = 0; i < stored.Length; i++)
            SettingsStore.SetInt(MainMenuTutorialSave.Keys[i], stored[i]);
        var save = Lesson(out _).MainMenuTutorialSave;
        save.IsTutorialStart = stored[0] == 1;
        save.IsLootboxClickInBattlePass = stored[1] == 1;
        save.IsPistolUpgraded = stored[2] == 1;
        for (var i = 3; i < stored.Length; i++)
            SetFlag(save, i, stored[i] == 1);
        Assert.Equal(gap, save.FirstSetAfterGap());

        save.Load();
        Assert.Equal((clicked, pistol), (save.IsLootboxClickInBattlePass, save.IsPistolUpgraded));
        // Whatever the row held, loading leaves flags 3 and up stored as done.
        Assert.All(MainMenuTutorialSave.Keys[3..], key => Assert.Equal(1, SettingsStore.GetInt(key)));
    }

    /// <summary>
    /// Maps an index to its property in the order of the saved keys. Only 3 to 8 are meant to come
    /// here: the first three flags are set directly by the test, and any number without a case ends
    /// up in the default branch, which stands for 8.
    /// </summary>
    private static void SetFlag(MainMenuTutorialSave save, int flag, bool value)
    {
        switch (flag)
        {
            case 3:
                save.IsLootboxReceived = value;
                break;
            case 4:
                save.IsLootboxTimerStart = value;
                break;
            case 5:
                save.IsLootboxOpen = value;
                break;
            case 6:
                save.IsLootboxGetted = value;
                break;
            case 7:
                save.IsBazookaSelected = value;
                break;
            default:
                save.IsHpSelected = value;
                break;
        }
    }
}
