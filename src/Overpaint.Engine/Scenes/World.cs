using System.Collections.Concurrent;
using Overpaint.Engine.Input;

namespace Overpaint.Engine.Scenes;

/// <summary>One run of a game: its scenes, clocks, chance and engine modules, advanced one fixed step at a time.</summary>
public sealed class World : IDisposable
{
    private readonly List<WorldSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly Dictionary<object, bool> _pauseCauses = [];

    /// <summary>Makes a world and makes it the current one.</summary>
    public World(int seed = 0)
    {
        Current = this;
        GameRng = new Rng(seed);
        DecorRng = new Rng(~seed);
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneLibrary(this);
    }

    public static World Current { get; private set; } = null!;

    public SceneLibrary Scenes { get; }
    public InputState Input { get; } = new();
    public int ScreenWidth { get; private set; } = Screen.DefaultWidth;
    public int ScreenHeight { get; private set; } = Screen.DefaultHeight;
    public bool KeepsDisplayAwake { get; set; }
    public int NodeCount { get; internal set; }

    /// <summary>Changes whenever a node or component is made, moved in the hierarchy, switched or destroyed.</summary>
    public int HierarchyVersion { get; internal set; }
    public bool IsPaused => _pauseCauses.Count > 0;

    /// <summary>Set while something is going on that the player must not miss; any pause then stops the world.</summary>
    public bool StandsStillWhenPaused { get; set; }

    /// <summary>While set, only nodes that ignore the pause run, and scaled time does not pass.</summary>
    public bool IsStandingStill => IsPaused && (StandsStillWhenPaused || _pauseCauses.ContainsValue(true));

    /// <summary>
    /// Whether the step under way ends in a picture. A slow frame runs several steps and draws only after the last, so
    /// what is only ever seen need be built in that one alone.
    /// </summary>
    public bool IsDrawingStep { get; private set; }

    internal Clock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; }
    internal Rng GameRng { get; }
    internal Rng DecorRng { get; }

    /// <summary>The current world's system of that type, made with its headless defaults if none was installed.</summary>
    public static T Get<T>()
        where T : WorldSystem, new() => Slot<T>.Owner == Current ? Slot<T>.System! : Current.Own<T>();

    /// <summary>Adds a system that the host has set up. This must come before its first use.</summary>
    public T Install<T>(T system)
        where T : WorldSystem
    {
        if (Slot<T>.Owner == this || Find<T>() is not null)
            throw new InvalidOperationException($"{typeof(T).Name} is already in use.");
        (Slot<T>.Owner, Slot<T>.System) = (this, system);
        _systems.Add(system);
        return system;
    }

    /// <summary>
    /// This world's own system of that type, even while another world is the current one: a component that joined
    /// one world's list must leave that same list.
    /// </summary>
    internal T Own<T>()
        where T : WorldSystem, new()
    {
        if (Slot<T>.Owner == this)
            return Slot<T>.System!;
        if (Find<T>() is not { } system)
            _systems.Add(system = new T());
        // The quick slot belongs to the current world; a world that is not current keeps its system only in its list.
        if (this == Current)
            (Slot<T>.Owner, Slot<T>.System) = (this, system);
        return system;
    }

    /// <summary>Runs the action on the main thread as the next step begins. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Resize(int width, int height) =>
        (ScreenWidth, ScreenHeight) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>The app is paused while any cause holds. With <paramref name="standStill"/>, even the menus stop.</summary>
    public void SetPaused(object cause, bool paused, bool standStill = false)
    {
        var wasPaused = IsPaused;
        if (paused)
            _pauseCauses[cause] = standStill;
        else
            _pauseCauses.Remove(cause);
        if (IsPaused != wasPaused)
            Broadcast(Hook.OnAppPause);
    }

    /// <summary>Advances the game by 1/60 s, calling <paramref name="draw"/> at the moment for drawing.</summary>
    public void Step(Action? draw = null)
    {
        var still = IsStandingStill;
        IsDrawingStep = draw is not null;
        StepProfile.Active?.BeginStep();
        Clock.Advance(still);
        Input.BeginStep();
        var startedAt = StepProfile.Now();
        Scenes.CarryOutRequests();
        RunPosted();
        StepProfile.Active?.Charge(typeof(SceneLibrary), "Requests", startedAt);
        RunSystems(static system => system.OnStepBegin());

        if (!still)
        {
            Lifecycle.Run(Hook.OnPhysicsStep, still);
            RunSystems(static system => system.OnPhysics());
        }

        Lifecycle.Run(Hook.OnUpdate, still);
        Scheduler.ResumeRoutines(endOfFrame: false, still);
        if (!still)
        {
            Scheduler.MakeDueCalls();
            RunSystems(static system => system.OnAfterUpdate());
        }
        RunSystems(static system => system.OnAnimate());

        Lifecycle.Run(Hook.OnLateUpdate, still);
        RunSystems(static system => system.OnAfterLateUpdate());
        Lifecycle.Run(Hook.OnPreRender, still);
        startedAt = StepProfile.Now();
        draw?.Invoke();
        StepProfile.Active?.Charge(typeof(World), "Draw", startedAt);
        Scheduler.ResumeRoutines(endOfFrame: true, still);
        RunSystems(static system => system.OnStepEnd());
    }

    /// <summary>Tells every component that the app is closing.</summary>
    public void Quit() => Broadcast(Hook.OnAppQuit);

    public void Dispose()
    {
        for (var i = _systems.Count - 1; i >= 0; i--)
            _systems[i].Dispose();
        _systems.Clear();
    }

    private void Broadcast(Hook hook)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component is { Stage: >= LifeStage.Created, IsDestroyed: false, Node.IsActive: true })
                component.Run(hook);
        }
    }

    private void RunPosted()
    {
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
            Guarded(static action => action(), action);
    }

    // By index: a system may be made, and so join the list, during another's turn.
    private void RunSystems(Action<WorldSystem> turn)
    {
        var profile = StepProfile.Active;
        for (var i = 0; i < _systems.Count; i++)
        {
            var startedAt = StepProfile.Now();
            Guarded(turn, _systems[i]);
            profile?.Charge(_systems[i].GetType(), "System", startedAt);
        }
    }

    private T? Find<T>()
        where T : WorldSystem
    {
        foreach (var system in _systems)
        {
            if (system is T found)
                return found;
        }
        return null;
    }

    private static void Guarded<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private static class Slot<T>
    {
        public static World? Owner;
        public static T? System;
    }
}
