using System.Diagnostics;

namespace Playtest.Scenarios;

/// <summary>
/// Plays whole besieging matches side by side, each on a seed of its own and followed by a restart, until one ends as
/// sought, and then stops the rest. A match and its restart are each a process of their own, so that every match
/// starts the game afresh; the figures of each go into its record, not to the screen, where they would interleave.
/// </summary>
public sealed class SiegeSearch(Driver driver, int matchAct, int restartAct, string endFile)
{
    /// <summary>The figure in a match's output that says how near its home tower came to falling.</summary>
    private const string LowestFigure = "own tower's lowest paint: ";

    /// <summary>A match that played to its end, and its restart, unless one of them failed.</summary>
    public sealed record Played(int Index, int Seed, string End, string Output, string? Failure, double Seconds)
    {
        public string Summary => Failure ?? $"{End}, lowest home paint {LowestPaint}, {Seconds:F1} s with its restart";

        private string LowestPaint =>
            Output
                .Split('\n')
                .FirstOrDefault(line => line.StartsWith(LowestFigure, StringComparison.Ordinal))
                ?[LowestFigure.Length..].Trim()
            ?? "?";
    }

    /// <summary>
    /// Plays matches on the driver's seed plus 0, 1, 2 and so on, at most <paramref name="bound"/> of them and
    /// <paramref name="atOnce"/> at a time, until one ends in <paramref name="sought"/> or fails. Returns every match
    /// that played to its end, in the order they were started; those stopped halfway are left out.
    /// </summary>
    public List<Played> Play(int bound, int atOnce, string sought)
    {
        using var stop = new CancellationTokenSource();
        var played = new List<Played>();
        var next = -1;
        async Task Besieger()
        {
            for (var i = Interlocked.Increment(ref next); i < bound && !stop.IsCancellationRequested; )
            {
                if (await PlayOne(i, sought, stop) is { } match)
                {
                    lock (played)
                        played.Add(match);
                }
                i = Interlocked.Increment(ref next);
            }
        }
        Task.WaitAll([.. Enumerable.Range(0, atOnce).Select(_ => Task.Run(Besieger))]);
        return [.. played.OrderBy(match => match.Index)];
    }

    /// <summary>Copies the pictures of the match that was sought into the run's own folder, when it takes pictures.</summary>
    public void KeepPictures(Played? match)
    {
        if (match is null || driver.Options.Shots is not { } folder)
            return;
        Directory.CreateDirectory(folder);
        foreach (var picture in Directory.EnumerateFiles(PicturesOf(match.Index)))
            File.Copy(picture, Path.Combine(folder, Path.GetFileName(picture)), overwrite: true);
    }

    private async Task<Played?> PlayOne(int index, string sought, CancellationTokenSource stop)
    {
        var clock = Stopwatch.StartNew();
        var data = Path.Combine(driver.DataPath, $"match-{index + 1}");
        Directory.CreateDirectory(data);
        // Each match draws on, as a player's next match would, rather than playing the first one again. Its pictures
        // go to a folder of its own, since the matches at once would write same-named ones over each other.
        var options = driver.Options with
        {
            Data = data,
            Seed = driver.Seed + index,
            Shots = driver.Options.Shots is null ? null : PicturesOf(index),
        };
        var seed = options.Seed;
        var what = $"siege match {index + 1} (seed {seed})";
        if (await PlayAct(options with { Act = matchAct }, stop.Token) is not { } played)
            return null;
        var (passed, output, complaints) = played;
        if (!passed)
        {
            stop.Cancel();
            return new(
                index,
                seed,
                "failed",
                output,
                $"{what} to pass: {complaints.Trim()}",
                clock.Elapsed.TotalSeconds
            );
        }
        var end = File.ReadAllText(Path.Combine(data, endFile));
        // The others stop as soon as the sought end is seen; its own restart still plays to the end.
        if (end == sought)
            stop.Cancel();
        var restart = await PlayAct(
            options with
            {
                Act = restartAct,
            },
            end == sought ? CancellationToken.None : stop.Token
        );
        if (restart is not { } replayed)
            return null;
        var (restarted, restartOutput, restartComplaints) = replayed;
        if (!restarted)
            stop.Cancel();
        var failure = restarted ? null : $"the restart after {what} to pass: {restartComplaints.Trim()}";
        return new(index, seed, end, output + restartOutput, failure, clock.Elapsed.TotalSeconds);
    }

    private string PicturesOf(int index) => Path.Combine(driver.DataPath, $"match-{index + 1}-pictures");

    /// <summary>Plays one act of the scenario in a process of its own; null when stopped before it ended.</summary>
    private static async Task<(bool Passed, string Output, string Complaints)?> PlayAct(
        Options options,
        CancellationToken stop
    )
    {
        var command = Runner.CommandFor(options);
        (command.RedirectStandardOutput, command.RedirectStandardError) = (true, true);
        using var process = Process.Start(command)!;
        var (output, complaints) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        try
        {
            await process.WaitForExitAsync(stop);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
            return null;
        }
        return (process.ExitCode == 0, await output, await complaints);
    }
}
