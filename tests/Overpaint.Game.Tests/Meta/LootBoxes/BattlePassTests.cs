/*
 * Drives the battle pass through its real screen: cups arrive, steps fill, rewards are claimed and
 * the result bar shows the change. The constructor and Open build the screen on the shared Rig,
 * Deliver adds cups and waits for them to land, and ResultBar builds the bar shown after a match.
 * Tests compare the pass in memory with the cups and claimed indexes in the save. After
 * RestartAfter the tutorial flag is set and Open is called again, since the screen fields must
 * point at the newly built parts before the next check.
 */
using Overpaint.Content.Screens.BattlePass;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class BattlePassTests : SlotTest
{
    /// <summary>
    /// Open replaces both fields, so anything taken from them before a restart belongs to the
    /// earlier screen.
    /// </summary>
    private BattlePassScreen.Parts _pass = null!;
    private Button _battle = null!;

    /// <summary>
    /// The tutorial is marked done before the screen is built; the test of the first match after
    /// the tutorial reopens it with the flag off.
    /// </summary>
    public BattlePassTests()
    {
        LevelCountData.SetTutorialDone(true);
        Open();
    }

    /// <summary>
    /// Read anew on each use, so after Open it gives the new screen's pass.
    /// </summary>
    private Game.Meta.BattlePass.BattlePass Pass => _pass.BattlePass;
    private int SavedCups => LootSavingController.Instance.SaveBattlePassStruct.CupCount;
    private List<int> Claimed => LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex;

    [Fact]
    public void TheLadderCostsWhatItShould()
    {
        var steps = Pass.Steps;
        // The first 84 steps cost 6930 together, which is where the endless step at index 84
        // begins. Tests below start from that sum.
        Assert.Equal(6930, steps.Take(84).Sum(step => step.CupToOpen));
        Assert.Equal(
            [10, 20, 40, 110, 100, 180, 280],
            new[] { 0, 4, 11, 47, 48, 83, 84 }.Select(i => steps[i].CupToOpen)
        );
        // The league changes between steps 2 and 3, while the last fixed step and the endless one
        // share league 21.
        Assert.Equal((21, 21, 1, 0), (steps[83].League, steps[84].League, steps[3].League, steps[2].League));
        Assert.Equal(
            ["Gun box", "Cloth box", "Automatic rifle", "Bloblobber", "Grenade gun", "Coins"],
            new[] { 84, 2, 3, 15, 27, 7 }.Select(i => steps[i].BattlePassRevardSO!.Name)
        );
        Assert.Equal(
            (8, 15, 600, 300),
            (steps[1].ItemToAdd, steps[4].ItemToAdd, steps[7].ItemToAdd, steps[17].ItemToAdd)
        );
    }

    [Fact]
    public void TheSavedTotalIsAlwaysWhereTheCupsStand()
    {
        // The first four steps take 40 cups together, so 45 leaves the pass at level 4 with 5 cups
        // in the step.
        Deliver(45);
        Assert.Equal((4, 5, 45), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));

        // A loss of 50 takes just those 5 cups: a filled step is never lost, so the total stops at
        // 40.
        Deliver(-50);
        Assert.Equal((4, 0, 40), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));

        // The result screen saves its guess first; a loss into an empty step must not leave it below the steps.
        LootSavingController.Instance.SaveBatllePassCups(35);
        // The save now holds 35, less than the 40 where the current step starts. A loss that takes
        // nothing from the step must still write the total back as 40.
        Deliver(-5);
        Assert.Equal(40, SavedCups);

        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(true);
        Open();
        Assert.Equal((4, 40), (Pass.Level, Pass.PlayerBattlePass.CupCount));
    }

    [Fact]
    public void AfterARestartTheBarShowsEveryFullStepAndTheShareOfTheCurrentOne()
    {
        LootSavingController.Instance.SaveBatllePassCups(45);
        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(true);
        Open();

        var width = BattlePassScreen.StepWidth;
        // With 45 cups there are four full segments side by side, and the fifth holds 5 of 20
        // cups, a quarter of a step's width.
        Assert.Equal(
            [(0, width), (width, width), (2 * width, width), (3 * width, width), (4 * width, width / 4)],
            Pass.BattlePassView.Bar.Node.Children.Where(child => child.Name == "Fill")
                .Select(child => child.Require<UiRect>())
                .Select(segment => (segment.AnchoredPosition.X, segment.Size.X))
        );
    }

    [Fact]
    public void ADeliveryIsCreditedOnceWhicheverEndsItFirst()
    {
        Pass.AddCoin(15);
        // The battle button is pressed while the cups are still on their way, so both the click
        // and the end of the delivery could credit them.
        _battle.Click();
        Settle(4);

        // Of the 15 cups, 10 fill the first step and 5 remain; a second credit would show up in
        // all three numbers.
        Assert.Equal((1, 5, 15), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));
    }

    [Fact]
    public void TheFirstMatchAfterTheTutorialOpensTheFirstRewardWithoutARestart()
    {
        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(false);
        Open();
        // The flag changes with the screen already built, so the pass must notice it without being
        // opened again.
        LevelCountData.SetTutorialDone(true);

        Deliver(12);
        Assert.Equal((1, true), (Pass.Level, Pass.Steps[0].Revards!.IsReadyToGet));
    }

    [Fact]
    public void ALossNeverTakesTheCupsBehindAnUnclaimedEndlessReward()
    {
        LootSavingController.Instance.SaveBatllePassCups(6930 + 600);
        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(true);
        Open();
        var endless = (EndlessBattlePassItem)Pass.BattlePassItem;
        // Each endless reward costs 280, so 600 cups hold two of them with 40 to spare.
        Assert.Equal((84, 600, 2), (Pass.Level, endless.CupInto, endless.CountToOpen));

        // The loss takes the spare 40 and stops at 560, which the two unclaimed rewards need.
        Deliver(-500);
        Assert.Equal((560, 2, 6930 + 560), (endless.CupInto, endless.CountToOpen, SavedCups));

        // Claiming one reward spends 280 cups. The next loss then stops at the 280 that belong to
        // the remaining one.
        Pass.OnLastItemBuyClick();
        Deliver(-500);
        Assert.Equal((280, 1, 6930 + 280), (endless.CupInto, endless.CountToOpen, SavedCups));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxOnTheWayIsNeverSavedAsPaidForBeforeItsLoot(bool endless)
    {
        if (endless)
        {
            // The endless case starts with two rewards ready in the save and claims one through
            // the last item's button; the other case claims the box on the first step.
            LootSavingController.Instance.SaveBatllePassCups(6930 + 600);
            RestartAfter(TimeSpan.Zero);
            LevelCountData.SetTutorialDone(true);
            Open();
            Pass.OnLastItemBuyClick();
        }
        else
        {
            Deliver(20);
            Pass.Steps[0].Revards!.OnMouseClick();
        }
        // Payment looks different in the two cases: the endless reward lowers the saved cups,
        // while a fixed step adds its index to the claimed list.
        bool IsPaid() => endless ? SavedCups < 6930 + 600 : Claimed.Contains(0);

        var granted = false;
        for (var step = 0; step < 6; step++)
        {
            // With no opened box the comparison with null is false, so this counts as not granted.
            granted = Rig.Boxes.OpenedBox?.LootsToGet.Count > 0;
            // The save is examined between steps, as if the game could stop at any of them: a paid
            // reward without its loot would then be lost.
            Assert.True(granted || !IsPaid(), $"paid for without its loot at step {step}");
            Step();
        }

        Assert.True(granted);
        Assert.True(IsPaid());
    }

    [Fact]
    public void ChosenCardsCountAsClaimedOnlyOnceTheyAreGiven()
    {
        // Twenty cups are enough to fill the first two steps, so the card reward at index 1 can be
        // clicked.
        Deliver(20);
        var cardsTile = Pass.Steps[1].Revards!;
        cardsTile.OnMouseClick();
        Settle(0.2f);
        var panel = Pass.CardPanel;
        Assert.True(panel.IsOpen);
        Assert.DoesNotContain(1, Claimed);

        // Nothing has been chosen, so the panel refuses to close and the step stays unclaimed.
        panel.OnCloseClick();
        Assert.True(panel.IsOpen);
        Assert.DoesNotContain(1, Claimed);

        var pistol = (MultiplyLootSO)panel.GridPanelFiller.LootContainer.Loots[1];
        pistol.OpenLoot();
        // The second argument runs once the cards are given, and here it is what marks step 1 as
        // claimed.
        panel.OpenCardPanel(8, () => Pass.PlayerBattlePass.BuyItemIndex(1));
        panel.GridPanelFiller.Cards[1].OnClick();
        // With a gun chosen, closing gives it the 8 cards, runs the claim and shuts the panel.
        panel.OnCloseClick();

        Assert.False(panel.IsOpen);
        Assert.Contains(1, Claimed);
        Assert.Equal(8, pistol.PlayerHaveCards);

        // The step is claimed by now, so another click on its tile must not offer the cards again.
        cardsTile.OnMouseClick();
        Settle(0.2f);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void ALossOnTheResultBarStopsAtTheStartOfTheStep()
    {
        Deliver(12);
        var bar = ResultBar();
        Assert.Equal((1, 2), (Pass.Level, Pass.BattlePassItem.CupInto));

        bar.CupToAdd(-3);
        Settle(0.5f);
        // The step holds 2 cups, so the bar names the full loss of 3 but takes 2, and its total
        // stops at the step's first cup.
        Assert.Equal(
            ("-3", "-2", Pass.BattlePassItem.CupStart.ToString()),
            (bar.CupsToAdd.Text, bar.CupIncreaseText.Text, bar.CupText.Text)
        );
        Assert.False(bar.Checker.ActiveSelf);
        Assert.False(bar.IsFillAnimation);
    }

    [Fact]
    public void FillingTheStepExactlyShowsTheCheckAndANewLeagueBadge()
    {
        // The result's badge starts on the first league's picture: go to the first step of another.
        var first = LeagueArt.Badges[0].Name;
        // A step without a league picture does not match the pattern and is passed over.
        var next = Pass
            .Steps.Select((step, i) => (step, i))
            .First(x => x.step.LeagueComponentView.LeagueSprite is { } picture && picture.Name != first)
            .i;
        // The costs of the earlier steps add up to exactly the start of the chosen one, so it
        // begins with no cups in it.
        Pass.AddCoin(Pass.Steps.Take(next).Sum(step => step.CupToOpen));
        Settle(15);
        var bar = ResultBar();
        var step = Pass.BattlePassItem;
        Assert.Equal((next, 0), (step.Level, step.CupInto));

        // Adding the step's whole cost fills it with nothing left over, the edge at which the
        // check mark must already show.
        bar.CupToAdd(step.CupToOpen);
        // The fill takes a fifth of a second, and the badge's pop follows it.
        Settle(0.3f);
        Assert.True(bar.Checker.ActiveSelf);
        Assert.Equal(step.LeagueComponentView.LeagueSprite!.Name, bar.League.Sprite?.Name);
        Assert.Equal(LevelFinishBattlePass.LeagueShow, bar.LeagueAnimator.Playing);
        Assert.Equal("+" + step.CupToOpen, bar.CupIncreaseText.Text);
    }

    [Theory]
    [InlineData(5, false, "0")]
    [InlineData(10, true, "1")]
    [InlineData(14, true, "1")]
    public void TheUnclaimedCountIncludesTheStepTheNewCupsFill(int cups, bool shown, string count)
    {
        var bar = ResultBar();
        // The first step costs 10, so 5 cups leave nothing to claim, 10 fill it exactly, and 14
        // fill it and begin the next.
        bar.CupToAdd(cups);
        Assert.Equal((shown, count), (bar.UpgradeIndicator.ActiveSelf, bar.UpgradeText.Text));
    }

    [Fact]
    public void TheGoToMyCupsButtonShowsWhenTheMarkerIsOutOfViewAndGlidesItToTheMiddle()
    {
        Pass.AddCoin(600);
        Settle(15);
        _pass.OpenButton.Click();
        Settle(0.5f);
        var focus = _pass.Screen.Node.GetBelow<ContentFocus>()!;
        var marker = focus.ActualCupPanel.AnchoredPosition.X;
        // Twice HalfOsCanvas is the width in view, so a marker beyond it cannot be seen from the
        // strip's start.
        Assert.True(marker > focus.HalfOsCanvas() * 2, "the marker far along the strip");

        // Scrolled back to the start, the marker is out of view.
        focus.Content.AnchoredPosition = Vector2.Zero;
        // The button is hidden by hand, so finding it active afterwards proves that the check on
        // the marker showed it.
        focus.ButtonImage.Node.SetActive(false);
        Settle(0.5f);
        Assert.True(focus.ButtonImage.Node.ActiveSelf);

        focus.SetPadding();
        // Inertia is switched off during the glide, so the scroll view does not pull against it,
        // and comes back on arrival.
        Assert.Equal(0, focus.ScrollRect.Deceleration);
        Settle(0.5f);
        Assert.False(focus.IsMoving);
        // The strip moves left by the marker's distance beyond the middle: a marker at 1500 with a
        // half width of 400 gives -1100.
        Assert.Equal(-(marker - focus.HalfOsCanvas()), focus.Content.AnchoredPosition.X, 1);
        Assert.True(focus.ScrollRect.Deceleration > 0);

        // In view now, the button stays away.
        Settle(0.5f);
        Assert.False(focus.ButtonImage.Node.ActiveSelf);
    }

    [Fact]
    public void NearTheStartTheGoToMyCupsButtonStopsTheStripAtItsStartAndGoesAway()
    {
        // Fifteen cups leave the marker close to the strip's start, where centring it would need
        // the strip to move right past its own edge.
        Deliver(15);
        _pass.OpenButton.Click();
        Settle(0.5f);
        var focus = _pass.Screen.Node.GetBelow<ContentFocus>()!;
        var button = focus.ButtonImage.Node;

        // The marker cannot reach the middle: the strip stays at its start, and the button, once gone, stays away.
        focus.SetPadding();
        Settle(2);
        Assert.Equal(0, focus.Content.AnchoredPosition.X, 1);
        Assert.False(button.ActiveSelf);

        // Scrolled along until the marker has left by the left edge, the button grows back, and brings it home.
        focus.Content.AnchoredPosition = new Vector2(-focus.HalfOsCanvas() * 2, 0);
        Settle(0.5f);
        // Being active is not enough: the button must also have grown back to nearly full scale.
        Assert.True(button.ActiveSelf && button.LocalScale.X > 0.9f, "the button back in full");
        focus.SetPadding();
        Settle(2);
        Assert.Equal(0, focus.Content.AnchoredPosition.X, 1);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Builds the bar on the pass as it stands, so cups delivered beforehand decide the step it
    /// starts from. The template's callback assigns bar, and a short wait lets it settle before the
    /// test uses it.
    /// </summary>
    private LevelFinishBattlePass ResultBar()
    {
        LevelFinishBattlePass bar = null!;
        new Template(
            "Result test",
            root => bar = Content.Screens.BattlePass.ResultBar.Build(root.Screen("Result", Orders.Result), Pass)
        ).Instantiate();
        Settle(0.2f);
        return bar;
    }

    [Fact]
    public void ALessonHookedOnTheWayBeforeItFirstShowsStillHearsItsClicks()
    {
        Deliver(20);
        var tile = Pass.Steps[0].Revards!;
        var heard = new List<string>();
        // The handlers are added before the screen has been opened for the first time, so opening
        // it must not replace the buttons or drop their listeners.
        tile.Button.Clicked += () => heard.Add("tile");
        Pass.LittleBattlePass.GoldPanelButton.Clicked += () => heard.Add("gold");

        _pass.OpenButton.Click();
        Settle(0.5f);
        tile.Button.Click();
        Pass.LittleBattlePass.GoldPanelButton.Click();

        Assert.Equal(["tile", "gold"], heard);
        // The reward's own handler must run as well as the added one.
        Assert.True(tile.IsGeted);
    }

    [Fact]
    public void TheCardChoiceOpensAtItsFirstGunsWhereverItWasLeftScrolled()
    {
        Deliver(20);
        var guns = Pass.CardPanel.GridPanelFiller;
        // Opening all the guns fills the grid, so there is enough of it to scroll.
        foreach (var loot in guns.LootContainer.Loots)
            loot.OpenLoot();
        Pass.CardPanel.OpenCardPanel(8);
        Settle(0.5f);
        var scroll = guns.Node.GetAbove<ScrollView>()!;
        scroll.Progress = 1;
        Settle(0.5f);
        // Without a real offset here, the final check for 0 would pass even if opening never reset
        // the scroll.
        Assert.True(scroll.Offset > 0);

        Pass.CardPanel.OpenCardPanel(8);
        Settle(0.5f);

        Assert.Equal(0, scroll.Offset, 0.5f);
    }

    [Fact]
    public void TheCardChoiceKeepsTheMenuOutOfReachUntilTheCardsAreGiven()
    {
        Deliver(20);
        var panel = Pass.CardPanel;
        ((MultiplyLootSO)panel.GridPanelFiller.LootContainer.Loots[1]).OpenLoot();
        // The battle button serves as the probe for the menu behind the panel: clickable before,
        // blocked while the panel is open, clickable again after the cards are given.
        Assert.True(_battle.CanBeClicked);

        panel.OpenCardPanel(8);
        Settle(0.5f);
        Assert.False(_battle.CanBeClicked);
        // The panel's own buttons must stay in reach while the menu is blocked, or no gun could be
        // picked.
        var pick = panel.GridPanelFiller.Cards[1].Node.Require<Button>();
        Assert.True(pick.CanBeClicked);

        pick.Click();
        Settle(0.5f);
        Assert.Same(panel.GridPanelFiller.LootContainer.Loots[1], panel.GridPanelFiller.SelectedLootSO);
        panel.OnCloseClick();
        Settle(0.5f);
        Assert.True(_battle.CanBeClicked);
    }

    /// <summary>
    /// Waits until the cups have landed, so that the level and the save can be read straight after.
    /// Larger sums above call AddCoin themselves and wait longer.
    /// </summary>
    private void Deliver(int cups)
    {
        Pass.AddCoin(cups);
        Settle(4);
    }

    /// <summary>
    /// Builds a menu with a battle button and the battle pass screen on it, using the Rig's wallet
    /// and boxes. It has to run again after each restart. The battle button is handed to the screen
    /// because pressing it can end a delivery of cups early.
    /// </summary>
    private void Open()
    {
        new Template(
            "Hero way test",
            root =>
            {
                var menu = root.Screen("Menu", Orders.Menu);
                _battle = menu.Button("Battle", Theme.Main);
                // The Rig's first box is the gun box, whose two containers supply the loots that
                // the screen shows.
                var gunBox = Rig.Boxes.LootBoxes[0];
                _pass = BattlePassScreen.Build(
                    root,
                    menu,
                    Rig.Wallet,
                    Rig.Boxes,
                    gunBox.NotRepeatableItemContainer,
                    gunBox.LootContainer,
                    _battle
                );
            }
        ).Instantiate();
        Settle(0.5f);
    }
}
