using Overpaint.Content.Screens.Shop;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.UI.Menu;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios.Menus;

/// <summary>
/// The main menu, both shops and the settings, worked by pointer and keys: a first visit that is refused what it
/// cannot pay for, a second that pays, a third that takes it all into a match, and Royal Battle once unlocked.
/// </summary>
public sealed class MenusScenario : Scenario
{
    public const string Name_ = "menus";
    public const string NewName = "Painty";
    public const string Country = "ar";

    public override string Name => Name_;

    public override IReadOnlyList<Act> Acts =>
        [
            new("browse", MenuVisits.Browse),
            new("upgrade", MenuVisits.Upgrade),
            new("next match", MenuVisits.NextMatch),
            new("royal battle", MenuVisits.RoyalBattle, FreshData: true),
            new("boxes 1 to 3", BoxDraws.FirstNine, FreshData: true),
            new("boxes 4 to 6", BoxDraws.FirstNine),
            new("boxes 7 to 9", BoxDraws.FirstNine),
            .. Enumerable
                .Range(0, BoxDraws.SeededRuns)
                .Select(run => new Act(
                    $"seeded boxes {run + 1}",
                    driver => BoxDraws.Seeded(driver, run),
                    FreshData: run == 0,
                    SeedOffset: run
                )),
        ];

    /// <summary>Writes the loot file as the game would, with some entries changed. Call it before booting.</summary>
    /// <param name="fresh">Starts from the catalogue's own state rather than from the file that is there.</param>
    public static void PrepareLoot(Action<Func<string, int>, SaveLootStruct> edit, bool fresh = false)
    {
        var files = new Node("Loot files").Add(new LootSavingController());
        var loots = LootCatalogue.Saved;
        var saved = new SaveLootStruct(loots);
        if (!fresh && files.IsLootSaveExist())
        {
            files.LoadLootSaveFile(loots, loots.Length);
            saved = files.SaveLoot;
        }
        edit(name => Array.FindIndex(loots, loot => loot.AssetName == name), saved);
        files.SaveLootsByStruct(saved);
        files.Node.Destroy();
    }

    public static void Own(SaveLootStruct saved, int index, int cards = SaveLootStruct.NoCards)
    {
        (saved.IsOpen[index], saved.IsAvaliableInShop[index], saved.MarkAsUsedCount[index]) = (true, true, 1);
        if (cards != SaveLootStruct.NoCards)
            saved.PlayerHaveCards[index] = cards;
    }

    public static void SetMoney(int money) => ShopSave.SaveMoney(money);

    public static MenuCharacterSkin MenuSkin(Driver driver) => driver.Find<MenuCharacterSkin>();

    public static ShopCard CardOf(Driver driver, string weapon) =>
        driver.Find<CardGrid>().Cards.First(card => card.LootInfo.Name == weapon);

    public static LootSO Loot(string assetName) => LootCatalogue.Saved.First(loot => loot.AssetName == assetName);

    public static int Money(Driver driver) => driver.Find<Wallet>().MoneyAmount;

    public static string Settings() =>
        $"{GameSettings.Name}, {GameSettings.CountryCode}, {GameSettings.Volume:0.00}, {GameSettings.IsVibrationEnable}";
}
