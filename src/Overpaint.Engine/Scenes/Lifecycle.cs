namespace Overpaint.Engine.Scenes;

/// <summary>How far a component has come.</summary>
internal enum LifeStage
{
    UnderConstruction,
    Dormant,
    Created,
    Started,
}

/// <summary>Takes components through their hooks: creation, enabling, first frame, steps, disabling, destruction.</summary>
internal sealed class Lifecycle
{
    private readonly HookList[] _lists =
    [
        new(Hook.OnPhysicsStep),
        new(Hook.OnUpdate),
        new(Hook.OnLateUpdate),
        new(Hook.OnPreRender),
    ];

    // Both are stacks: a hook may start a change or a build of its own, which ends before the outer one goes on.
    private readonly List<Component> _changed = new(256);
    private readonly List<Component> _underConstruction = [];
    private readonly Queue<Component> _awaitingStart = new(256);
    private int _buildDepth;

    /// <summary>Runs a builder with all hooks held back, checks its wiring, then wakes what it made.</summary>
    public void Build(Node root, Action<Node> builder)
    {
        var first = _underConstruction.Count;
        _buildDepth++;
        try
        {
            builder(root);
            if (_buildDepth > 1)
                return;
            root.Scene.RunLinks();
            for (var i = first; i < _underConstruction.Count; i++)
                Wiring.Check(_underConstruction[i]);
        }
        catch
        {
            _underConstruction.RemoveRange(first, _underConstruction.Count - first);
            root.Destroy();
            throw;
        }
        finally
        {
            _buildDepth--;
        }

        var mark = BeginChange();
        foreach (var component in _underConstruction)
        {
            component.Stage = LifeStage.Dormant;
            MarkChanged(component);
        }
        _underConstruction.Clear();
        EndChange(mark);
    }

    public void Admit(Component component)
    {
        if (_buildDepth > 0)
        {
            _underConstruction.Add(component);
            return;
        }
        component.Stage = LifeStage.Dormant;
        Refresh(component);
    }

    public int BeginChange() => _changed.Count;

    public void MarkChanged(Component component) => _changed.Add(component);

    /// <summary>Runs the hooks of everything marked since <paramref name="mark"/>: all creations, then the rest.</summary>
    public void EndChange(int mark)
    {
        var end = _changed.Count;
        for (var i = mark; i < end; i++)
            Create(_changed[i]);
        for (var i = mark; i < end; i++)
            Refresh(_changed[i]);
        _changed.RemoveRange(mark, end - mark);
    }

    /// <summary>Brings a component's hooks into line with its own and its node's switches.</summary>
    public void Refresh(Component component)
    {
        Create(component);
        if (component.Stage < LifeStage.Created)
            return;
        if (!component.Node.IsActive)
            component.StopAllRoutines();

        var shouldRun = component is { Enabled: true, IsDestroyed: false, Node.IsActive: true };
        if (shouldRun == component.IsRunning)
            return;

        component.IsRunning = shouldRun;
        if (component.Stage == LifeStage.Started)
            SetListed(component, shouldRun);
        else if (shouldRun)
            _awaitingStart.Enqueue(component);
        component.Run(shouldRun ? Hook.OnEnable : Hook.OnDisable);
    }

    public void Retire(Component component)
    {
        Refresh(component);
        component.StopAllRoutines();
        if (component.Stage >= LifeStage.Created)
            component.Run(Hook.OnDestroy);
    }

    public void Run(Hook hook, bool standingStill)
    {
        StartNewcomers();
        _lists[(int)hook].Run(standingStill);
    }

    private void StartNewcomers()
    {
        while (_awaitingStart.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.Stage == LifeStage.Started)
                continue;
            component.Stage = LifeStage.Started;
            SetListed(component, true);
            component.Run(Hook.OnStart);
        }
    }

    private static void Create(Component component)
    {
        if (component is not { Stage: LifeStage.Dormant, IsDestroyed: false, Node.IsActive: true })
            return;
        component.Stage = LifeStage.Created;
        component.Run(Hook.OnCreate);
    }

    private void SetListed(Component component, bool listed)
    {
        foreach (var list in _lists)
        {
            if (listed)
                list.Add(component);
            else
                list.Remove(component);
        }
    }
}
