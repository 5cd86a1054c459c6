namespace Overpaint.Engine.Scenes;

/// <summary>An object in a scene: a place in the hierarchy, a transform and the components that give it behaviour.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private readonly Scene? _rootOf;

    /// <summary>Makes an active node on its parent's layer, or at the top of the active scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent ?? World.Current.Scenes.Active.Root;
        World = Parent.World;
        Layer = Parent.Layer;
        IsActive = Parent.IsActive;
        Parent._children.Add(this);
        World.NodeCount++;
        World.HierarchyVersion++;
    }

    internal Node(Scene scene, World world)
    {
        Name = scene.Name;
        World = world;
        IsActive = true;
        _rootOf = scene;
        World.NodeCount++;
    }

    public string Name { get; set; }
    public int Layer { get; set; }

    /// <summary>Null only for the root of a scene.</summary>
    public Node? Parent { get; private set; }

    /// <summary>Walk it by index: a foreach over the interface allocates.</summary>
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Scene Scene => _rootOf ?? Parent!.Scene;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this node and all above it are active.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Keeps this node and those below it running while the world stands still.</summary>
    public bool IgnoresPause
    {
        get => field || Parent is { IgnoresPause: true };
        set;
    }

    /// <summary>The place among the parent's children, which is also the drawing order of an interface.</summary>
    public int SiblingIndex
    {
        get => Parent!._children.IndexOf(this);
        set
        {
            var siblings = Parent!._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            World.HierarchyVersion++;
        }
    }

    internal World World { get; }

    /// <summary>Makes a node below this one.</summary>
    public Node Child(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>The first node of that name anywhere below this one.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindChild(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Moves the node below another, or with null to the top of its own scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scene.Root;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be moved below itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent!._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        World.HierarchyVersion++;
        Invalidate();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Unscale(scale, parent.WorldScale);
        }
        RefreshActivity();
    }

    /// <summary>Lets the node and all below it outlive the scene they were made in.</summary>
    public void KeepAcrossLoads() => SetParent(World.Scenes.Kept.Root);

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>Switches the node on or off. Creation, enable and disable hooks run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        World.HierarchyVersion++;
        RefreshActivity();
    }

    /// <summary>Attaches a component. While a scene or template is being built, its hooks wait for the end of that.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        World.HierarchyVersion++;
        World.Lifecycle.Admit(component);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it, active or not.</summary>
    public T? GetBelow<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = _children[i].GetBelow<T>();
        return found;
    }

    /// <summary>Appends every such component on this node and below it, active or not, parents first.</summary>
    public List<T> GetAllBelow<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }
        foreach (var child in _children)
            child.GetAllBelow(results);
        return results;
    }

    public override void Destroy()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        IsDestroyed = true;
        Parent?._children.Remove(this);
        while (_components.Count > 0)
            _components[^1].Destroy();
        while (_children.Count > 0)
            _children[^1].Destroy();
        World.NodeCount--;
        World.HierarchyVersion++;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => _components.Remove(component);

    // The whole subtree takes its new state before any hook runs, so that hooks may change it again.
    private void RefreshActivity()
    {
        var mark = World.Lifecycle.BeginChange();
        SpreadActivity(Parent?.IsActive ?? true);
        World.Lifecycle.EndChange(mark);
    }

    private void SpreadActivity(bool parentIsActive)
    {
        var active = parentIsActive && ActiveSelf;
        if (active == IsActive)
            return;
        IsActive = active;
        foreach (var component in _components)
            World.Lifecycle.MarkChanged(component);
        foreach (var child in _children)
            child.SpreadActivity(active);
    }
}
