using System.Diagnostics;

namespace Playtest.Tests;

public class ScenarioTests
{
    public static TheoryData<string> Names => [.. Scenario.All.Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Scenario_passes(string name)
    {
        var cancel = TestContext.Current.CancellationToken;
        var command = Runner.CommandFor(new Options(name));
        command.RedirectStandardError = true;
        using var process = Process.Start(command)!;
        var complaints = await process.StandardError.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);

        var outcome = (Outcome)process.ExitCode;
        Assert.SkipWhen(outcome == Outcome.NoGraphics && Environment.GetEnvironmentVariable("CI") is null, complaints);
        Assert.True(outcome == Outcome.Passed, complaints);
    }
}
