/*
 * Draws the three cards of a gun box: money or cloth, a weapon, then health or a second weapon.
 * StartBox runs the shared setup and starts Draw, which picks the loot, waits a frame, adds the
 * cards, reveals them, pays the money and saves last, once everything has been added. The number
 * of boxes opened decides how much of the draw is fixed.
 */
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;

namespace Overpaint.Game.Meta.Draws;

/// <summary>The gun box: three cards, with a fixed run of weapons for the first nine boxes.</summary>
public sealed class GunLootbox : LootBox
{
    /// <summary>The gun-table entry of the weapon card of openings 1 to 9.</summary>
    public static readonly int[] FirstWeapons = [1, 2, 2, 0, 0, 3, 3, 7, 7];

    private const int MoneyFromRoll = 34;
    private const int SecondWeaponFromRoll = 51;
    private const int FirstBoxCards = 10;
    private const int HeroWayWeapon = 1;

    public RandomInRange RandomGunCards { get; init; } = new(8, 12);

    public override int SpecialRandomCards() => RandomGunCards.GetRandom();

    public override void StartBox(Wallet wallet, int slotIndex, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        base.StartBox(wallet, slotIndex, isFirstLootboxInHeroWay, isInHeroWay);
        StartRoutine(Draw(wallet, slotIndex, isFirstLootboxInHeroWay));
    }

    private IEnumerator<Wait> Draw(Wallet wallet, int slotIndex, bool isFirstHeroWay)
    {
        var n = LootBoxesOpenned;
        // Rolls of 34 and above give money, lower ones cloth.
        var first =
            Rng.Game.Range(0, 100) >= MoneyFromRoll
                ? NotRepeatableItemContainer.GetMoney
                : NotRepeatableItemContainer.GetClothLootbox;
        // The hero-way case comes first and ignores the count. Otherwise the count must be at
        // least 1: box 4 takes the fourth entry, weapon 0, and box 10 is the first random one.
        var weapon =
            isFirstHeroWay ? LootContainer.GetLootByIndex(HeroWayWeapon)
            : n <= FirstWeapons.Length ? LootContainer.GetLootByIndex(FirstWeapons[n - 1])
            : LootContainer.GetRandomLoot();
        weapon.OpenLoot();
        var secondRoll = Rng.Game.Range(0, 100);
        yield return Wait.Frame;

        LootSO third;
        // A second weapon needs both the tenth box or later and a roll of at least 51.
        if (n > FirstWeapons.Length && secondRoll >= SecondWeaponFromRoll)
        {
            third = LootContainer.GetRandomLoot();
            third.OpenLoot();
        }
        else
            third = NotRepeatableItemContainer.GetHealth;

        LootSO[] loots = [first, weapon, third];
        var cards = new int[loots.Length];
        for (var i = 0; i < loots.Length; i++)
        {
            cards[i] = GenerateCardsForLoot(loots[i]);
            // Replaces the generated count with 10 for the weapon of the first box or first
            // hero-way box, and for the third card of boxes 1 and 2.
            if (i == 1 && (isFirstHeroWay || n == 1) || i == 2 && n <= 2)
                cards[i] = FirstBoxCards;
            loots[i].AddCards(cards[i]);
        }
        _lootsToGet.AddRange(loots);
        Reveal(cards);
        AddMoney(wallet, MoneyLoot);
        Save(slotIndex);
    }
}
