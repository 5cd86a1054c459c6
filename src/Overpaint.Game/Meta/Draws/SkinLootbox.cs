/*
 * Hands out one cosmetic per opening, or coins once no entry of the table is closed. StartBox lets
 * the base class count the opening and clear the loot list, then starts a routine that picks the
 * loot a frame later. The pick goes either to the roulette or straight to the reveal, and the
 * opening is saved last.
 */
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Meta.Draws;

/// <summary>The cloth box: one cosmetic, through the roulette when there is a real choice.</summary>
public sealed class SkinLootbox : LootBox
{
    private const int CoinsWhenAllOwned = 100;

    /// <summary>Whether the opening shows the roulette rather than a single card.</summary>
    public bool IsRoulette { get; private set; }

    public event Action? OnGenerateLoot;

    /// <summary>The cosmetic that the roulette is to stop on.</summary>
    public event Action<LootSO>? RouletteLootChosen;

    public override int SpecialRandomCards() => 1;

    public override void StartBox(Wallet wallet, int slotIndex, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        base.StartBox(wallet, slotIndex, isFirstLootboxInHeroWay, isInHeroWay);
        StartRoutine(Draw(wallet, slotIndex));
    }

    private IEnumerator<Wait> Draw(Wallet wallet, int slotIndex)
    {
        IsRoulette = false;
        // The loot list is still empty when StartBox returns, so MoneyLoot cannot be read until
        // the draw has run.
        yield return Wait.Frame;
        LootSO loot;
        int cards;
        if (IsFirstClothBox)
        {
            IsFirstClothBox = false;
            IsRoulette = true;
            loot = LootContainer.GetRandomRareLoot();
            cards = Open(loot);
        }
        else if (LootContainer.IsMoreThanOneLootOpen())
        {
            IsRoulette = true;
            loot = LootContainer.GetRandomLoot();
            cards = Open(loot);
        }
        else if (LootContainer.IsAnyClosed())
        {
            loot = LootContainer.GetRandomLoot();
            cards = Open(loot);
        }
        else
        {
            loot = NotRepeatableItemContainer.GetMoney;
            // Only records the amount for display. The wallet is credited separately below,
            // without the upgrade event that AddCards raises.
            loot.AddCardsValue(CoinsWhenAllOwned);
            AddMoney(wallet, CoinsWhenAllOwned);
            cards = CoinsWhenAllOwned;
        }
        if (IsRoulette)
            RouletteLootChosen?.Invoke(loot);

        _lootsToGet.Add(loot);
        if (!IsRoulette)
            Reveal([cards]);
        Save(slotIndex);
        OnGenerateLoot?.Invoke();
    }

    private int Open(LootSO loot)
    {
        // Opened before the cards are added, so subscribers to OnUpgrade already see the loot as
        // owned.
        loot.OpenLoot();
        var cards = SpecialRandomCards();
        loot.AddCards(cards);
        return cards;
    }
}
