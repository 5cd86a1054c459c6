namespace Playtest;

/// <summary>One run of the game, from start to quit.</summary>
/// <param name="FreshData">Begins in an empty data folder, instead of the one that the act before left.</param>
/// <param name="NeedsGraphics">Needs OpenGL, even when the rest of its scenario does not.</param>
/// <param name="SeedOffset">Added to the run's seed, so that acts which play the same moves draw differently.</param>
/// <param name="OnCall">Is played only when another act starts it, never in the scenario's own order.</param>
public sealed record Act(
    string Name,
    Action<Driver> Play,
    bool FreshData = false,
    bool NeedsGraphics = false,
    int SeedOffset = 0,
    bool OnCall = false
);

/// <summary>A script that plays the game. Each act has a process of its own, so that a restart is a real one.</summary>
public abstract class Scenario
{
    public static IReadOnlyList<Scenario> All { get; } =
        typeof(Scenario)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name, StringComparer.Ordinal)
            .ToList();

    public abstract string Name { get; }
    public abstract IReadOnlyList<Act> Acts { get; }

    /// <summary>
    /// Whether its acts may play at the same time, each in its own process: true only when every act but the first
    /// begins in fresh data and none waits on another.
    /// </summary>
    public virtual bool ActsSideBySide => false;

    /// <summary>Whether it needs OpenGL even when no screenshots are asked for.</summary>
    public virtual bool NeedsGraphics => false;

    /// <summary>Whether it plays in a real window on the desktop, in real time, even without <c>--window</c>.</summary>
    public virtual bool NeedsWindow => false;

    /// <summary>Whether it checks how fast the game runs, and so must play while nothing else does.</summary>
    public virtual bool TimesItself => false;
}
