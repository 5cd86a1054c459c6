using System.Diagnostics;
using System.Runtime.InteropServices;
using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Scenes;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Weapons;
using Playtest.Scenarios.Soak;

namespace Playtest.Scenarios.Bench;

/// <summary>
/// Ten characters fighting with every weapon on the island: first headless at full speed, for the cost of the rules,
/// then drawn offscreen at 1300 × 600 in the real loop, for the cost of the pictures. It prints figures and checks
/// nothing of their size; under CI it plays a short fight only.
/// </summary>
public sealed class BenchScenario : Scenario
{
    private const int Characters = 10;
    private const double SlowStepMilliseconds = 3;
    private const int SlowStepsShown = 40;
    private const int BotWeaponCount = 8;
    private const int AllocatorsShown = 8;
    private const int UnprofiledFrames = 10;
    private const int ProfiledFrames = 30;
    private const int ProfiledCostsShown = 16;
    private const double WarmupPatience = 60;

    public override string Name => "bench";

    public override IReadOnlyList<Act> Acts => [new("headless", Headless), new("drawn", Drawn, NeedsGraphics: true)];

    private static bool IsShort => Environment.GetEnvironmentVariable("CI") is not null;

    /// <summary>
    /// Fights for the whole length, starting a new match whenever the player falls; the steps between matches are no
    /// fight and count for nothing. Every other step is profiled, and only the steps between them are timed, because
    /// the profile's own cost would weigh on the figures.
    /// </summary>
    private static void Headless(Driver driver)
    {
        var (pilot, roster) = Enter(driver);
        WaitForWarmup(driver);
        var seconds = IsShort ? 10 : 60;
        var stepTimes = new List<double>(seconds * Time.StepsPerSecond);
        var (allocated, gen0, gen2) = (0L, 0, 0);
        var (profile, slowSteps) = (new StepProfile(), 0);
        var (stepCosts, profiledSteps) = (new Dictionary<string, double>(), 0);
        var (played, timed, wall, matches) = (0.0, 0.0, TimeSpan.Zero, 1);
        while (played < seconds)
        {
            if (!pilot.IsPlaying)
            {
                pilot.LetGo();
                (pilot, roster) = NextMatch(driver);
                matches++;
            }
            var isProfiled = (stepTimes.Count + profiledSteps) % 2 == 1;
            StepProfile.Active = isProfiled ? profile : null;
            var thoughtAt = Stopwatch.GetTimestamp();
            pilot.FightOnce();
            var (before, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
            var fullCollections = GC.CollectionCount(2);
            var (startedAt, cpuBefore, jitBefore) = (Stopwatch.GetTimestamp(), ThreadCpuMilliseconds(), JitTime());
            var gameTime = Time.Now;
            driver.Step();
            var took = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            StepProfile.Active = null;
            played += Time.Now - gameTime;
            wall += Stopwatch.GetElapsedTime(thoughtAt);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            gen0 += GC.CollectionCount(0) - collections;
            gen2 += GC.CollectionCount(2) - fullCollections;
            if (isProfiled)
            {
                profiledSteps++;
                foreach (var (what, milliseconds, _) in profile.Dearest(int.MaxValue))
                    stepCosts[what] = stepCosts.GetValueOrDefault(what) + milliseconds;
            }
            else
            {
                stepTimes.Add(took);
                timed += Time.Now - gameTime;
            }
            if (took > SlowStepMilliseconds)
            {
                var (cpu, jit) = (ThreadCpuMilliseconds() - cpuBefore, JitTime() - jitBefore);
                var collected = GC.CollectionCount(0) > collections;
                ReportSlowStep(++slowSteps, took, (cpu, jit), isProfiled ? profile : null, collected);
            }
        }
        foreach (var (what, milliseconds) in stepCosts.OrderByDescending(cost => cost.Value).Take(ProfiledCostsShown))
            Console.WriteLine($"step cost {what}: {milliseconds / Math.Max(profiledSteps, 1):0.000} ms");
        foreach (var (what, bytes) in profile.MostAllocated(AllocatorsShown))
            Console.WriteLine($"allocated by {what}: {(double)bytes / Math.Max(profiledSteps, 1):0} bytes a step");
        pilot.LetGo();

        var steps = stepTimes.Count + profiledSteps;
        driver.Figure("seconds_played", played);
        driver.Figure("matches", matches);
        driver.Figure("characters_alive", roster.CurrentBots.Count(bot => bot.IsAlive) + (pilot.IsPlaying ? 1 : 0));
        // The game's own pace, without the scripted player's thinking between the steps; then with it.
        driver.Figure("sim_x_realtime", timed / (stepTimes.Sum() / 1000));
        driver.Figure("sim_x_realtime_with_pilot", played / wall.TotalSeconds);
        driver.Figure("step_median_ms", Percentile(stepTimes, 0.5));
        driver.Figure("step_p99_ms", Percentile(stepTimes, 0.99));
        driver.Figure("alloc_bytes_per_step", (double)allocated / steps);
        driver.Figure("gen2_collections", gen2);
        driver.Figure("gen0_collections", gen0);
        driver.Figure("slow_steps", slowSteps);
        driver.Figure("peak_mb_headless", PeakMegabytes());
        driver.Expect(played >= seconds, "a fight of its whole length");
    }

    /// <summary>Plays as the window does: each frame takes the steps that the real time owes, five at most, and draws.</summary>
    private static void Drawn(Driver driver)
    {
        var (pilot, _) = Enter(driver);
        var seconds = IsShort ? 3 : 25;
        var (frameTimes, drawCalls, triangles) = (new List<double>(), new List<double>(), new List<double>());
        var renderer = World.Get<RenderSystem>();
        if (!IsShort)
            ProfileFrames(driver, pilot);
        var owed = 0.0;
        var start = Time.Now;
        var wall = Stopwatch.StartNew();
        var startedAt = Stopwatch.GetTimestamp();
        var (processCpu, mainCpu) = (Process.GetCurrentProcess().TotalProcessorTime, ThreadCpuMilliseconds());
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
        // Processor time, unlike the frame's, hardly depends on what else the machine runs: the whole process's, of
        // which most is the graphics workers' where drawing is in software, and the calling thread's share of it.
        var drawnFrames = Math.Max(frameTimes.Count, 1);
        var spent = (Process.GetCurrentProcess().TotalProcessorTime - processCpu).TotalMilliseconds;
        driver.Figure("cpu_ms_per_frame", spent / drawnFrames);
        driver.Figure("main_thread_ms_per_frame", (ThreadCpuMilliseconds() - mainCpu) / drawnFrames);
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
        var (pilot, roster) = Fight(driver);
        var weapons = roster.CurrentBots.Select(bot => bot.Weapon.GetType()).Append(pilot.Player.Weapon.GetType());
        driver.Figure("weapons", weapons.Distinct().Count());
        return (pilot, roster);
    }

    /// <summary>From a fallen player, back through whatever the screens offer, into another fight.</summary>
    private static (Autopilot Pilot, RoyalBattleCharacterController Roster) NextMatch(Driver driver)
    {
        driver.ReturnToMenu();
        return Fight(driver);
    }

    private static (Autopilot Pilot, RoyalBattleCharacterController Roster) Fight(Driver driver)
    {
        driver.PickMode(GameMode.RoyalBattle);
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle), 30, "the island");
        var roster = driver.Find<RoyalBattleCharacterController>();
        driver.WaitUntil(() => roster.CurrentBots.Count == Characters - 1, 30, "nine bots");
        ArmWithEveryWeapon(roster);
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 40);
        return (pilot, roster);
    }

    /// <summary>
    /// A person spends longer in the menus than the game takes to compile its code in the background, so the figures
    /// wait for that too, as the game is played.
    /// </summary>
    private static void WaitForWarmup(Driver driver)
    {
        var waited = Stopwatch.StartNew();
        while (!CodeWarmup.IsDone && waited.Elapsed.TotalSeconds < WarmupPatience)
            Thread.Sleep(10);
        driver.Figure("warm_up_wait_seconds", waited.Elapsed.TotalSeconds);

        // The profile's own first use compiles its code, which is the bench's cost and not the game's.
        var throwaway = new StepProfile();
        StepProfile.Active = throwaway;
        driver.Step();
        StepProfile.Active = null;
        _ = (throwaway.Dearest(1), throwaway.MostAllocated(1).ToList());
    }

    /// <summary>
    /// Chance alone leaves some weapons out of a fight of nine bots, so before the fight begins each bot is handed the
    /// bots' weapons in turn, as the roster hands one over: weapon, its stats, then the team that makes it the bot's.
    /// </summary>
    private static void ArmWithEveryWeapon(RoyalBattleCharacterController roster)
    {
        var bots = roster.CurrentBots;
        for (var i = 0; i < bots.Count; i++)
        {
            var weapon = WeaponManager.GetWeaponOfIndex(i % BotWeaponCount);
            bots[i].SetWeapon(weapon);
            bots[i].Weapon.SetStats(roster.WeaponStatsManager.GetBotWeaponStats(weapon));
            bots[i].SetTeam(bots[i].Team);
        }
    }

    /// <summary>
    /// Draws some frames, waiting for the graphics card after each pass, and prints what each pass and each component
    /// cost on average. Waiting slows the frame, so these frames count for none of the figures. The first few build
    /// what the arena needs on the graphics card, and are not counted here either.
    /// </summary>
    private static void ProfileFrames(Driver driver, Autopilot pilot)
    {
        var timesEachDraw = Environment.GetEnvironmentVariable("BENCH_DRAWS") is not null;
        var profile = new StepProfile { TimesEachDraw = timesEachDraw };
        var (totals, frames) = (new Dictionary<string, (double Milliseconds, int Turns)>(), 0);
        var triangles = new Dictionary<string, long>();
        for (var i = 0; i < UnprofiledFrames; i++)
        {
            pilot.FightOnce();
            driver.StepDrawn();
        }
        StepProfile.Active = profile;
        for (; frames < ProfiledFrames && pilot.IsPlaying; frames++)
        {
            pilot.FightOnce();
            driver.StepDrawn();
            foreach (var (what, milliseconds, turns) in profile.Dearest(int.MaxValue))
            {
                var (sum, allTurns) = totals.GetValueOrDefault(what);
                totals[what] = (sum + milliseconds, allTurns + turns);
            }
            foreach (var (what, count) in profile.MostTriangles(int.MaxValue))
                triangles[what] = triangles.GetValueOrDefault(what) + count;
        }
        StepProfile.Active = null;
        var counted = Math.Max(frames, 1);
        foreach (
            var (what, (milliseconds, turns)) in totals
                .OrderByDescending(cost => cost.Value.Milliseconds)
                .Take(ProfiledCostsShown)
        )
            Console.WriteLine(
                $"frame cost {what}: {milliseconds / counted:0.00} ms in {(double)turns / counted:0.#} turns"
            );
        foreach (var (what, count) in triangles.OrderByDescending(entry => entry.Value).Take(ProfiledCostsShown))
            Console.WriteLine($"frame triangles {what}: {count / Math.Max(frames, 1)}");
    }

    // Profiled time is the step's own; the rest of a slow step is the machine's (other processes, the collector).
    // A step whose main thread ran for much less than it took was waiting: for the processor, or for a worker.
    private static void ReportSlowStep(
        int count,
        double took,
        (double Cpu, double Jit) spent,
        StepProfile? profile,
        bool collected
    )
    {
        if (count > SlowStepsShown)
            return;
        var dearest = profile is null
            ? "not profiled"
            : string.Join(", ", profile.Dearest(4).Select(cost => $"{cost.What} {cost.Milliseconds:0.00}"));
        var collection = collected ? ", gen0 collection" : "";
        Console.WriteLine(
            $"slow step at {Time.Now:0.00} s, {took:0.00} ms (cpu {spent.Cpu:0.00}, compiling {spent.Jit:0.00}{collection}): {dearest}"
        );
    }

    private static double JitTime() => System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;

    /// <summary>The processor time of the calling thread, where the system tells it; elsewhere NaN.</summary>
    private static double ThreadCpuMilliseconds()
    {
        const int ThreadCpuClock = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var time) != 0)
            return double.NaN;
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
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
