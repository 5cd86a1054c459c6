using System.Diagnostics;

namespace Playtest.Tests;

public class ScenarioTests
{
    // The rows of one theory run one after another, and the longest scenarios take minutes each. So the first row
    // starts every scenario, each in a process of its own and a few at a time, and each row waits for its own.
    private static readonly SemaphoreSlim Slots = new(Math.Max(2, Environment.ProcessorCount / 2));
    private static readonly Lazy<Dictionary<string, Task<(Outcome Outcome, string Complaints)>>> Runs = new(StartAll);

    public static TheoryData<string> Names => [.. Scenario.All.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Scenario_passes(string name)
    {
        var (outcome, complaints) = await Runs.Value[name].WaitAsync(TestContext.Current.CancellationToken);

        Assert.SkipWhen(outcome == Outcome.NoGraphics && Environment.GetEnvironmentVariable("CI") is null, complaints);
        Assert.True(outcome == Outcome.Passed, complaints);
    }

    // A scenario that times itself plays first and alone, so that the others' processes cannot slow its figures.
    private static Dictionary<string, Task<(Outcome, string)>> StartAll()
    {
        var runs = new Dictionary<string, Task<(Outcome, string)>>();
        Task quiet = Task.CompletedTask;
        foreach (var scenario in Scenario.All.Where(scenario => scenario.TimesItself))
        {
            var after = quiet;
            var run = Task.Run(async () =>
            {
                await after;
                return await Play(scenario.Name);
            });
            (runs[scenario.Name], quiet) = (run, run);
        }
        foreach (var scenario in Scenario.All.Where(scenario => !scenario.TimesItself))
            runs[scenario.Name] = Task.Run(async () =>
            {
                await quiet;
                return await Play(scenario.Name);
            });
        return runs;
    }

    private static async Task<(Outcome, string)> Play(string name)
    {
        await Slots.WaitAsync();
        try
        {
            var command = Runner.CommandFor(new Options(name, Short: true));
            command.RedirectStandardError = true;
            using var process = Process.Start(command)!;
            var complaints = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return ((Outcome)process.ExitCode, complaints);
        }
        finally
        {
            Slots.Release();
        }
    }
}
