using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Shows money, wins and whether anything is saved, with buttons to add to the first two and wipe the saves.</summary>
public sealed class CheatsDebug : Component
{
    public required Label MoneyText { get; init; }
    public required Label WinsText { get; init; }
    public required Label SaveText { get; init; }
    public required Wallet Wallet { get; init; }
    public required WinCounter WinCounter { get; init; }

    protected override void OnEnable()
    {
        ShowMoney();
        ShowWins();
        ShowSave();
    }

    public void AddMoney()
    {
        Wallet.AddMoney(AddMoneyCheat.Money);
        ShowMoney();
    }

    public void AddWins()
    {
        WinCounter.IncreaseWinsCount();
        ShowWins();
    }

    /// <summary>Deletes every save while the game runs; what is in memory stays until the next start.</summary>
    public void ClearSave()
    {
        GameController.Instance.ClearSaveFile();
        GameController.Instance.ResetLootSOSave();
        SettingsStore.DeleteAll();
        ShowSave();
    }

    private void ShowMoney() => MoneyText.Text = "Money: " + Wallet.MoneyAmount;

    private void ShowWins() => WinsText.Text = "Wins: " + WinCounter.WinsCount;

    private void ShowSave() =>
        SaveText.Text =
            SaveController.IsSaveExist() || LootSavingController.Instance.IsAnySaveExist()
                ? "Save exists"
                : "Save is clear";
}
