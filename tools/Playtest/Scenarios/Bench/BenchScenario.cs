using System.Diagnostics;
using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios.Bench;

/// <summary>
/// Ten characters fighting with every weapon on the island: first headless at full speed, for the cost of the rules,
/// then drawn offscreen at 1300 × 600 in the real loop, for the cost of the pictures. It prints figures and checks
/// nothing of their size; under CI it plays a short fight only.
/// </summary>
public sealed class BenchScenario : Scenario
{
    private const int Characters = 10;

    public override string Name => "bench";

    public override IReadOnlyList<Act> Acts => [new("headless", Headless), new("drawn", Drawn, NeedsGraphics: true)];

    private static bool IsShort => Environment.GetEnvironmentVariable("CI") is not null;

    private static void Headless(Driver driver)
    {
        var (pilot, roster) = Enter(driver);
        var seconds = IsShort ? 10 : 60;
        var stepTimes = new List<double>(seconds * Time.StepsPerSecond);
        var (allocated, gen2) = (0L, GC.CollectionCount(2));
        var clock = Stopwatch.StartNew();
        var start = Time.Now;
        while (Time.Now - start < seconds && pilot.IsPlaying)
        {
            pilot.FightOnce();
            var (before, startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            driver.Step();
            stepTimes.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var played = Time.Now - start;
        var wall = clock.Elapsed.TotalSeconds;
        pilot.LetGo();

        driver.Figure("seconds_played", played);
        driver.Figure("characters_alive", roster.CurrentBots.Count(bot => bot.IsAlive) + (pilot.IsPlaying ? 1 : 0));
        // The game's own pace, without the scripted player's thinking between the steps; then with it.
        driver.Figure("sim_x_realtime", played / (stepTimes.Sum() / 1000));
        driver.Figure("sim_x_realtime_with_pilot", played / wall);
        driver.Figure("step_median_ms", Percentile(stepTimes, 0.5));
        driver.Figure("step_p99_ms", Percentile(stepTimes, 0.99));
        driver.Figure("alloc_bytes_per_step", (double)allocated / stepTimes.Count);
        driver.Figure("gen2_collections", GC.CollectionCount(2) - gen2);
        driver.Figure("peak_mb_headless", PeakMegabytes());
        driver.Expect(played > 3, "a fight of more than a few seconds");
    }

    /// <summary>Plays as the window does: each frame takes the steps that the real time owes, five at most, and draws.</summary>
    private static void Drawn(Driver driver)
    {
        var (pilot, _) = Enter(driver);
        var seconds = IsShort ? 3 : 25;
        var (frameTimes, drawCalls, triangles) = (new List<double>(), new List<double>(), new List<double>());
        var renderer = World.Get<RenderSystem>();
        var owed = 0.0;
        var start = Time.Now;
        var wall = Stopwatch.StartNew();
        var startedAt = Stopwatch.GetTimestamp();
        while (Time.Now - start < seconds && pilot.IsPlaying)
        {
            var due = Math.Max(1, (int)owed);
            owed -= due;
            for (var i = 1; i < due; i++)
            {
                pilot.FightOnce();
                driver.Step();
            }
            pilot.FightOnce();
            driver.StepDrawn();
            drawCalls.Add(renderer.DrawCalls);
            triangles.Add(renderer.Triangles);

            var now = Stopwatch.GetTimestamp();
            var frame = Stopwatch.GetElapsedTime(startedAt, now).TotalSeconds;
            startedAt = now;
            frameTimes.Add(frame * 1000);
            owed = Math.Min(owed + frame * Time.StepsPerSecond, 5);
        }
        pilot.LetGo();

        // The first frames build what the arena needs on the graphics card, and are no measure of play.
        var settled = frameTimes.Skip(Math.Min(30, frameTimes.Count / 4)).ToList();
        var median = Percentile(settled, 0.5);
        driver.Figure("quality", Quality.Current.Name);
        driver.Figure("screen", $"{Screen.Width}x{Screen.Height}");
        driver.Figure("frames", settled.Count);
        driver.Figure("draw_calls", Percentile(drawCalls, 0.5));
        driver.Figure("triangles", Percentile(triangles, 0.5));
        driver.Figure("fps", 1000 / median);
        driver.Figure("frame_p99_ratio", Percentile(settled, 0.99) / median);
        driver.Figure("game_speed", (Time.Now - start) / wall.Elapsed.TotalSeconds);
        driver.Figure("peak_mb", PeakMegabytes());
        driver.Shot("fight");
        driver.Expect(settled.Count > 0, "frames drawn");
    }

    private static (Autopilot Pilot, RoyalBattleCharacterController Roster) Enter(Driver driver)
    {
        // The bots draw from every weapon but the roller, whatever the level, and the player carries the roller.
        WeaponManager.UseRandomBotWeapon = true;
        driver.PrepareVeteran(levelCount: 30, wins: 10);
        driver.Boot();
        WeaponManager.SetPlayerWeapon(WeaponType.Roller);
        driver.PickMode(GameMode.RoyalBattle);
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle), 30, "the island");
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 40);
        var roster = driver.Find<RoyalBattleCharacterController>();
        driver.Expect(roster.CurrentBots.Count == Characters - 1, "nine bots");
        var weapons = roster.CurrentBots.Select(bot => bot.Weapon.GetType()).Append(pilot.Player.Weapon.GetType());
        driver.Figure("weapons", weapons.Distinct().Count());
        return (pilot, roster);
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Min((int)(share * sorted.Count), sorted.Count - 1)];
    }

    private static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
}
