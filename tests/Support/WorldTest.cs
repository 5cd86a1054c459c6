// There is one current world in a process, so tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Overpaint.Tests;

/// <summary>Gives each test a fresh headless world, and fails it if an error is logged that it did not take.</summary>
public abstract class WorldTest : IDisposable
{
    private readonly List<string> _errors = [];

    protected WorldTest() => Log.Written += Record;

    protected World World { get; private set; } = new(seed: 1);

    public virtual void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    protected void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            World.Step();
    }

    protected void StepSeconds(float seconds) => Step(Scalar.RoundToInt(seconds * Time.StepsPerSecond));

    /// <summary>Throws the world away and starts another.</summary>
    protected void Restart(int seed = 1)
    {
        World.Dispose();
        World = new World(seed);
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
