/*
 * Builds a card from bare labels, pictures and nodes, gives it a loot and an amount, and reads the
 * label in the middle of its face. SetSecretSide hands over the loot before SetLootInfo fills in
 * the face, and no animation has to play in between.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Opening.Reveal;

namespace Overpaint.Game.Tests.Meta.Opening;

/// <summary>A reveal card's face once it is turned.</summary>
public sealed class CardRendererTests : WorldTest
{
    /// <summary>
    /// Every part the card refers to is a child node made here, except the clip player, which sits
    /// on the card's own node and has no clips.
    /// </summary>
    private static CardRenderer Card()
    {
        var node = new Node("Card");
        Label Text(string name) => node.Child(name).Add(new Label());
        Picture Image(string name) => node.Child(name).Add(new Picture());
        return node.Add(
            new CardRenderer
            {
                SlideFillingSpeed = 1,
                NameText = Text("Name"),
                CardsCount = Text("Cards"),
                CentralCardCount = Text("Central"),
                CardCount_T = Text("Count"),
                RarnessCardImage = Image("Rarity"),
                ItemView = Image("Item"),
                FilledImage = Image("Filled"),
                SecredSideObject = node.Child("Secret"),
                ImageNew = node.Child("New"),
                FillGroup = node.Child("Fill"),
                YellowSlider = Color.White,
                GreenSlider = Color.White,
                Animation = node.Add(new ClipPlayer()),
            }
        );
    }

    // The money loot is known by its own name, which is not that of the item it wraps.
    [Theory]
    [InlineData(LootBox.CoinName, "250")]
    [InlineData("GemLootSO", "")]
    public void OnlyTheMoneyCardCountsItsCoinsInTheMiddle(string assetName, string shown)
    {
        var card = Card();
        // The wrapped item is the same coin in both cases, so only the loot's asset name can make
        // the difference between "250" and an empty label.
        card.SetSecretSide(new EndlessLoot(assetName, new ItemSO { AssetName = "Coin", Name = "COINS" }), 250);
        card.SetLootInfo();

        // The label is active for both loots, so the gem card is told apart by its empty text.
        Assert.True(card.CentralCardCount.Node.ActiveSelf);
        Assert.Equal(shown, card.CentralCardCount.Text);
    }
}
