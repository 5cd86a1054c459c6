using Overpaint.Game.Core.Saves.Loot;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The player's saved cup total and league.</summary>
public sealed class PlayerBattlePass : Component
{
    public int CupCount { get; private set; }
    public int SubLeagueNum { get; private set; }

    public void AddCupCount(int value) => SetCupCount(value);

    public void SetCupCount(int value)
    {
        CupCount = value;
        LootSavingController.Instance.SaveBatllePassCups(value);
    }

    /// <summary>Lowers the total in memory; <see cref="SaveCupCount"/> stores it once the reward bought is given.</summary>
    public void SpendCups(int value) => CupCount -= value;

    public void SaveCupCount() => LootSavingController.Instance.SaveBatllePassCups(CupCount);

    public void SetLeague(int league) => SubLeagueNum = league;

    public void BuyItemIndex(int index) => LootSavingController.Instance.SaveBattlePassOpenItemIndex(index);
}
