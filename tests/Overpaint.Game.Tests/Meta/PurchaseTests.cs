/*
 * Tries the three ways to pay for a shop item: wins, which are only compared; money, which is
 * spent; and watched ads, which are counted in the shop save. Add wires a purchase to the wallet
 * and win counter, gives it the item id and price, and passes a callback that raises a shared
 * counter. A test then calls TryPurchase and compares that counter with the label and the balance.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Tests.Meta;

public sealed class PurchaseTests : MetaTest
{
    /// <summary>
    /// The id under which the count of watched ads is stored and looked up again.
    /// </summary>
    private const int Item = 113;

    private readonly Canvas _canvas;
    private readonly WinCounter _wins;
    /// <summary>
    /// Raised by the purchase callback. A refused purchase leaves it unchanged.
    /// </summary>
    private int _bought;

    // The world comes with the base class, so the nodes are made after it.
    public PurchaseTests() =>
        (_canvas, _wins) = (new Node("Shop").Add(new Canvas()), new Node("Wins").Add(new WinCounter()));

    [Theory]
    [InlineData(3, "3/10 Wins", false)]
    [InlineData(10, "10/10 Wins", true)]
    [InlineData(12, "10/10 Wins", true)]
    public void WinsUnlockWithoutBeingSpent(int wins, string shown, bool bought)
    {
        // The label stops at the price, so 12 wins read "10/10", while the counter itself keeps
        // all 12.
        _wins.SetWinsCount(wins);
        var purchase = Add(new WinSlotPurchase { WinsText = _canvas.Label("") }, price: 10);

        purchase.TryPurchase();
        Assert.Equal((shown, bought ? 1 : 0, wins), (purchase.WinsText.Text, _bought, _wins.WinsCount));
    }

    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(150, 30, 1)]
    public void MoneyIsSpentOnlyWhenThereIsEnough(int money, int left, int bought)
    {
        var purchase = Add(new MoneySlotPurchase { PriceText = _canvas.Label("") }, price: 120);
        Wallet.SetMoneyAmount(money);

        // With a price of 120, 100 is refused and stays whole, while 150 leaves 30.
        purchase.TryPurchase();
        Assert.Equal(("<sprite index= 0>120", left, bought), (purchase.PriceText.Text, Wallet.MoneyAmount, _bought));
    }

    [Fact]
    public void EachWatchedAdCountsTowardTheItemAndIsStored()
    {
        var ads = new Node("Ads").Add(
            new AdManager
            {
                Source = new ReadySource(),
                GdprField = new Node("Consent"),
                ShowFrequency = 60,
            }
        );
        ads.Initialize(() => { });
        // With ads off, a try counts as a watched ad without reaching the source, whose Show would
        // throw.
        ads.IsADEnable = false;
        var purchase = Add(new RewardSlotPurchase { RewardCountText = _canvas.Label("") }, price: 2);
        Assert.Equal("2X", purchase.RewardCountText.Text);

        // The first of two ads empties the "2X" label and buys nothing; the second completes the
        // purchase.
        purchase.TryPurchase();
        Assert.Equal(("", 0), (purchase.RewardCountText.Text, _bought));
        purchase.TryPurchase();
        Assert.Equal(1, _bought);
        Assert.Equal(2, ShopSave.LoadRewardsWatched()[Item]);
    }

    /// <summary>
    /// The purchase data is initialised before the purchase receives it, and the label must already
    /// be set on the purchase, since its text can be read as soon as this returns.
    /// </summary>
    private T Add<T>(T purchase, int price)
        where T : SlotPurchase
    {
        var data = new Node("Purchases").Add(new ShopPurchaseData { Wallet = Wallet, WinCounter = _wins });
        data.Init();
        _canvas.Node.Add(purchase).SetPurchaseData(Item, price, data, () => _bought++);
        return purchase;
    }

    private sealed class ReadySource : IAdSource
    {
        /// <summary>
        /// Reports ready at once, so initialising the ad manager waits for nothing.
        /// </summary>
        public void Start(IAdListener listener) => listener.OnReady(default);

        public bool IsLoaded(AdKind kind) => true;

        public void Load(AdKind kind) { }

        public void Show(AdKind kind) => throw new InvalidOperationException("Ads are off in these tests.");
    }
}
