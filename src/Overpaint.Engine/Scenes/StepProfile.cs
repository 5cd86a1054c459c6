using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Overpaint.Engine.Scenes;

/// <summary>
/// Where each step's time goes, summed by component or system type and by the step's phase. Benchmarks switch it on
/// to name what makes a slow step slow; while it is off the step pays one null test per turn.
/// </summary>
public sealed class StepProfile
{
    private readonly Dictionary<Cost, (long Ticks, int Count)> _step = new(256, Cost.ByReference);
    private readonly List<(string What, double Milliseconds, int Turns)> _ranked = new(256);
    private readonly Dictionary<(string Mesh, string Pass), long> _triangles = new(256);
    private readonly Dictionary<Cost, long> _allocated = new(256, Cost.ByReference);
    private readonly Stack<long> _allocatedAtStart = new(16);

    [ThreadStatic]
    private static StepProfile? _active;

    /// <summary>The profile that steps run on this thread add to, or none.</summary>
    public static StepProfile? Active
    {
        get => _active;
        set => _active = value;
    }

    /// <summary>
    /// Whether each draw is timed alone, by shader and pass, waiting for the graphics card before and after it. That
    /// shows where the pixels cost, and makes the frame far slower.
    /// </summary>
    public bool TimesEachDraw { get; init; }

    /// <summary>Forgets the last step's costs; the world calls this as a step begins.</summary>
    internal void BeginStep()
    {
        _allocatedAtStart.Clear();
        _step.Clear();
        _triangles.Clear();
    }

    /// <summary>Counts the triangles of one draw, by mesh and by pass: where software drawing spends its vertex work.</summary>
    internal void CountTriangles(string mesh, string pass, int triangles)
    {
        var key = (mesh, pass);
        _triangles[key] = _triangles.GetValueOrDefault(key) + triangles;
    }

    /// <summary>The last step's triangles, by "mesh.pass", most first.</summary>
    public IEnumerable<(string What, long Triangles)> MostTriangles(int count) =>
        _triangles
            .OrderByDescending(entry => entry.Value)
            .Take(count)
            .Select(entry => ($"{entry.Key.Mesh}.{entry.Key.Pass}", entry.Value));

    /// <summary>Starts a turn: notes the time, and the bytes that this thread has allocated so far.</summary>
    internal static long Now()
    {
        _active?._allocatedAtStart.Push(GC.GetAllocatedBytesForCurrentThread());
        return Stopwatch.GetTimestamp();
    }

    /// <summary>Every turn's allocations since the profile was made, by "Type.phase", most first.</summary>
    public IEnumerable<(string What, long Bytes)> MostAllocated(int count) =>
        _allocated.OrderByDescending(entry => entry.Value).Take(count).Select(entry => (entry.Key.Name, entry.Value));

    /// <summary>Charges the time since <paramref name="startedAt"/> to a type in one phase.</summary>
    internal void Charge(Type who, string phase, long startedAt) => Charge((object)who, phase, startedAt);

    /// <summary>Charges the time since <paramref name="startedAt"/> to a name, which must be the same string each time.</summary>
    internal void Charge(string who, string phase, long startedAt) => Charge((object)who, phase, startedAt);

    // Keys are told apart by reference, so that a turn costs no hashing of names.
    private void Charge(object who, string phase, long startedAt)
    {
        var key = new Cost(who, phase);
        var (ticks, count) = _step.GetValueOrDefault(key);
        _step[key] = (ticks + Stopwatch.GetTimestamp() - startedAt, count + 1);

        // A turn inside another is counted in both.
        if (
            _allocatedAtStart.TryPop(out var before)
            && GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var bytes
        )
            _allocated[key] = _allocated.GetValueOrDefault(key) + bytes;
    }

    /// <summary>The last step's costs, dearest first, as "Type.phase", milliseconds and the number of turns taken.</summary>
    public IReadOnlyList<(string What, double Milliseconds, int Turns)> Dearest(int count)
    {
        _ranked.Clear();
        foreach (var (cost, (ticks, turns)) in _step)
            _ranked.Add((cost.Name, ticks * 1000.0 / Stopwatch.Frequency, turns));
        _ranked.Sort(static (a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        return _ranked[..Math.Min(count, _ranked.Count)];
    }

    private readonly record struct Cost(object Who, string Phase)
    {
        public static readonly IEqualityComparer<Cost> ByReference = new SameObjects();

        public string Name => $"{(Who is Type type ? type.Name : Who)}.{Phase}";

        private sealed class SameObjects : IEqualityComparer<Cost>
        {
            public bool Equals(Cost a, Cost b) => ReferenceEquals(a.Who, b.Who) && ReferenceEquals(a.Phase, b.Phase);

            public int GetHashCode(Cost cost) =>
                HashCode.Combine(RuntimeHelpers.GetHashCode(cost.Who), RuntimeHelpers.GetHashCode(cost.Phase));
        }
    }
}
