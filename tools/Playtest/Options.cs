/*
 * Turns the command line into a record and back. Parse takes the first argument as the scenario
 * and leaves the rest to With, which eats flags from the front, one per call. ToArguments writes
 * the same flags for a child process to parse again, so a new option has to be added to both.
 */
namespace Playtest;

/// <summary>
/// The command line. <see cref="Act"/> is given only by the tool to itself; <see cref="Short"/> asks a long scenario
/// for the form that CI can afford.
/// </summary>
public sealed record Options(
    string Scenario,
    int Seed = 1,
    string? Data = null,
    string? Shots = null,
    bool Window = false,
    int? Act = null,
    bool Short = false
)
{
    public const string Usage =
        "Usage: Playtest list | <scenario> [--seed N] [--data DIR] [--shots DIR] [--window] [--short]";

    public static Options? Parse(ReadOnlySpan<string> arguments) =>
        arguments is [var scenario, .. var flags] ? new Options(scenario).With(flags) : null;

    /// <summary>
    /// Each value is an argument of its own, so a folder with spaces needs no quoting. Scenario
    /// "ads" with act 1 and seed 1 gives: ads --seed 1 --act 1.
    /// </summary>
    public IEnumerable<string> ToArguments() =>
        [
            Scenario,
            "--seed",
            $"{Seed}",
            .. Flag("--data", Data),
            .. Flag("--shots", Shots),
            .. Flag("--act", Act),
            .. Window ? ["--window"] : Array.Empty<string>(),
            .. Short ? ["--short"] : Array.Empty<string>(),
        ];

    private static string[] Flag(string name, object? value) => value is null ? [] : [name, $"{value}"];

    /// <summary>
    /// A flag given twice keeps its last value. An unknown flag, a number that does not parse or a
    /// missing value makes the whole result null.
    /// </summary>
    private Options? With(ReadOnlySpan<string> flags) =>
        flags switch
        {
            [] => this,
            ["--window", .. var rest] => (this with { Window = true }).With(rest),
            ["--short", .. var rest] => (this with { Short = true }).With(rest),
            ["--data", var folder, .. var rest] => (this with { Data = folder }).With(rest),
            ["--shots", var folder, .. var rest] => (this with { Shots = folder }).With(rest),
            ["--seed", var text, .. var rest] when int.TryParse(text, out var seed) => (this with { Seed = seed }).With(
                rest
            ),
            ["--act", var text, .. var rest] when int.TryParse(text, out var act) => (this with { Act = act }).With(
                rest
            ),
            _ => null,
        };
}
