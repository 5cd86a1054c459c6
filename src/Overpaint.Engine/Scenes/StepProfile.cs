using System.Diagnostics;

namespace Overpaint.Engine.Scenes;

/// <summary>
/// Where each step's time goes, summed by component or system type and by the step's phase. Benchmarks switch it on
/// to name what makes a slow step slow; while it is off the step pays one null test per turn.
/// </summary>
public sealed class StepProfile
{
    private readonly Dictionary<Cost, long> _step = new(256);
    private readonly List<(string What, double Milliseconds)> _ranked = new(256);
    private readonly Dictionary<(string Mesh, string Pass), long> _triangles = new(256);

    [ThreadStatic]
    private static StepProfile? _active;

    /// <summary>The profile that steps run on this thread add to, or none.</summary>
    public static StepProfile? Active
    {
        get => _active;
        set => _active = value;
    }

    /// <summary>Forgets the last step's costs; the world calls this as a step begins.</summary>
    internal void BeginStep()
    {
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

    internal static long Now() => Stopwatch.GetTimestamp();

    /// <summary>Charges the time since <paramref name="startedAt"/> to a type in one phase.</summary>
    internal void Charge(Type who, string phase, long startedAt)
    {
        var key = new Cost(who, phase);
        _step[key] = _step.GetValueOrDefault(key) + (Stopwatch.GetTimestamp() - startedAt);
    }

    /// <summary>The last step's costs, dearest first, as "Type.phase" and milliseconds.</summary>
    public IReadOnlyList<(string What, double Milliseconds)> Dearest(int count)
    {
        _ranked.Clear();
        foreach (var (cost, ticks) in _step)
            _ranked.Add(($"{cost.Who.Name}.{cost.Phase}", ticks * 1000.0 / Stopwatch.Frequency));
        _ranked.Sort(static (a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        return _ranked[..Math.Min(count, _ranked.Count)];
    }

    private readonly record struct Cost(Type Who, string Phase);
}
