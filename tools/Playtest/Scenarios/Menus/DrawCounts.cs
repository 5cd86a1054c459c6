/*
 * Checks the draw code on the game's tables without playing the opening scene. Play opens nine gun
 * boxes through one reused GunLootbox and compares their weapons with the fixed run, then hands
 * the gun and cloth tables to Measure, which rolls rarities alone and opens nothing. Release takes
 * the used marks off a box's loot before the next one starts.
 */
using Overpaint.Content.Screens.Shop;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;

namespace Playtest.Scenarios.Menus;

/// <summary>
/// Opens many gun and cloth boxes on the game's own tables, as the opening scene does, and prints how often each
/// rarity came against what the weights promise.
/// </summary>
internal static class DrawCounts
{
    private const int Boxes = 2000;

    public static void Play(Driver driver)
    {
        driver.PrepareVeteran();
        driver.Boot();
        driver.Run(0.5f);
        var tables = driver.World.Scenes.FindAll<LootContainer>().ToList();
        var guns = tables.First(table => table.Node.Name == "Gun table");
        var cloth = tables.First(table => table.Node.Name == "Cloth table");
        var wallet = driver.Find<Wallet>();

        var box = guns.Node.Add(
            new GunLootbox
            {
                NotRepeatableItemContainer = guns.Node.Require<NotRepeatableItemContainer>(),
                LootContainer = guns,
            }
        );
        var firstNine = new List<int>();
        for (var n = 1; n <= 9; n++)
        {
            box.StartBox(wallet, -1, false, false);
            driver.Step(2);
            firstNine.Add(Array.IndexOf(guns.Loots, box.LootsToGet[1]));
            Release(box);
        }
        driver.Figure("first_nine", string.Join(" ", firstNine));
        driver.Expect(firstNine.SequenceEqual(GunLootbox.FirstWeapons), "the first nine boxes to follow the fixed run");

        Measure(driver, "gun", guns);
        Measure(driver, "cloth", cloth);
    }

    private static void Measure(Driver driver, string name, LootContainer table)
    {
        // Counts follow the order of the LootWeight rows, so closed[i] belongs to row i below.
        var closed = table
            .LootWeight.Select(row => table.Loots.Count(loot => !loot.IsOpen && loot.Rarness == row.Rarness))
            .ToArray();
        var total = table.LootWeight.Select((row, i) => row.Weight * closed[i]).Sum();
        var rare = 0;
        for (var i = 0; i < Boxes; i++)
            rare += table.GetLootRarenessByWeight() == (int)ItemRarity.Rare ? 1 : 0;
        // Row 1 is read as the rare one. With weights 3 and 1, four closed common items and two
        // closed rare ones, the share is 1 * 2 / (3 * 4 + 1 * 2), about 0.14.
        var promised = table.LootWeight[1].Weight * closed[1] / total;
        // Rolls come in hundredths, so a share can be off by up to one of them.
        driver.Figure($"{name}_rare_share", rare / (float)Boxes);
        driver.Figure($"{name}_rare_weighted", promised);
        // Over 2000 rolls a share's standard deviation is at most about 0.011, so 0.04 covers a
        // hundredth of rounding and over two and a half deviations.
        driver.Expect(MathF.Abs(rare / (float)Boxes - promised) < 0.04f, $"{name} draws to follow their weights");
    }

    private static void Release(LootBox box)
    {
        foreach (var loot in box.LootsToGet)
            loot.UnMarkAsUsed();
    }
}
