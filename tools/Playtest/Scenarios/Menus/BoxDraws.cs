using System.Text.Json;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.Meta.Opening.Roulette;

namespace Playtest.Scenarios.Menus;

/// <summary>
/// Boxes put ready in the three slots before each start and opened there by pointer, as a player opens them. The
/// first nine gun boxes follow the fixed run. Later boxes, over many seeds, are tallied against the odds that the
/// weights give each draw from the table as it stood.
/// </summary>
internal static class BoxDraws
{
    public const int SeededRuns = 24;

    private const string TallyFile = "box-tally.json";
    private const int Slots = 3;
    private const float SettleSeconds = 0.8f;

    internal sealed record Tally(int Draws, int Rare, double Expected, double Variance);

    /// <summary>Three gun boxes more of the first nine, with the counter carried on from the act before.</summary>
    public static void FirstNine(Driver driver)
    {
        var counter = SettingsStore.GetInt("LootboxOpennedCount");
        if (counter == 0)
            driver.PrepareVeteran();
        PrepareSlots(BoxContainer.GunBox, BoxContainer.GunBox, BoxContainer.GunBox);
        driver.Boot();
        driver.Run(1);
        if (counter == 0)
            driver.Inspect("menu-with-boxes");
        var slots = driver.Find<LootboxSlotsController>();
        var guns = driver.Find<BoxContainer>().GetLootContainer(BoxContainer.GunBox);
        for (var i = 0; i < Slots; i++)
        {
            var n = counter + i + 1;
            var box = Open(driver, slots.LootBoxes[i], n == 1 ? "first-box" : null);
            var weapon = Array.IndexOf(guns.Loots, box.LootsToGet[1]);
            driver.Figure($"box_{n}_weapon", weapon);
            driver.Expect(
                weapon == GunLootbox.FirstWeapons[n - 1],
                $"gun box {n} to give entry {GunLootbox.FirstWeapons[n - 1]}"
            );
            driver.Expect(box.LootsToGet[2].AssetName == LootBox.HealthName, $"gun box {n} to end on health");
        }
    }

    /// <summary>Three gun boxes or three cloth boxes past the first nine, from one table state and a seed of their own.</summary>
    public static void Seeded(Driver driver, int run)
    {
        if (run == 0)
        {
            driver.PrepareVeteran();
            SettingsStore.SetInt("_isGeneratedClothLootBefore", 1);
        }
        SettingsStore.SetInt("LootboxOpennedCount", 20);
        PrepareTables();
        var kind = run % 2 == 0 ? BoxContainer.GunBox : BoxContainer.ClothBox;
        PrepareSlots(kind, kind, kind);
        driver.Boot();
        driver.Run(1);

        var boxes = driver.Find<BoxContainer>();
        var slots = driver.Find<LootboxSlotsController>();
        var tallies = Load(driver);
        for (var i = 0; i < Slots; i++)
        {
            var table = boxes.GetLootContainer(kind);
            var odds = RareOdds(table);
            var box = Open(
                driver,
                slots.LootBoxes[i],
                run < 2 && i == 0 ? $"{(run == 0 ? "gun" : "cloth")}-box" : null
            );
            var name = kind == BoxContainer.GunBox ? "gun" : "cloth";
            tallies[name] = Add(tallies[name], box.LootsToGet[kind == BoxContainer.GunBox ? 1 : 0], odds);
            // A second weapon in the third card comes from the same table, with the first one held back.
            if (kind == BoxContainer.GunBox && box.LootsToGet[2].Loot is GunSO)
                tallies[name] = Add(tallies[name], box.LootsToGet[2], odds);
        }
        Save(driver, tallies);
        if (run < SeededRuns - 1)
            return;

        foreach (var (name, tally) in tallies)
        {
            var spread = Math.Sqrt(tally.Variance);
            driver.Figure($"{name}_draws", tally.Draws);
            driver.Figure($"{name}_rare", tally.Rare);
            driver.Figure($"{name}_rare_by_weights", Math.Round(tally.Expected, 1));
            // Three standard deviations, and one draw for the rolls' hundredths.
            driver.Expect(
                Math.Abs(tally.Rare - tally.Expected) <= 3 * spread + 1,
                $"{name} boxes to give rare items as their weights promise"
            );
        }
    }

    /// <summary>The chance of a rare draw by the weights, for a table as it stands.</summary>
    private static double RareOdds(LootContainer table)
    {
        double Weighted(int rarity) =>
            table.LootWeight.First(row => row.Rarness == rarity).Weight
            * table.Loots.Count(loot => !loot.IsOpen && loot.Rarness == rarity);
        var rare = Weighted((int)ItemRarity.Rare);
        return rare / (rare + Weighted((int)ItemRarity.Common));
    }

    private static Tally Add(Tally tally, LootSO drawn, double odds) =>
        new(
            tally.Draws + 1,
            tally.Rare + (drawn.Rarness == (int)ItemRarity.Rare ? 1 : 0),
            tally.Expected + odds,
            tally.Variance + odds * (1 - odds)
        );

    /// <summary>Photographs a reward once its entrance has played out, as a player would first take it in.</summary>
    private static void Settled(Driver driver, string shot)
    {
        driver.Run(SettleSeconds);
        driver.Shot(shot);
    }

    /// <summary>Clicks the slot and works the opening scene until the menu is back.</summary>
    private static LootBox Open(Driver driver, LootboxSlot slot, string? shot)
    {
        var boxes = driver.Find<BoxContainer>();
        driver.Expect(slot.ActualState is LootboxReadyState, "a ready box in the slot");
        // The menu's lessons hold the whole menu for a moment after it opens.
        driver.WaitUntil(() => slot.LootBoxUIView.Button.CanBeClicked, 3, "the slot to take a click");
        driver.Click(slot.LootBoxUIView.Button);
        driver.WaitUntil(() => boxes.IsOpen, 3, "the box scene");
        var box = boxes.OpenedBox!;
        var shooter = boxes.Node.GetBelow<CardShooter>()!;
        // The roulette outlasts the box scene, and its prize is shown over the menu.
        var roulette = driver.Find<Spinner>();
        bool Busy() => boxes.IsOpen || roulette.IsSpinning || roulette.RouletteRevard.IsOpen;
        for (var end = Time.Now + 30; Busy() && Time.Now < end; )
        {
            if (driver.FindButton("Accept") is { } accept)
            {
                if (shot != null)
                    Settled(driver, shot);
                driver.Click(accept);
            }
            else if (driver.FindButton("Take prize") is { } prize)
            {
                if (shot != null)
                    Settled(driver, shot);
                driver.Click(prize);
            }
            else if (shooter.IsCardActivate && shooter.TurnedCount < shooter.CardsToTurn)
            {
                driver.Click(shooter.Layout!.Cards[shooter.TurnedCount]);
                driver.Run(0.8f);
            }
            else
                driver.Step();
        }
        driver.Run(0.5f);
        driver.Expect(!Busy() && slot.ActualState is LootboxEmptyState, "the slot empty and the menu back");
        return box;
    }

    private static void PrepareSlots(params int[] kinds)
    {
        var files = new Node("Slot files").Add(new LootSavingController());
        for (var i = 0; i < kinds.Length; i++)
            files.SaveSpecialLootTimerToFile(new ReadyBox(kinds[i]), i);
        files.Node.Destroy();
    }

    /// <summary>
    /// One starting state for every seed: two common guns and a rare one to find, the hero way's guns won, and the
    /// cloth table's hero-way entries owned, so that no draw is turned aside by the hero-way gate.
    /// </summary>
    private static void PrepareTables() =>
        MenusScenario.PrepareLoot(
            (index, saved) =>
            {
                foreach (var gun in LootCatalogue.Guns)
                {
                    var at = index(gun.AssetName);
                    var owned = gun.AssetName is not ("MachineGunLootSO" or "ShotGunLootSO" or "SniperRifleLootSO");
                    (saved.IsOpen[at], saved.IsAvaliableInShop[at], saved.MarkAsUsedCount[at]) = (owned, owned, 1);
                }
                for (var entry = 0; entry < LootCatalogue.Cloth.Length; entry++)
                {
                    var at = index(LootCatalogue.Cloth[entry].AssetName);
                    var owned = entry is >= 4 and <= 6;
                    (saved.IsOpen[at], saved.IsAvaliableInShop[at]) = (owned, owned);
                }
            },
            fresh: true
        );

    private static Dictionary<string, Tally> Load(Driver driver)
    {
        var path = Path.Combine(driver.DataPath, TallyFile);
        return File.Exists(path)
            ? JsonSerializer.Deserialize<Dictionary<string, Tally>>(File.ReadAllText(path))!
            : new() { ["gun"] = new(0, 0, 0, 0), ["cloth"] = new(0, 0, 0, 0) };
    }

    private static void Save(Driver driver, Dictionary<string, Tally> tallies) =>
        File.WriteAllText(Path.Combine(driver.DataPath, TallyFile), JsonSerializer.Serialize(tallies));

    /// <summary>What a slot's timer saves for a box whose countdown has run out.</summary>
    private sealed class ReadyBox(int kind) : ISlotTimer
    {
        private const int ReadyState = 3;

        public bool IsTimerActive => false;
        public bool IsShortLootbox => false;
        public string TimerStartTime => "";
        public bool IsCanOpen => true;
        public int StateIndex => ReadyState;
        public int LootboxItemIndex => kind;
    }
}
