using System.Text.Json;
using Overpaint.Content.Scenes;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.Paint;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Prepare;

namespace Playtest.Scenarios.RoyalBattle;

/// <summary>
/// Royal Battle on the island: boxes broken, tokens picked up and dropped, ten colours on the floor, and the poison's
/// bite; one match fought to the end, and one lost in the poison, each with the place it earned.
/// </summary>
public sealed class RoyalBattleScenario : Scenario
{
    private const int Teams = 10;

    public override string Name => "royal-battle";

    public override IReadOnlyList<Act> Acts => [new("loss", Loss), new("fight", FightToTheEnd)];

    /// <summary>
    /// Hides at the shore from the bots, and waits there for the poison, which bites until the player is out. A bot
    /// that finds the player first ends that match before the poison comes, and the player tries again in the next.
    /// </summary>
    private static void Loss(Driver driver)
    {
        var (pilot, roster) = Enter(driver);
        driver.Shot("start");
        for (var match = 1; ; match++)
        {
            var watch = new RoyalWatch(driver);

            // It paints its way to the shore, and lies low in its paint there until the poison comes for it.
            var (bots, start) = (0, Time.Now);
            var shore = pilot.Position.IgnoreY().Normalized * 80;
            for (var end = Time.Now + 150; pilot.IsPlaying; driver.Step())
            {
                driver.Expect(Time.Now < end, "a death");
                bots = roster.CurrentBots.Count(bot => bot.IsAlive);
                var heading = pilot.SteerToward(shore);
                pilot.FireAt(pilot.Position + heading * 6);
                pilot.Swim(pilot.Player.PlayerSwimmer.IsSwim || pilot.DistanceTo(shore) < 14);
            }
            pilot.LetGo();
            if (watch.Bites == 0)
            {
                driver.Figure($"match {match}: seconds the player hid before a bot found it", Time.Now - start);
                driver.Expect(match < 3, "a death in the poison in three matches");
                Result(driver);
                watch.Stop();
                PlayAgain(driver, pilot);
                continue;
            }
            watch.ExpectPoisonBites();

            var (place, reason) = Result(driver);
            driver.Expect(reason == "player_dead", "a loss");
            driver.Figure("bots alive at the player's death", bots);
            driver.Figure("bots fallen before the result", bots - roster.CurrentBots.Count(bot => bot.IsAlive));
            driver.Figure("place", place);
            driver.Expect(place == bots + 1, "the place one behind the bots still alive");
            watch.Report();
            watch.Stop();
            return;
        }
    }

    /// <summary>From the result screen to the next Royal Battle match, through the menu.</summary>
    private static void PlayAgain(Driver driver, Autopilot pilot)
    {
        driver.Click("Next");
        driver.WaitUntil(() => driver.FindButton("Play") is not null, 30, "the menu again");
        driver.PickMode(GameMode.RoyalBattle);
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle), 30, "the island again");
        driver.WaitUntil(() => pilot.IsPlaying, 40);
    }

    /// <summary>Breaks a box, takes its token, and fights until the match ends, whichever way; a win takes first place.</summary>
    private static void FightToTheEnd(Driver driver)
    {
        var (pilot, roster) = Enter(driver);
        var watch = new RoyalWatch(driver);
        var boxes = driver.Find<RBLootBoxController>();
        // A bot may break the box first; the player then goes for the next nearest, as a player would.
        for (var tries = 1; boxes.DestroyedByPlayer == 0; tries++)
        {
            driver.Expect(tries <= 3 && pilot.IsPlaying, "a box broken in three tries");
            var box = boxes.CurentLootBoxes.MinBy(box => pilot.DistanceTo(box.GetTargetPosition()))!;
            pilot.Shoot(box, () => !boxes.CurentLootBoxes.Contains(box), seconds: 30);
        }
        driver.Shot("box broken");
        driver.Figure("boxes broken by the player", boxes.DestroyedByPlayer);
        driver.Expect(boxes.DestroyedByPlayer >= 1, "the box counted as the player's");

        var handler = pilot.Player.TokenHandler;
        for (var end = Time.Now + 15; handler.TokenCount == 0; driver.Step())
        {
            driver.Expect(Time.Now < end && pilot.IsPlaying, "the box's token picked up");
            if (watch.NearestToken(pilot.Position) is { } token)
                pilot.SteerToward(token.GetTargetPosition());
        }
        pilot.LetGo();
        driver.Figure("tokens picked up", handler.TokenCount);
        driver.Shot("token");

        // The first match is watched whole; then more are played, up to four, until one is won.
        for (var match = 1; !PlayOut(driver, pilot, roster, match == 1 ? watch : null); match++)
        {
            driver.Expect(match < 4, "a win in four matches");
            PlayAgain(driver, pilot);
        }
    }

    /// <summary>A hundred seconds into a later match, by when the poison's edge crosses the middle of the island.</summary>
    private const int PoisonShot = 5;

    /// <summary>Fights until the match ends, and checks the place it earned. True for a win.</summary>
    private static bool PlayOut(
        Driver driver,
        Autopilot pilot,
        RoyalBattleCharacterController roster,
        RoyalWatch? watch
    )
    {
        var start = Time.Now;
        int? botsAtDeath = null;
        void Watch()
        {
            if (botsAtDeath is null && !pilot.Player.IsAlive)
                botsAtDeath = roster.CurrentBots.Count(bot => bot.IsAlive);
        }
        driver.Stepped += Watch;

        bool IsOver() => !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive;
        for (var shot = 1; !pilot.Fight(IsOver, 20); shot++)
        {
            driver.Expect(shot < 15, "the poison to end the match within five minutes");
            if (watch is not null)
                driver.Shot($"match-{shot}");
            else if (shot == PoisonShot)
                driver.Shot("poison closing in");
        }
        driver.Stepped -= Watch;

        var (place, reason) = Result(driver);
        driver.Figure("seconds played", Time.Now - start);
        driver.Figure("place", place);
        driver.Figure("kills", roster.KillsCount);
        driver.Figure("ending", reason ?? "none");
        if (watch is not null)
        {
            driver.Figure("most paint colours at once", watch.MostColours);
            driver.Expect(watch.MostColours >= Teams, "ten paint colours on the floor at once");
            watch.Report();
            watch.Stop();
        }
        // A player who outlives the last bot has won, even if the poison takes it before the result shows.
        var isWin = botsAtDeath is null or 0;
        driver.Expect(reason == (isWin ? "player_left" : "player_dead"), $"the match {(isWin ? "won" : "lost")}");
        driver.Expect(place == (botsAtDeath ?? 0) + 1, $"the place one behind the {botsAtDeath ?? 0} bots alive");
        return isWin;
    }

    private static (Autopilot Pilot, RoyalBattleCharacterController Roster) Enter(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 4, wins: 2);
        driver.Boot();
        driver.PickMode(GameMode.RoyalBattle);
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle), 30, "the island");
        var prepare = driver.Find<PrepareController>();
        driver.WaitUntil(() => prepare.PrepareCamera.Enabled, 10, "the line-up");
        driver.Run(2);
        driver.ShotAtEveryShape("prepare");
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 40);
        var roster = driver.Find<RoyalBattleCharacterController>();
        driver.Expect(roster.CurrentBots.Count == Teams - 1, "nine bots");
        return (pilot, roster);
    }

    /// <summary>Waits for the result screen, and reads the place and the ending that the match reported.</summary>
    private static (int Place, string? Reason) Result(Driver driver)
    {
        // With every box slot full, the won box must be opened for an ad or given up before Next shows: a player who
        // has kept boxes for later gives it up.
        driver.WaitUntil(
            () => driver.FindButton("Next") is not null || driver.FindButton("Lose it") is not null,
            10,
            "the result screen"
        );
        if (driver.FindButton("Next") is null)
        {
            driver.Click("Lose it");
            driver.WaitUntil(() => driver.FindButton("Next") is not null, 5, "Next once the box is given up");
        }

        // The title, the rewards and the hero way's bar slide and count in one after another; the picture waits
        // until they stand, and for a rate prompt to be put off.
        driver.Run(1.6f);
        if (driver.FindButton("Later") is not null)
        {
            driver.Click("Later");
            driver.Run(0.4f);
        }
        driver.ShotAtEveryShape("result", driver.ExpectLabelsOverHeads);

        var path = Path.Combine(driver.DataPath, AnalyticsLog.FileName);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        (string? result, string? reason) = (null, null);
        while (reader.ReadLine() is { } line)
        {
            using var entry = JsonDocument.Parse(line);
            if (entry.RootElement.GetProperty("event").GetString() != "level_finish")
                continue;
            var fields = entry.RootElement.GetProperty("params");
            (result, reason) = (fields.GetProperty("result").GetString(), fields.GetProperty("reason").GetString());
        }
        driver.Expect(result?.StartsWith("place_") == true, $"a place reported, not {result}");
        return (int.Parse(result["place_".Length..]), reason);
    }

    /// <summary>Keeps count, every step, of what the match's things do.</summary>
    private sealed class RoyalWatch
    {
        private readonly Driver _driver;
        private readonly List<PlatformZones> _floors;
        private readonly HashSet<RBBoxToken> _seen = [];
        private readonly Action _onStep;
        private readonly Dictionary<Character, (float HitAt, float Health)> _poisoned = [];
        private readonly List<float> _bites = [];
        private readonly List<float> _gaps = [];

        public RoyalWatch(Driver driver)
        {
            _driver = driver;
            _floors = [.. driver.World.Scenes.FindAll<PlatformZones>()];
            var container = driver.Find<CharacterContainer>();
            var boxes = driver.Find<RBLootBoxController>();
            var (tokens, boxCount, steps) = (0, boxes.CurentLootBoxes.Count, 0);
            _onStep = () =>
            {
                if (steps++ % 30 == 0)
                    CountColours();

                foreach (var node in container.Node.Children)
                {
                    if (node.Get<Character>() is { IsAlive: true } character)
                        WatchPoison(character);
                }

                // A token that shows up in a step in which no box broke was dropped by a fallen character.
                var active = ActiveTokens().Count();
                if (active > tokens && boxes.CurentLootBoxes.Count == boxCount)
                    TokensDropped += active - tokens;
                (tokens, boxCount) = (active, boxes.CurentLootBoxes.Count);
                foreach (var token in ActiveTokens())
                    _seen.Add(token);
            };
            driver.Stepped += _onStep;
        }

        public int MostColours { get; private set; }
        public int Bites => _bites.Count;
        public int TokensDropped { get; private set; }

        /// <summary>Each bite of the poison takes a tenth of the whole health, a second after the one before.</summary>
        public void ExpectPoisonBites()
        {
            float Median(List<float> values) => values.Order().ElementAt(values.Count / 2);
            _driver.Figure("poison bites", _bites.Count);
            _driver.Expect(_bites.Count >= 5 && _gaps.Count > 0, "several poison bites");
            _driver.Figure("poison bite, share of health", Median(_bites));
            _driver.Figure("seconds between bites", Median(_gaps));
            var tenths = _bites.Count(bite => MathF.Abs(bite - 0.1f) < 0.005f);
            _driver.Expect(tenths * 4 >= _bites.Count * 3, $"most bites a tenth, but {tenths} of {_bites.Count}");
            _driver.Expect(MathF.Abs(Median(_gaps) - 1) < 0.05f, "a bite a second");
        }

        public RBBoxToken? NearestToken(Vector3 from) =>
            ActiveTokens().MinBy(token => (token.GetTargetPosition() - from).IgnoreY().Length());

        /// <summary>Stops watching, before the level that it watches goes away.</summary>
        public void Stop() => _driver.Stepped -= _onStep;

        public void Report()
        {
            _driver.Figure("tokens seen", _seen.Count);
            _driver.Figure("tokens dropped by the fallen", TokensDropped);
        }

        private void WatchPoison(Character character)
        {
            var (hitAt, health) = (character.CharacterPoisonHandler.TimeToHit, character.CharacterHealt.CurrentHealth);
            if (_poisoned.TryGetValue(character, out var before) && hitAt != before.HitAt)
            {
                _bites.Add((before.Health - health) / character.CharacterHealt.Health);
                if (hitAt - before.HitAt < 1.5f)
                    _gaps.Add(hitAt - before.HitAt);
            }
            _poisoned[character] = (hitAt, health);
        }

        private IEnumerable<RBBoxToken> ActiveTokens() =>
            _driver.World.Scenes.FindAll<RBBoxToken>().Where(token => token.Node.IsActive);

        private void CountColours()
        {
            Span<int> cells = stackalloc int[PlatformZones.TeamCount];
            foreach (var floor in _floors)
            {
                var counts = floor.CalculatePaint();
                for (var team = 0; team < cells.Length; team++)
                    cells[team] += counts[team];
            }

            var colours = 0;
            for (var team = 0; team < Teams; team++)
                colours += cells[team] > 0 ? 1 : 0;
            MostColours = Math.Max(MostColours, colours);
        }
    }
}
