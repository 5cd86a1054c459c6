using System.Diagnostics;
using Overpaint.Content.Scenes;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Meta.Money;
using Playtest.Scenarios.FirstHour;

namespace Playtest.Scenarios.Soak;

/// <summary>
/// Starts a busy game in a process of its own, kills it at a random moment, and starts another on what it left, which
/// must load: no error, progress that never goes back, no balance below zero. Again and again, over one folder.
/// </summary>
internal static class KillTest
{
    public const string BusyAct = "busy, to be killed";
    public const string LoadAct = "load what the killed one left";
    private const int Kills = 12;
    private const int ShortKills = 5;
    private const int BusyRounds = 100;
    private const string LedgerFile = "soak-kill-ledger.txt";

    /// <summary>The longest the busy game runs before it is killed, in milliseconds of real time.</summary>
    private const int LongestLife = 8000;

    public static void Play(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 3, wins: 1);
        var random = new Random(driver.Seed);
        var scenario = Scenario.All.OfType<SoakScenario>().Single();
        var (busy, load) = (ActIndex(scenario, BusyAct), ActIndex(scenario, LoadAct));
        var kills = driver.IsShort ? ShortKills : Kills;
        var lives = new List<int>();
        for (var i = 0; i < kills; i++)
        {
            var life = 300 + random.Next(LongestLife);
            using (var game = Start(driver, busy, driver.Seed + i))
            {
                lives.Add(life);

                // Read from the start, or a game with much to say would stall on a full pipe and never be killed busy.
                var failure = game.StandardError.ReadToEndAsync();
                var wasKilled = !game.WaitForExit(life);
                if (wasKilled)
                    game.Kill(entireProcessTree: true);
                game.WaitForExit();
                driver.Expect(wasKilled || game.ExitCode == 0, $"the busy game to play on: {failure.Result}");
            }
            using var check = Start(driver, load, driver.Seed);
            var complaints = check.StandardError.ReadToEnd();
            check.WaitForExit();
            driver.Expect(check.ExitCode == 0, $"the saves to load after a kill at {life} ms: {complaints}");
        }
        driver.Figure("kills", kills);
        driver.Figure("killed after ms", string.Join(" ", lives));
        driver.Figure("progress after the kills", File.ReadAllText(Path.Combine(driver.DataPath, LedgerFile)));
    }

    /// <summary>
    /// The busy game: starts matches and leaves them, which saves the progress each time, with a little of everything
    /// else between, until it is killed.
    /// </summary>
    public static void Busy(Driver driver)
    {
        var random = new Random(driver.Seed);
        driver.Boot();
        for (var round = 0; round < BusyRounds; round++)
        {
            driver.ReturnToMenu();
            driver.PickMode(random.Next(2) == 0 ? GameMode.TeamBrawl : GameMode.RoyalBattle);
            var pilot = new Autopilot(driver);
            driver.WaitUntil(() => pilot.IsPlaying, 60, "the match to start");
            var leaveAt = Time.Now + random.Next(10);
            driver.FightUntil(pilot, () => Time.Now > leaveAt);
            driver.ReturnToMenu();
            Chaos.Play(driver, random, seconds: random.Next(20));
        }
    }

    /// <summary>Boots on what the killed game left, and checks that it loaded and that nothing went back.</summary>
    public static void Load(Driver driver)
    {
        var ledger = Path.Combine(driver.DataPath, LedgerFile);
        var (levels, wins) = File.Exists(ledger)
            ? File.ReadAllText(ledger).Split(' ') is [var l, var w]
                ? (int.Parse(l), int.Parse(w))
                : (0, 0)
            : (0, 0);

        // A save torn by the kill would load as missing, set aside with a warning, and the game would carry on.
        var setAside = new List<string>();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning && line.Contains(DataFolder.DamagedSuffix, StringComparison.Ordinal))
                setAside.Add(line);
        };
        var progress = SaveController.Load();
        driver.Expect(SaveController.IsSaveExist(), "the progress file to be there");
        driver.Expect(
            progress.IsTutorialDone && progress.LevelCount >= levels && progress.Wins >= wins,
            $"the progress not to go back from {levels} matches and {wins} wins, but {progress.LevelCount} and {progress.Wins}"
        );
        driver.Boot();
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.Main), 10, "the main scene");
        driver.Run(2);
        var money = driver.Find<Wallet>().MoneyAmount;
        driver.Expect(money >= 0, $"money never below zero, but {money}");
        driver.Expect(setAside.Count == 0, $"every save whole, but {string.Join("; ", setAside)}");
        var leftOver = Directory
            .EnumerateFiles(driver.DataPath, "*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(DataFolder.DamagedSuffix, StringComparison.Ordinal))
            .ToList();
        driver.Expect(leftOver.Count == 0, $"no save set aside, but {string.Join(", ", leftOver)}");
        File.WriteAllText(ledger, $"{progress.LevelCount} {progress.Wins}");
    }

    private static int ActIndex(Scenario scenario, string name) =>
        scenario.Acts.Select((act, index) => (act, index)).Single(pair => pair.act.Name == name).index;

    private static Process Start(Driver driver, int act, int seed)
    {
        var command = Runner.CommandFor(
            new Options(SoakScenario.ScenarioName, seed, driver.DataPath, Act: act, Short: driver.IsShort)
        );
        command.RedirectStandardError = true;
        command.RedirectStandardOutput = true;
        var process = Process.Start(command)!;

        // Its figures are of no interest here, but its output must be drained for it to run on.
        process.BeginOutputReadLine();
        return process;
    }
}
