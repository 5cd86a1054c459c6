/*
 * Compares the authored loot tables, outfits, health upgrade, country slots and mode picker with
 * what the game looks up in them by position, name or number. The loot tests read LootCatalogue
 * directly, while the others build the screen or component they need on a bare node. Several
 * positions matter, such as those of the first guns and the border between hats and bodies in the
 * saved list, so reordering a table can break a test even when its contents stay the same.
 */
using Overpaint.Content.Models.Outfits;
using Overpaint.Content.Screens.Menu;
using Overpaint.Content.Screens.Settings;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Content.Tuning;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.UI.Settings;

namespace Overpaint.Game.Tests.Meta;

/// <summary>What the shop, the boxes and the menus ask of the authored content.</summary>
public sealed class CatalogueTests : MetaTest
{
    [Fact]
    public void TheGunTableHoldsEveryWeaponButTheRollerWhereTheDrawsExpectThem()
    {
        var guns = LootCatalogue.Guns;
        var types = guns.Select(loot => ((GunSO)loot.Loot).WeaponType).ToList();
        // Both sides are sorted, so this checks which weapons there are and that none comes twice,
        // not where they stand.
        Assert.Equal(Enum.GetValues<WeaponType>().Where(type => type != WeaponType.Roller).Order(), types.Order());
        Assert.All(guns, loot => Assert.Equal(typeof(MultiplyLootSO), loot.GetType()));

        Assert.Equal((WeaponType.Pistol, LootSO.PistolName), (types[1], guns[1].AssetName));
        // A first gun box gives ten pistol cards, as DrawTests checks, so a need of at most ten is
        // met by that one box.
        Assert.InRange(guns[1].NeedToOpenItem, 1, 10);
        Assert.Equal(WeaponType.Bazooka, types[2]);
        // The range takes entries 4, 5 and 6. The names are sorted, so these three may swap places
        // among themselves.
        Assert.Equal(["AUTOMATIC RIFLE", "BLOBLOBBER", "GRANADE GUN"], guns[4..7].Select(loot => loot.Name).Order());
    }

    [Fact]
    public void TheFixedLootsHaveTheNamesThatTheDrawsCompare()
    {
        Assert.Equal(
            (LootBox.HealthName, LootBox.ClothPartsName, LootBox.CoinName),
            (LootCatalogue.Health.AssetName, LootCatalogue.ClothLootParts.AssetName, LootCatalogue.Coin.AssetName)
        );
        // The same limit holds for health, which also gets ten cards from the first gun box.
        Assert.InRange(LootCatalogue.Health.NeedToOpenItem, 1, 10);
    }

    [Fact]
    public void ThereAreEnoughHatsAndBodiesEachWithItsModelAndPlaceInTheSave()
    {
        // Items available from the start are left out, so the minimums below count what a box can
        // still give.
        LootSO[] Drawn(LootSO[] list) => [.. list.Where(loot => !loot.IsAvaliableFromStart)];
        Assert.True(Drawn(LootCatalogue.Hats).Length >= 18);
        Assert.True(Drawn(LootCatalogue.Bodies).Length >= 10);

        var outfits = Wardrobe.Hats.Concat(Wardrobe.Bodies).Select(outfit => outfit.Id).ToHashSet();
        foreach (var list in new[] { LootCatalogue.Hats, LootCatalogue.Bodies, LootCatalogue.Paints })
        {
            var items = list.Select(loot => (ShopItem)loot.Loot).ToList();
            // Exactly one item in each list carries the default id; the next check keeps the other
            // ids unique within the list.
            Assert.Single(items, item => item.ItemID == Wardrobe.DefaultId);
            Assert.Equal(items.Count, items.DistinctBy(item => item.ItemID).Count());
            Assert.All(items, item => Assert.NotNull(item.ItemImage));
            // Paints and the item with id 0 are excused from having an outfit in the wardrobe.
            Assert.All(
                items.Where(item => item.ItemID != 0 && item is not PaintShopItem),
                item => Assert.Contains(item.ItemID, outfits)
            );
        }
        // Both rarities must occur among the drawable items, and no third one may.
        foreach (var list in new[] { LootCatalogue.Hats, LootCatalogue.Bodies })
            Assert.Equal([0, 1], Drawn(list).Select(loot => loot.Rarness).Distinct().Order());

        var saved = LootCatalogue.Saved;
        // IndexOf gives -1 for a hat that is missing, so the lower bound of 0 also proves that
        // each hat is in the saved list. Hats must end before FirstBodyIndex, where the bodies
        // begin.
        Assert.All(
            LootCatalogue.Hats,
            hat => Assert.InRange(Array.IndexOf(saved, hat), 0, LootCatalogue.FirstBodyIndex - 1)
        );
        Assert.All(
            LootCatalogue.Bodies,
            body => Assert.True(Array.IndexOf(saved, body) >= LootCatalogue.FirstBodyIndex)
        );
        Assert.Equal(saved.Length, saved.Select(loot => loot.AssetName).Distinct().Count());
        // A first cloth box is expected to give a rare hat, so the cloth table needs at least one.
        Assert.Contains(LootCatalogue.Cloth, loot => loot.Rarness == 1 && loot.Loot is HeadShopItem);
    }

    [Fact]
    public void HealthGrowsByMoreThanTenALevel()
    {
        var stats = new Node("Stats").Add(
            new CharcterStatsManager
            {
                DefaultHealth = CharacterTuning.DefaultHealth,
                PlayerSO = CharacterTuning.HealthUpgrade,
            }
        );
        // The pairs run from levels 1 and 2 up to 20 and 21, and a gain of exactly 10 fails.
        Assert.All(
            Enumerable.Range(1, 20),
            level => Assert.True(stats.GetHealthOfLevel(level + 1) - stats.GetHealthOfLevel(level) > 10)
        );
    }

    [Fact]
    public void EveryFlagAndTheDefaultHaveASlotInTheCountryList()
    {
        var countries = CountryScreen.Build(new Node("Settings").Add(new Canvas()));
        var codes = countries.Slots.Select(slot => slot.CountryCode).ToList();
        // The order counts here: the default code comes first, then the flags as Flags.All lists
        // them.
        Assert.Equal(
            [Game.Core.Settings.GameSettings.DefaultCountryCode, .. Flags.All.Select(flag => flag.Name)],
            codes
        );
        Assert.True(codes.Count > 200);
    }

    [Fact]
    public void RoyalBattleUnlocksAtFiftyCups()
    {
        var picker = ModePicker.Build(new Node("Menu"));
        Assert.Equal((50, true), (picker.BattleRoyale.CupsToUnlock, picker.BattleRoyale.IsLocked));
    }
}
