/*
 * Offers three ways to pay for an item: money, rewarded ads or a number of wins. SetPurchaseData
 * stores the item, price and callback and fills in the label, and has to run before TryPurchase,
 * which works on those fields. When the condition is met the callback is invoked; otherwise the
 * attempt ends without a message. The ad purchase finishes later, in OnRewardComplete.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Game.Meta.Shop;

/// <summary>A way to buy a cosmetic. The shop unlocks cosmetics through loot, so no slot carries one yet.</summary>
public abstract class SlotPurchase : Component
{
    private protected Action? _onSlotPurchased;
    private protected ShopPurchaseData _purchaseData = null!;
    private protected int _itemID;
    private protected int _price;

    public virtual void SetPurchaseData(int itemID, int price, ShopPurchaseData purchaseData, Action onSlotPurchased) =>
        (_itemID, _price, _purchaseData, _onSlotPurchased) = (itemID, price, purchaseData, onSlotPurchased);

    public abstract void TryPurchase();
}

/// <summary>Bought with money.</summary>
public sealed class MoneySlotPurchase : SlotPurchase
{
    public required Label PriceText { get; init; }

    public override void SetPurchaseData(int itemID, int price, ShopPurchaseData purchaseData, Action onSlotPurchased)
    {
        base.SetPurchaseData(itemID, price, purchaseData, onSlotPurchased);
        PriceText.Text = "<sprite index= 0>" + price;
    }

    public override void TryPurchase()
    {
        // TryPurchaseForMoney checks the balance and takes the price in one call, so the callback
        // runs only after payment.
        if (_purchaseData.TryPurchaseForMoney(_price))
            _onSlotPurchased?.Invoke();
    }
}

/// <summary>Unlocked by watching so many rewarded ads.</summary>
public sealed class RewardSlotPurchase : SlotPurchase
{
    public const string Placement = "on_buy_skin";

    public required Label RewardCountText { get; init; }

    public override void SetPurchaseData(int itemID, int price, ShopPurchaseData purchaseData, Action onSlotPurchased)
    {
        base.SetPurchaseData(itemID, price, purchaseData, onSlotPurchased);
        // GetRewardWatched also registers the item, which IncreaseRewardWathed needs: it ignores
        // ids it does not know.
        ShowLeft(price - purchaseData.GetRewardWatched(itemID));
    }

    public override void TryPurchase()
    {
        if (!AdManager.Ad.IsRewardReady())
            return;
        AdManager.Ad.ShowRewardedAd(OnRewardComplete, Placement);
    }

    private void OnRewardComplete(bool isWatched)
    {
        if (!isWatched)
            return;
        // The count is raised and saved before it is read back. With a price of 3 the label goes
        // from 3X to 2X, then is blank for the last ad.
        _purchaseData.IncreaseRewardWathed(_itemID);
        var watched = _purchaseData.GetRewardWatched(_itemID);
        if (watched >= _price)
            _onSlotPurchased?.Invoke();
        else
            ShowLeft(_price - watched);
    }

    private void ShowLeft(int left) => RewardCountText.Text = left == 1 ? "" : left + "X";
}

/// <summary>Unlocked by winning so many matches; the wins are not spent.</summary>
public sealed class WinSlotPurchase : SlotPurchase
{
    public required Label WinsText { get; init; }

    protected override void OnEnable()
    {
        // Enabling may come before SetPurchaseData, when there is no data to read yet.
        if (_purchaseData != null)
            ShowWins();
    }

    public override void SetPurchaseData(int itemID, int price, ShopPurchaseData purchaseData, Action onSlotPurchased)
    {
        base.SetPurchaseData(itemID, price, purchaseData, onSlotPurchased);
        ShowWins();
    }

    public override void TryPurchase()
    {
        if (_purchaseData.TryPurchaseForWins(_price))
            _onSlotPurchased?.Invoke();
    }

    /// <summary>
    /// Wins above the price are cut off: 12 wins at a price of 10 read 10/10 Wins.
    /// </summary>
    private void ShowWins() => WinsText.Text = $"{Math.Min(_purchaseData.GetWinsCount(), _price)}/{_price} Wins";
}
