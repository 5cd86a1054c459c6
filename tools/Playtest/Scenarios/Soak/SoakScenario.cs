using Overpaint.Content.Scenes;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Input;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Playtest.Scenarios.FirstHour;
using Playtest.Scenarios.Tutorial;

namespace Playtest.Scenarios.Soak;

/// <summary>
/// Thirty matches of every kind in one run, from a newcomer's tutorial on, then an hour of random clicks, keys,
/// resizes, pauses and leaving that must reach every screen. Nothing may log an error, strand the player, overdraw a
/// balance or leak; and a run killed while it saves leaves saves that load. <c>--short</c> plays a few matches and a
/// few minutes.
/// </summary>
public sealed class SoakScenario : Scenario
{
    private const int Matches = 30;
    private const int ShortMatches = 6;
    private const int WarmMatches = 5;
    private const int ShortWarmMatches = 4;
    private const float ChaosSeconds = 3600;
    private const float ShortChaosSeconds = 300;

    /// <summary>Cups enough to have Royal Battle open from the first menu on.</summary>
    private const int Cups = 60;

    /// <summary>Enough to buy a few things, and too little to buy everything.</summary>
    private const int Money = 3000;

    public const string ScenarioName = "soak";

    public override string Name => ScenarioName;

    public override IReadOnlyList<Act> Acts =>
        [
            new("matches and chaos", MatchesAndChaos, FreshData: true),
            new("killed while saving", KillTest.Play, FreshData: true),
            new(KillTest.BusyAct, KillTest.Busy, OnCall: true),
            new(KillTest.LoadAct, KillTest.Load, OnCall: true),
        ];

    private static void MatchesAndChaos(Driver driver)
    {
        var (matches, warm) = driver.IsShort ? (ShortMatches, ShortWarmMatches) : (Matches, WarmMatches);
        var random = new Random(driver.Seed);

        // Cups enough to open Royal Battle at the first look at the modes, and money to spend in the shops.
        var files = new Node("Loot files").Add(new LootSavingController());
        files.SaveBatllePassCups(Cups);
        files.Node.Destroy();
        ShopSave.SaveMoney(Money);
        var ledger = new Ledger(driver);

        // A newcomer: the first match is the tutorial, which names the player and leads into a Team Brawl.
        TutorialScenario.Straight(driver);

        // The matches after the first Team Brawl: either mode, played out or left, as often each and in a seeded order.
        var deck = Enumerable
            .Range(0, matches - 2)
            .Select(i => (Mode: i % 2 == 0 ? GameMode.TeamBrawl : GameMode.RoyalBattle, Leave: i / 2 % 2 == 1))
            .ToArray();
        random.Shuffle(deck);
        var played = new Dictionary<string, int> { ["tutorial"] = 1 };
        Census? atWarm = null;
        var growth = 0.0;
        for (var match = 2; match <= matches; match++)
        {
            string kind;
            if (match == 2)
            {
                driver.PlayTeamBrawl();
                driver.LeaveResult();
                driver.WaitForMenu();
                kind = "team brawl";
            }
            else
                kind = PlayOne(driver, random, deck[match - 3]);
            played[kind] = played.GetValueOrDefault(kind) + 1;
            driver.ReturnToMenu();

            // The menu's lessons may leave a screen open over it, such as the hero way's, so it is left again after.
            driver.FollowLessons();
            driver.ReturnToMenu();
            var now = Census.Take(driver);
            driver.Figure(
                $"after match {match}",
                $"{kind}, heap {now.Heap >> 10} KiB, nodes {now.Nodes}, hero way step {now.HeroWayStep}"
            );
            if (match == warm)
                atWarm = now;
            if (match == matches && atWarm is { } before)
            {
                driver.Figure("matches", string.Join(", ", played.Select(pair => $"{pair.Key} {pair.Value}")));
                growth = 100.0 * (now.Heap - before.Heap) / before.Heap;
                driver.Figure("heap_growth_percent", growth);
                driver.Figure("object_growth", now.Objects - before.Objects);
                driver.Figure("grown", now.GrowthSince(before));
                driver.Figure("hero way steps climbed", now.HeroWayStep - before.HeroWayStep);
                driver.Expect(now.Objects == before.Objects, "no more objects than at the warm match");

                // Each step climbed lays one more segment along the hero way's bar, and nothing else may.
                driver.Expect(
                    now.Segments - before.Segments == now.HeroWayStep - before.HeroWayStep,
                    $"a bar segment for each step climbed, but {now.Segments - before.Segments} for "
                        + $"{now.HeroWayStep - before.HeroWayStep}"
                );
            }
        }

        var missed = Chaos.Play(driver, random, driver.IsShort ? ShortChaosSeconds : ChaosSeconds);
        ledger.Report();

        // A few matches leave the heap too close to its start to tell a leak from noise, and a few minutes of chaos
        // cannot be asked to reach everywhere.
        if (!driver.IsShort)
        {
            driver.Expect(growth <= 5, $"the heap to grow by 5 % at most from match {warm} to {matches}");
            driver.Expect(
                missed.Count == 0,
                $"an hour at the controls to reach every place, but not {string.Join(", ", missed)}"
            );
            driver.Expect(played.Count >= 5, $"every mode, played out and left, but {played.Count} kinds");
        }
    }

    /// <summary>Plays a match of that mode, or leaves it part-way through. Gives what was played.</summary>
    private static string PlayOne(Driver driver, Random random, (GameMode Mode, bool Leave) match)
    {
        var mode = match.Mode;
        driver.PickMode(mode);
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 60, "the match to start");
        var name = mode == GameMode.TeamBrawl ? "team brawl" : "royal battle";
        bool IsOver() => !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive;
        switch (match.Leave ? 0 : 1 + random.Next(2))
        {
            case 0:
                // Leaves part-way through, from the in-match settings, unless the match is over first.
                var leaveAt = Time.Now + 5 + random.Next(20);
                // The settings' icon, and its key, wait while the player waits to respawn.
                driver.FightUntil(
                    pilot,
                    () => IsOver() || Time.Now > leaveAt && driver.FindButton("Match settings") is not null
                );
                if (IsOver())
                    return name;
                driver.Press(Key.O);
                driver.Run(0.4f);
                if (IsOver() && driver.FindButton("Leave match") is null)
                    return name;
                driver.Click("Leave match");
                return $"{name} left";
            case 1 when mode == GameMode.TeamBrawl:
                driver.PlayTeamBrawl();
                return name;
            default:
                driver.FightUntil(pilot, IsOver);
                return name;
        }
    }

    /// <summary>The heap and the live objects of every world, counted at the menu once the game has settled.</summary>
    /// <remarks>The hero way's bar segments are counted apart: there is one for each step climbed, by design.</remarks>
    private sealed record Census(long Heap, int Nodes, Dictionary<string, int> ByName, int Segments, int HeroWayStep)
    {
        public int Objects => ByName.Values.Sum();

        public static Census Take(Driver driver)
        {
            // Delayed calls and fading effects settle before counting.
            driver.Run(3);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            var byName = new Dictionary<string, int>();
            var bar = driver.Find<BattlePassView>().Bar.Node;
            foreach (var component in driver.World.Scenes.FindAll<Component>())
            {
                if (component.Node.Parent == bar)
                    continue;
                var name = $"{component.Node.Name}/{component.GetType().Name}";
                byName[name] = byName.GetValueOrDefault(name) + 1;
            }
            return new(
                GC.GetTotalMemory(forceFullCollection: true),
                driver.World.NodeCount,
                byName,
                bar.Children.Count,
                driver.Find<BattlePass>().Level
            );
        }

        /// <summary>The components that there are more of than before, most first.</summary>
        public string GrowthSince(Census before) =>
            string.Join(
                ", ",
                ByName
                    .Select(pair => (pair.Key, More: pair.Value - before.ByName.GetValueOrDefault(pair.Key)))
                    .Where(pair => pair.More > 0)
                    .OrderByDescending(pair => pair.More)
                    .Take(12)
                    .Select(pair => $"{pair.Key} +{pair.More}")
            );
    }

    /// <summary>Watches, every step, that no balance of money or cards goes below zero.</summary>
    private sealed class Ledger
    {
        private readonly Driver _driver;
        private Wallet? _wallet;
        private int _lowestMoney = int.MaxValue;
        private int _lowestCards = int.MaxValue;

        public Ledger(Driver driver)
        {
            _driver = driver;
            driver.Stepped += Watch;
        }

        public void Report()
        {
            _driver.Stepped -= Watch;
            _driver.Figure("lowest money", _lowestMoney);
            _driver.Figure("lowest cards", _lowestCards);
        }

        private void Watch()
        {
            _wallet ??= _driver.World.Scenes.FindAll<Wallet>().FirstOrDefault();
            if (_wallet is not { } wallet)
                return;
            _lowestMoney = Math.Min(_lowestMoney, wallet.MoneyAmount);
            _driver.Expect(wallet.MoneyAmount >= 0, $"money never below zero, but {wallet.MoneyAmount}");
            foreach (var loot in LootCatalogue.Saved)
            {
                if (loot is not MultiplyLootSO counted)
                    continue;
                _lowestCards = Math.Min(_lowestCards, counted.PlayerHaveCards);
                _driver.Expect(
                    counted.PlayerHaveCards >= 0,
                    $"cards never below zero, but {loot.AssetName} has {counted.PlayerHaveCards}"
                );
            }
        }
    }
}
