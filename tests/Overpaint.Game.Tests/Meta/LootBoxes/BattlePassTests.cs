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
    private BattlePassScreen.Parts _pass = null!;
    private Button _battle = null!;

    public BattlePassTests()
    {
        LevelCountData.SetTutorialDone(true);
        Open();
    }

    private Game.Meta.BattlePass.BattlePass Pass => _pass.BattlePass;
    private int SavedCups => LootSavingController.Instance.SaveBattlePassStruct.CupCount;
    private List<int> Claimed => LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex;

    [Fact]
    public void TheLadderCostsWhatItShould()
    {
        var steps = Pass.Steps;
        Assert.Equal(6930, steps.Take(84).Sum(step => step.CupToOpen));
        Assert.Equal(
            [10, 20, 40, 110, 100, 180, 280],
            new[] { 0, 4, 11, 47, 48, 83, 84 }.Select(i => steps[i].CupToOpen)
        );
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
        Deliver(45);
        Assert.Equal((4, 5, 45), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));

        Deliver(-50);
        Assert.Equal((4, 0, 40), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));

        // The result screen saves its guess first; a loss into an empty step must not leave it below the steps.
        LootSavingController.Instance.SaveBatllePassCups(35);
        Deliver(-5);
        Assert.Equal(40, SavedCups);

        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(true);
        Open();
        Assert.Equal((4, 40), (Pass.Level, Pass.PlayerBattlePass.CupCount));
    }

    [Fact]
    public void ADeliveryIsCreditedOnceWhicheverEndsItFirst()
    {
        Pass.AddCoin(15);
        _battle.Click();
        Settle(4);

        Assert.Equal((1, 5, 15), (Pass.Level, Pass.BattlePassItem.CupInto, SavedCups));
    }

    [Fact]
    public void ALossNeverTakesTheCupsBehindAnUnclaimedEndlessReward()
    {
        LootSavingController.Instance.SaveBatllePassCups(6930 + 600);
        RestartAfter(TimeSpan.Zero);
        LevelCountData.SetTutorialDone(true);
        Open();
        var endless = (EndlessBattlePassItem)Pass.BattlePassItem;
        Assert.Equal((84, 600, 2), (Pass.Level, endless.CupInto, endless.CountToOpen));

        Deliver(-500);
        Assert.Equal((560, 2, 6930 + 560), (endless.CupInto, endless.CountToOpen, SavedCups));

        Pass.OnLastItemBuyClick();
        Deliver(-500);
        Assert.Equal((280, 1, 6930 + 280), (endless.CupInto, endless.CountToOpen, SavedCups));
    }

    [Fact]
    public void ChosenCardsCountAsClaimedOnlyOnceTheyAreGiven()
    {
        Deliver(20);
        var cardsTile = Pass.Steps[1].Revards!;
        cardsTile.OnMouseClick();
        Settle(0.2f);
        var panel = Pass.CardPanel;
        Assert.True(panel.IsOpen);
        Assert.DoesNotContain(1, Claimed);

        panel.OnCloseClick();
        Assert.True(panel.IsOpen);
        Assert.DoesNotContain(1, Claimed);

        var pistol = (MultiplyLootSO)panel.GridPanelFiller.LootContainer.Loots[1];
        pistol.OpenLoot();
        panel.OpenCardPanel(8, () => Pass.PlayerBattlePass.BuyItemIndex(1));
        panel.GridPanelFiller.Cards[1].OnClick();
        panel.OnCloseClick();

        Assert.False(panel.IsOpen);
        Assert.Contains(1, Claimed);
        Assert.Equal(8, pistol.PlayerHaveCards);

        cardsTile.OnMouseClick();
        Settle(0.2f);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void ALessonHookedOnTheWayBeforeItFirstShowsStillHearsItsClicks()
    {
        Deliver(20);
        var tile = Pass.Steps[0].Revards!;
        var heard = new List<string>();
        tile.Button.Clicked += () => heard.Add("tile");
        Pass.LittleBattlePass.GoldPanelButton.Clicked += () => heard.Add("gold");

        _pass.OpenButton.Click();
        Settle(0.5f);
        tile.Button.Click();
        Pass.LittleBattlePass.GoldPanelButton.Click();

        Assert.Equal(["tile", "gold"], heard);
        Assert.True(tile.IsGeted);
    }

    private void Deliver(int cups)
    {
        Pass.AddCoin(cups);
        Settle(4);
    }

    private void Open()
    {
        new Template(
            "Hero way test",
            root =>
            {
                var menu = root.Screen("Menu", Orders.Menu);
                _battle = menu.Button("Battle", Theme.Main);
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
