/*
 * Drives the cloth-box button with a chosen number of parts and reads back its count, its
 * animation and the state of the loot boxes. The parts are a loot of their own, and a click that
 * can pay spends them as a level and opens box 1 through the shared boxes. Whether any cosmetic is
 * still closed decides if the button works at all, so the tests set that up before the button is
 * built.
 */
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Opening.ClothButton;
using Overpaint.Game.Tests.Meta.LootBoxes;

namespace Overpaint.Game.Tests.Meta.Opening;

/// <summary>The menu's cloth-box button, on the real face and boxes.</summary>
public sealed class ClothButtonTests : SlotTest
{
    /// <summary>
    /// Parts cost a flat 20 a level. When anyClosed is false, all loot in container 1 is opened
    /// first, which leaves nothing to win.
    /// </summary>
    private (ClothLootboxButton Button, MultiplyLootSO Parts) Build(int held, bool anyClosed)
    {
        var parts = new ClothTokenMultiplyLootSO("ClothLootPartSO", new ItemSO { AssetName = "Parts", Name = "P" }, 20);
        parts.AddCards(held);
        foreach (var loot in Rig.Boxes.GetLootContainer(1).Loots)
        {
            if (!anyClosed)
                loot.OpenLoot();
        }
        var panel = new Node("Skin box").Add(new UiRect { Size = new(168, 110) });
        var button = ClothButtonFace.Build(panel.Node, parts, Rig.Boxes);
        // Gives the new button time to start and draw its first count before a test reads it.
        StepSeconds(0.2f);
        return (button, parts);
    }

    private static string Count(ClothLootboxButton button) => button.ClothLootboxView.LootboxCount.Text;

    [Fact]
    public void TwentyOfTwentyOpensAClothBoxAndLeavesNoneOfTwenty()
    {
        var (button, parts) = Build(held: 20, anyClosed: true);
        Assert.Equal("20/20", Count(button));
        Assert.True(button.ClothLootboxView.ProgressbarView.IsReady);

        button.ClothButton.Click();
        // All 20 parts went into one level. The price does not rise with the level, so the count
        // still ends in 20.
        Assert.Equal("0/20", Count(button));
        Assert.True(Rig.Boxes.IsOpen);
        Assert.Equal(1, Rig.Boxes.SelectedLootBoxIndex);
        Assert.Equal(1, parts.Level);
    }

    [Fact]
    public void NineteenOfTwentyShakesAndOpensNothing()
    {
        var (button, _) = Build(held: 19, anyClosed: true);
        button.ClothButton.Click();
        Assert.Equal(ClothLootboxButton.NotEnoughtAnimationName, button.Animation.Playing);
        Assert.False(Rig.Boxes.IsOpen);
        Assert.Equal("19/20", Count(button));
    }

    [Fact]
    public void WithEveryCosmeticWonTheButtonRestsAndSaysSo()
    {
        // Twenty parts would be enough for a box, so the button can only be resting because
        // nothing is left to win.
        var (button, _) = Build(held: 20, anyClosed: false);
        var view = button.ClothLootboxView;
        Assert.False(button.ClothButton.Interactable);
        Assert.True(view.ComingSoonText.ActiveSelf);
        Assert.Same(view.DisabledLootboxSprite, view.LootboxImage.Sprite);
        Assert.Equal(ProgressbarView.IdleAnimationName, view.ProgressbarView.LootboxAnimation.Playing);
    }

    [Fact]
    public void PartsFromAnUpgradeElsewhereRefreshTheCount()
    {
        var (button, parts) = Build(held: 3, anyClosed: true);
        parts.AddCards(20);
        // The 23 parts pay 20 for a level and leave 3. No step or click follows, so the button
        // must react to the upgrade itself.
        parts.Upgrade();
        Assert.Equal($"{parts.PlayerHaveCards}/{parts.NeedToOpenItem}", Count(button));
    }

    /// <summary>
    /// A full bar is 86 wide and a half one 43. Shares outside 0 to 1 are clamped, so -1 gives 0
    /// and 1.7 gives 86.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.5f, 43)]
    [InlineData(1, 86)]
    [InlineData(1.7f, 86)]
    public void TheBarIsDrawnByItsRightEdge(float share, float width)
    {
        // The starting width of 50 has no say in the result, while the height of 20 must survive.
        var slide = new Node("Slide").Add(new UiRect { Size = new(50, 20) });
        ProgressbarView.FilAmmount(slide, share);
        Assert.Equal(width, slide.Size.X, 3);
        Assert.Equal(20, slide.Size.Y);
    }
}
