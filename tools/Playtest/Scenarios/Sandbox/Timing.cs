using System.Diagnostics;

namespace Playtest.Scenarios.Sandbox;

/// <summary>The median time of an operation, and all that it allocated, once warm.</summary>
internal readonly record struct Timing(double Microseconds, long Bytes)
{
    // Long enough for the runtime to replace its quick first translation of the code with the optimised one.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    public static Timing Of(int cases, Action<int> run)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < WarmUp; )
        for (var i = 0; i < cases; i++)
            run(i);

        var times = new long[cases];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < cases; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run(i);
            times[i] = Stopwatch.GetTimestamp() - start;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return new(times.Order().ElementAt(cases / 2) * 1e6 / Stopwatch.Frequency, bytes);
    }
}
