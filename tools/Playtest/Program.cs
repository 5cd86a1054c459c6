/*
 * Lists the scenarios or plays one: whole, through child processes, or only the act that --act
 * names, in this process.
 */
using System.Globalization;
using Playtest;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

if (args is ["list"])
{
    foreach (var listed in Scenario.All)
        Console.WriteLine(listed.Name);
    return 0;
}

// A well-formed line with an unknown scenario name ends here too.
if (
    Options.Parse(args) is not { } options
    || Scenario.All.FirstOrDefault(s => s.Name == options.Scenario) is not { } scenario
)
{
    Console.Error.WriteLine(Options.Usage);
    return (int)Outcome.BadUsage;
}

return (int)(options.Act is { } act ? Runner.PlayAct(scenario, act, options) : Runner.Play(scenario, options));
