/*
 * Pins down what loot costs, how cards become levels, and what loot and the wallet leave in the
 * save files. Prices are read straight from loot objects built by hand. The card test also needs a
 * game node holding a saving controller and a game controller that lists the gun, because it
 * checks the saved file and the analytics lines as well as the gun itself. The wallet test needs
 * only a wallet on a node and the file store of the base class.
 */
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Meta;

public sealed class LootTests : SaveTest
{
    /// <summary>
    /// With a base of 10, a gun adds 10 per level (level 4 gives 50), health adds 10 per five full
    /// levels (level 4 stays at 10, level 5 gives 20), and cloth parts stay at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(4, 50, 10)]
    [InlineData(5, 60, 20)]
    [InlineData(10, 110, 30)]
    public void EachKindHasItsOwnPriceOfALevel(int level, int gun, int health)
    {
        var item = new ItemSO
        {
            AssetName = "Item",
            Name = "Item",
            Level = level,
        };

        Assert.Equal(gun, new MultiplyLootSO("Gun", item, 10).NeedToOpenItem);
        Assert.Equal(health, new HealthLootSO("Health", item, 10).NeedToOpenItem);
        Assert.Equal(10, new ClothTokenMultiplyLootSO("Parts", item, 10).NeedToOpenItem);
    }

    [Fact]
    public void AGunOpensWithItsFirstCardsAndSpendsThemOnLevels()
    {
        var gun = Gun("BazookaLootSO");
        var game = new Node("Game");
        game.Add(new LootSavingController());
        game.Add(
            new GameController
            {
                LootsSO = [gun],
                LootBoxScene = game,
                CameraFollow = Activator.CreateInstance<CameraFollow>(),
            }
        );
        var changes = 0;
        gun.SubscribeOnUpgradeEvent(() => changes++);

        gun.OpenLoot();
        Assert.Equal((false, false, true), (gun.IsOpen, gun.IsCanOpen(), gun.IsNewLoot));
        // Of the 35 cards, 10 pay for level 1 and 20 for level 2. The 5 left cannot pay the 30 for
        // level 3, so further calls leave level and cards alone.
        gun.AddCards(35);
        gun.OpenLoot();
        for (var i = 0; i < 3; i++)
            gun.Upgrade();
        gun.Upgradeinfo(); // A level that the cards cannot pay for costs nothing.

        Assert.Equal((true, false, 2, 5, 3), (gun.IsOpen, gun.IsNewLoot, gun.Level, gun.PlayerHaveCards, changes));
        Assert.Equal(5 / 30f, gun.Progression());
        AssertFile("newSavingLoot", "02 01000000 03'Gun' 02000000 01 02000000 01 05000000");
        Assert.Equal(
            """
            {"event":"weapon_unlocked","params":{"weapon_name":"Bazooka"}}
            {"event":"weapon_upgraded","params":{"weapon_name":"Bazooka","weapon_level":1}}
            {"event":"weapon_upgraded","params":{"weapon_name":"Bazooka","weapon_level":2}}
            """,
            TextOf("analytics.jsonl").TrimEnd()
        );
    }

    [Theory]
    [InlineData("PistolLootSO", 0, true, 1)]
    [InlineData("PistolLootSO", 5, true, 5)]
    [InlineData("BazookaLootSO", 0, false, 0)]
    public void OnlyThePistolCannotBeClosed(string name, int savedUses, bool isOpen, int uses)
    {
        // Both names get the same weapon type from the helper, so the asset name alone decides
        // which gun stays open.
        var gun = Gun(name);
        Assert.Equal(isOpen, gun.IsOpen);

        // The load says closed, yet the pistol stays open and its use count is raised to at least
        // 1: a saved 0 becomes 1 and a saved 5 stays 5.
        gun.Load(playerHaveCards: 3, savedUses, level: 2, isOpen: false, isAvaliableInShop: true);
        Assert.Equal((isOpen, uses), (gun.IsOpen, gun.MarkAsUsedCount));

        gun.ResetData();
        Assert.Equal((isOpen, 0, 0), (gun.IsOpen, gun.Level, gun.PlayerHaveCards));
    }

    [Fact]
    public void TheWalletSavesGainsAndPurchasesAndRefusesDebt()
    {
        var wallet = new Node("Wallet").Add(new Wallet());
        wallet.SetMoneyAmount(40);
        // One more than the 40 held, so nothing is taken, and neither this refusal nor
        // SetMoneyAmount writes a file.
        wallet.GetMoney(41);
        Assert.Empty(Files.Names);

        wallet.AddMoney(10);
        Assert.Equal(50, ShopSave.LoadMoney());
        wallet.GetMoney(50);
        AssertFile("MoneySave", "01 00000000");
    }

    private static MultiplyLootSO Gun(string name) =>
        new(
            name,
            new GunSO
            {
                AssetName = "Gun",
                Name = "Gun",
                WeaponType = WeaponType.Bazooka,
            },
            needToOpenItem: 10
        );
}
