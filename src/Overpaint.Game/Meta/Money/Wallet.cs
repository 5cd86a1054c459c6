using Overpaint.Game.Core.Saves;

namespace Overpaint.Game.Meta.Money;

/// <summary>The player's money. Every gain and every purchase is saved at once.</summary>
public sealed class Wallet : Component
{
    public MoneyField? MenuMoneyField { get; set; }
    public MoneyField? ShopMoneyField { get; set; }

    public int MoneyAmount { get; private set; }

    public bool HasEnoughMoney(int amount) => MoneyAmount >= amount;

    public void AddMoney(int amount)
    {
        MoneyAmount += amount;
        ShopSave.SaveMoney(MoneyAmount);
        ShowBalance();
    }

    /// <summary>Spends, or does nothing when the balance is too low.</summary>
    public void GetMoney(int amount)
    {
        if (!HasEnoughMoney(amount))
            return;
        MoneyAmount -= amount;
        ShowBalance();
        ShopSave.SaveMoney(MoneyAmount);
    }

    /// <summary>For a balance that was just loaded: shows it without saving it.</summary>
    public void SetMoneyAmount(int amount)
    {
        Log.Info($"SetMoneyAmount   {amount}");
        MoneyAmount = amount;
        ShowBalance();
    }

    private void ShowBalance()
    {
        MenuMoneyField?.SetMoneyAmount(MoneyAmount);
        ShopMoneyField?.SetMoneyAmount(MoneyAmount);
    }
}
