namespace Overpaint.Engine.Scenes;

/// <summary>A piece of behaviour on a node. An exception in a hook is logged and ends only that hook.</summary>
public abstract class Component : SceneObject
{
    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Node?.World.Lifecycle.Refresh(this);
        }
    } = true;

    /// <summary>Enabled, on an active node, and so between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; internal set; }

    internal LifeStage Stage { get; set; }
    internal HookSet Hooks { get; private set; }
    internal HookSlots Slots;

    /// <summary>How many routines are running, so that switching off a component without any costs nothing.</summary>
    internal int RoutineCount { get; set; }

    private Scheduler Scheduler => Node.World.Scheduler;

    /// <summary>At once when it is added to its node, while the scene may still be half built.</summary>
    private protected virtual void OnAttach() { }

    /// <summary>Once, when the node is first active. Authored values are in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, and after every creation hook of the scene.</summary>
    protected virtual void OnStart() { }

    /// <summary>Just before the physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After routines, animation and IK.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>After every late update, in every step, drawn or not.</summary>
    protected virtual void OnPreRender() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Runs the routine up to its first wait. It dies when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scheduler.StopRoutines(this);

    /// <summary>Calls after some scaled seconds, even if the node is inactive by then.</summary>
    public void CallAfter(Action call, float delay) => Scheduler.Call(this, call, delay, interval: 0);

    public void CallEvery(Action call, float firstDelay, float interval) =>
        Scheduler.Call(this, call, firstDelay, interval);

    /// <summary>Cancels every pending call of that method on this component.</summary>
    public void CancelCall(Action call) => Scheduler.CancelCalls(this, call);

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Node.Remove(this);
        Node.World.Lifecycle.Retire(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    internal void Attach(Node node)
    {
        if (Node is not null)
            throw new InvalidOperationException($"{this} cannot also be added to {node}.");
        Node = node;
        Hooks = HookSet.Of(GetType());
        OnAttach();
    }

    internal void Run(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.OnPhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.OnUpdate:
                OnUpdate();
                break;
            case Hook.OnLateUpdate:
                OnLateUpdate();
                break;
            case Hook.OnPreRender:
                OnPreRender();
                break;
            case Hook.OnCreate:
                OnCreate();
                break;
            case Hook.OnEnable:
                OnEnable();
                break;
            case Hook.OnStart:
                OnStart();
                break;
            case Hook.OnDisable:
                OnDisable();
                break;
            case Hook.OnDestroy:
                OnDestroy();
                break;
            case Hook.OnAppPause:
                OnAppPause(Node.World.IsPaused);
                break;
            case Hook.OnAppQuit:
                OnAppQuit();
                break;
        }
    }
}
