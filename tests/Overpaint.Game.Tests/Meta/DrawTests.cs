/*
 * Opens gun and cloth boxes on small loot tables and checks both their scripted first results and
 * the odds of the random draws. A box is started with StartBox and then given two steps, after
 * which LootsToGet holds what it drew. Loots it gave are unmarked before the next box where the
 * test needs them to be drawable again. The odds are checked by counting many draws and allowing a
 * band around the expected share.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Meta;

public sealed class DrawTests : MetaTest
{
    /// <summary>
    /// With a share of 0.24, the standard deviation over 4000 draws is about 0.007, so a band of
    /// 0.02 to each side spans about three of them.
    /// </summary>
    private const int Draws = 4000;

    [Fact]
    public void TheFirstNineGunBoxesFollowTheFixedRunAndTheFirstTwoAreGenerous()
    {
        var table = Table([.. GunTable()]);
        var box = GunBox(table);
        var weapons = new List<int>();
        var cards = new List<(int Weapon, int Third)>();
        // The counts are in card order: index 1 is the weapon's and index 2 the third card's,
        // which is health in these boxes.
        box.LootsDrawn += (loots, counts) => cards.Add((counts[1], counts[2]));
        for (var n = 1; n <= 9; n++)
        {
            box.StartBox(Wallet, -1, false, false);
            Step(2);
            weapons.Add(Array.IndexOf(table.Loots, box.LootsToGet[1]));
            Assert.Equal(LootBox.HealthName, box.LootsToGet[2].AssetName);
            // The weapon is unmarked so that a later box can give it again, as the expected run
            // does with 2, 0, 3 and 7.
            box.LootsToGet[1].UnMarkAsUsed();
        }

        // The numbers are positions in the gun table, one for each box.
        Assert.Equal([1, 2, 2, 0, 0, 3, 3, 7, 7], weapons);
        Assert.Equal((10, 10), cards[0]);
        Assert.Equal(10, cards[1].Third);
        Assert.InRange(cards[1].Weapon, 8, 11);
        // From the third box on, the third card falls from ten to four or five.
        Assert.All(cards.Skip(2), card => Assert.InRange(card.Third, 4, 5));
    }

    [Fact]
    public void TheFirstCardPaysCoinsTwoTimesInThree()
    {
        var box = GunBox(Table([.. GunTable()]));
        var coins = 0;
        for (var i = 0; i < 300; i++)
        {
            var before = Wallet.MoneyAmount;
            box.StartBox(Wallet, -1, false, false);
            Step(2);
            // Each box must draw from the full table, so what this one used is released.
            foreach (var loot in box.LootsToGet)
                loot.UnMarkAsUsed();
            if (box.MoneyLoot.AssetName != LootBox.CoinName)
                continue;
            coins++;
            // The amount is taken from the wallet's change, so it shows what was really paid.
            Assert.InRange(Wallet.MoneyAmount - before, 150, 224);
        }
        // Two thirds is 0.667, and over 300 boxes the standard deviation is about 0.027.
        Assert.InRange(coins / 300f, 0.58f, 0.74f);
    }

    [Fact]
    public void ClosedItemsSharpenTheOddsOfTheirRarity()
    {
        // Three closed commons and one closed rare: 76 rolls in 100 give a common, 24 a rare.
        var table = Table([Hat(1, 0), Hat(2, 0), Hat(3, 0), Hat(4, 1), Hat(5, 1, isOpen: true)]);
        var rare = 0;
        // The roll returns 0 for common and 1 for rare, so the sum counts the rares.
        for (var i = 0; i < Draws; i++)
            rare += table.GetLootRarenessByWeight();
        Assert.InRange(rare / (float)Draws, 0.22f, 0.26f);
    }

    [Fact]
    public void AWeightedDrawPicksEachRarityByItsWeightAndEachItemEvenly()
    {
        LootSO[] loots = [Hat(1, 0), Hat(2, 0), Hat(3, 1), Hat(4, 1)];
        var table = Table(loots, Weights(common: 3, rare: 1));
        var counts = new Dictionary<LootSO, int>();
        for (var i = 0; i < Draws; i++)
        {
            var loot = table.GetRandomLoot();
            counts[loot] = counts.GetValueOrDefault(loot) + 1;
        }
        // Entries 0 to 3 are outside the hero way's gate.
        Assert.InRange(counts[loots[0]] / (float)Draws, 0.34f, 0.41f);
        // Rarities weighted 3 to 1 with two items each give every common 0.75 / 2 = 0.375 and
        // every rare 0.25 / 2 = 0.125.
        Assert.InRange(counts[loots[3]] / (float)Draws, 0.10f, 0.15f);
    }

    [Fact]
    public void HeroWayGunsComeFromBoxesOnlyOnceOpen()
    {
        var guns = GunTable();
        // Marking the first four as used takes them out of the draw.
        foreach (var gun in guns.Take(4))
            gun.MarkAsUsed();
        var table = Table([.. guns]);

        // Only hero-way guns and the sniper are drawable, and the gate turns every hero-way pick on to the sniper.
        for (var i = 0; i < 50; i++)
            Assert.Same(guns[7], table.GetRandomLoot());

        // A single card on gun 5 is enough for the gate to let it through.
        guns[5].AddCards(1);
        Assert.Contains(guns[5], Enumerable.Range(0, 50).Select(_ => table.GetRandomLoot()));
    }

    [Fact]
    public void WithEveryItemOpenEveryDrawTakesTheFirstRarity()
    {
        var table = Table([Hat(1, 1, isOpen: true), Hat(2, 0, isOpen: true)]);
        // The table's first item has rarity 1, so a result of 0 means the first rarity and not
        // that of the first item.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(0, table.GetLootRarenessByWeight()));
    }

    [Fact]
    public void AClothBoxGivesARareHatFirstAndCoinsWhenNothingIsLeft()
    {
        var hats = new[] { Hat(1, 0), Hat(2, 1), Hat(3, 0) };
        var table = Table(hats);
        var box = ClothBox(table);

        box.StartBox(Wallet, -1, false, false);
        Step(2);
        Assert.True(box.IsRoulette);
        Assert.Same(hats[1], box.LootsToGet[0]);

        // With the rare hat from the first box and these two open, no closed hat is left to give.
        hats[0].OpenLoot();
        hats[2].OpenLoot();
        var shown = new List<int>();
        box.LootsDrawn += (_, counts) => shown.AddRange(counts);
        box.StartBox(Wallet, -1, false, false);
        Step(2);
        // The roulette stays off, and the one card shown carries the same 100 that the wallet now
        // holds.
        Assert.Equal((false, 100, 100), (box.IsRoulette, Wallet.MoneyAmount, shown.Single()));
    }

    [Fact]
    public void AClothBoxNeverWindsTheGunBoxesCountBackAfterARestart()
    {
        var gunBox = GunBox(Table([.. GunTable()]));
        var clothBox = ClothBox(Table([Hat(1, 1), Hat(2, 0)]));
        for (var i = 0; i < 3; i++)
        {
            gunBox.StartBox(Wallet, -1, false, false);
            Step(2);
            gunBox.LootsToGet[1].UnMarkAsUsed();
        }
        clothBox.StartBox(Wallet, -1, false, false);
        Step(2);
        // The cloth box has been opened after three gun boxes, and the stored count must still be
        // the gun boxes' own.
        Assert.Equal(3, SettingsStore.GetInt("LootboxOpennedCount"));

        RestartWithTheSameFiles();
        StartGame([]);
        var table = Table([.. GunTable()]);
        var again = GunBox(table);
        again.StartBox(Wallet, -1, false, false);
        Step(2);
        // The fourth box after the restart gives position 0, the fourth entry of the fixed run, so
        // the count was read back correctly.
        Assert.Equal((4, 0), (again.LootBoxesOpenned, Array.IndexOf(table.Loots, again.LootsToGet[1])));
    }

    [Fact]
    public void TheGunListNeedsAGunFirst()
    {
        Assert.Equal(8, Table([.. GunTable()]).GetGunSOArray().Length);
        Assert.Empty(Table([Hat(1, 0), Hat(2, 0)]).GetGunSOArray());
        // The one error comes from the table that starts with a hat; the gun table logs nothing.
        Assert.Equal(["Get Empty Gun List"], TakeErrors());
    }
}
