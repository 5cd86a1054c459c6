namespace Overpaint.Engine.Scenes;

/// <summary>A tree of nodes that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    private readonly Queue<Action> _links = [];

    internal Scene(string name, World world)
    {
        Name = name;
        Root = new Node(this, world);
    }

    public string Name { get; }
    public Node Root { get; }
    public bool IsLoaded => !Root.IsDestroyed;

    /// <summary>Puts off some wiring until everything being built exists. It still runs before any hook.</summary>
    public void Link(Action wire) => _links.Enqueue(wire);

    /// <summary>The scene's one component of that type, active or not.</summary>
    public T Find<T>()
        where T : class
    {
        var found = Root.GetAllBelow<T>();
        return found.Count == 1
            ? found[0]
            : throw new InvalidOperationException($"{Name} has {found.Count} of {typeof(T).Name}, not one.");
    }

    internal void RunLinks()
    {
        while (_links.TryDequeue(out var wire))
            wire();
    }
}
