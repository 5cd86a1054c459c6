/*
 * Play starts this same program once per act, with CommandFor adding the act's index to the
 * arguments, and the child comes back in through PlayAct, which runs the act against a Driver. The
 * child's Outcome returns as its exit code, and the parent folds the codes into one Outcome. Acts
 * run in order and may hand their data folder on, or run together through PlaySideBySide, each in
 * its own folder. Temporary folders are deleted at the end, while a folder given with --data
 * stays.
 */
using System.Diagnostics;
using Overpaint.Desktop;

namespace Playtest;

/// <summary>How a run ended, as the tool's exit code.</summary>
public enum Outcome
{
    /// <summary>
    /// The numbers are exit codes, counted from 0. Passed must stay first, because the parent takes
    /// 0, and nothing else, for success.
    /// </summary>
    Passed,
    Failed,
    BadUsage,
    NoGraphics,
}

/// <summary>Plays a scenario's acts, each in a process of its own.</summary>
public static class Runner
{
    public static Outcome Play(Scenario scenario, Options options)
    {
        if (scenario.ActsSideBySide)
            return PlaySideBySide(scenario, options);

        var scratch = Directory.CreateTempSubdirectory("overpaint-playtest-");
        try
        {
            // Acts share this folder, so a later act finds what an earlier one saved.
            var data = options.Data ?? Path.Combine(scratch.FullName, "data");
            for (var i = 0; i < scenario.Acts.Count; i++)
            {
                if (scenario.Acts[i].OnCall)
                    continue;
                // The first act uses the folder as given. A third act that wants fresh data moves
                // to "act-3", and the acts after it carry on there.
                if (i > 0 && scenario.Acts[i].FreshData)
                    data = Path.Combine(options.Data ?? scratch.FullName, $"act-{i + 1}");

                // The folder exists from the start, as the game's own does, so that an act may list it before any write.
                Directory.CreateDirectory(data);
                using var process = Process.Start(CommandFor(options with { Data = data, Act = i }))!;
                process.WaitForExit();
                // Stops at the first act that does not pass. A crash, or any code other than
                // NoGraphics, counts as Failed.
                if (process.ExitCode != 0)
                    return process.ExitCode == (int)Outcome.NoGraphics ? Outcome.NoGraphics : Outcome.Failed;
            }
            return Outcome.Passed;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>Starts every act at once, a few processes at a time, and fails if any act fails.</summary>
    private static Outcome PlaySideBySide(Scenario scenario, Options options)
    {
        var scratch = Directory.CreateTempSubdirectory("overpaint-playtest-");
        try
        {
            // Half the processors, but at least two: 8 allow four processes, 1 allows two.
            using var slots = new SemaphoreSlim(Math.Max(2, Environment.ProcessorCount / 2));
            var acts = Enumerable
                .Range(0, scenario.Acts.Count)
                .Select(i =>
                    Task.Run(async () =>
                    {
                        var data = Path.Combine(options.Data ?? scratch.FullName, $"act-{i + 1}");
                        Directory.CreateDirectory(data);
                        // The slot is held until the child exits, and released in the finally
                        // block so that a failed start does not block the acts still waiting.
                        await slots.WaitAsync();
                        try
                        {
                            // Acts at once would write their same-named pictures over each other.
                            var shots = options.Shots is { } folder
                                ? Path.Combine(folder, scenario.Acts[i].Name)
                                : null;
                            var act = options with { Data = data, Act = i, Shots = shots };
                            using var process = Process.Start(CommandFor(act))!;
                            await process.WaitForExitAsync();
                            return process.ExitCode;
                        }
                        finally
                        {
                            slots.Release();
                        }
                    })
                )
                .ToArray();
            // Waits for every act, even after one has failed, so that no child is still using the
            // scratch folder when it is deleted.
            var codes = Task.WhenAll(acts).GetAwaiter().GetResult();
            if (codes.All(code => code == 0))
                return Outcome.Passed;
            // NoGraphics outranks Failed when the acts end differently.
            return codes.Contains((int)Outcome.NoGraphics) ? Outcome.NoGraphics : Outcome.Failed;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    public static ProcessStartInfo CommandFor(Options options) =>
        new(
            Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Playtest.exe" : "Playtest"),
            options.ToArguments()
        );

    public static Outcome PlayAct(Scenario scenario, int index, Options options)
    {
        // An act asked for alone, without a folder, plays as a new player in a folder of its own.
        if (options.Data is null)
        {
            var scratch = Directory.CreateTempSubdirectory("overpaint-playtest-");
            try
            {
                // Calls itself once with the folder set, so this branch is skipped the second
                // time. The driver is disposed in there, before the folder is deleted.
                return PlayAct(scenario, index, options with { Data = scratch.FullName });
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        }

        var act = scenario.Acts[index];
        try
        {
            // Seed 1 with an offset of 2 plays as 3. The outer options keep the run's own seed,
            // which the failure message prints because that is the one to pass to --seed again.
            using var driver = new Driver(
                options with
                {
                    Window = options.Window || scenario.NeedsWindow,
                    Seed = options.Seed + act.SeedOffset,
                },
                scenario.NeedsGraphics || act.NeedsGraphics
            );
            act.Play(driver);
            // Quits inside the try, so that an exception on the way out fails the act too.
            driver.Quit();
            return Outcome.Passed;
        }
        catch (DisplayException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return Outcome.NoGraphics;
        }
        catch (Exception failure)
        {
            // A failed expectation explains itself by its message; any other exception is printed
            // with its type and stack trace.
            var reason = failure is ExpectationException ? failure.Message : failure.ToString();
            Console.Error.WriteLine($"FAILED {scenario.Name}, {act.Name}, seed {options.Seed}: {reason}");
            return Outcome.Failed;
        }
    }
}
