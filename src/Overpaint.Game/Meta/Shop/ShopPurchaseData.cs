using Overpaint.Game.Core.Saves;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Meta.Shop;

/// <summary>What the shop's purchases pay with: money, wins, and the rewarded ads watched for each item.</summary>
public sealed class ShopPurchaseData : Component
{
    private Dictionary<int, int> _rewardWatched = [];

    public Wallet Wallet { get; set; } = null!;
    public WinCounter WinCounter { get; set; } = null!;

    /// <summary>A developer's switch: start with <see cref="Money"/> and <see cref="WinsCount"/>.</summary>
    public bool SetMoneyCount { get; init; }
    public int Money { get; init; }
    public int WinsCount { get; init; }

    public void Init()
    {
        Wallet.SetMoneyAmount(ShopSave.LoadMoney());
        if (SetMoneyCount)
        {
            Wallet.SetMoneyAmount(Money);
            WinCounter.SetWinsCount(WinsCount);
        }
        _rewardWatched = ShopSave.LoadRewardsWatched();
    }

    public bool TryPurchaseForMoney(int price)
    {
        if (!Wallet.HasEnoughMoney(price))
            return false;
        Wallet.GetMoney(price);
        return true;
    }

    public bool TryPurchaseForWins(int price) => WinCounter.WinsCount >= price;

    public int GetWinsCount() => WinCounter.WinsCount;

    /// <summary>Registers the item with none watched when it is new.</summary>
    public int GetRewardWatched(int itemID)
    {
        if (!_rewardWatched.TryGetValue(itemID, out var watched))
            _rewardWatched[itemID] = watched = 0;
        return watched;
    }

    public void IncreaseRewardWathed(int itemID)
    {
        if (!_rewardWatched.TryGetValue(itemID, out var watched))
            return;
        _rewardWatched[itemID] = watched + 1;
        ShopSave.SaveRewardsWatched(_rewardWatched);
    }
}
