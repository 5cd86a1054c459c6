namespace Overpaint.Engine.Scenes;

/// <summary>A load or an unload that has been asked for.</summary>
public sealed class SceneOperation
{
    public event Action? Completed;

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}

/// <summary>Knows how to build each scene and which are loaded. Requests are carried out in order as the next step begins.</summary>
public sealed class SceneLibrary
{
    private readonly World _world;
    private readonly List<(string Name, Action<Node> Build)> _recipes = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<(Action Work, SceneOperation Operation)> _requests = [];

    internal SceneLibrary(World world)
    {
        _world = world;
        Kept = new Scene("Kept", world);
    }

    /// <summary>Holds the nodes that outlive scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>The scene that was loaded singly, where nodes without a parent go.</summary>
    public Scene Active => _loaded.Count > 0 ? _loaded[0] : Kept;
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Adds a scene. Its build index is the number registered before it.</summary>
    public void Register(string name, Action<Node> build) => _recipes.Add((name, build));

    /// <summary>Replaces every loaded scene with this one.</summary>
    public SceneOperation Load(int buildIndex) => Load(_recipes[buildIndex].Name);

    public SceneOperation Load(string name) =>
        Request(() =>
        {
            while (_loaded.Count > 0)
                Remove(_loaded[^1]);
            Build(name);
        });

    public SceneOperation LoadAdditive(string name) => Request(() => Build(name));

    public SceneOperation Unload(string name) =>
        Request(() =>
        {
            if (_loaded.Find(scene => scene.Name == name) is { } scene)
                Remove(scene);
        });

    public bool IsLoaded(string name)
    {
        foreach (var scene in _loaded)
        {
            if (scene.Name == name)
                return true;
        }
        return false;
    }

    /// <summary>Every such component in every scene, active or not. This walks everything: not for use in play.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = Kept.Root.GetAllBelow<T>();
        foreach (var scene in _loaded)
            scene.Root.GetAllBelow(found);
        return found;
    }

    internal void CarryOutRequests()
    {
        for (var waiting = _requests.Count; waiting > 0; waiting--)
        {
            var (work, operation) = _requests.Dequeue();
            try
            {
                work();
                operation.Complete();
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    private SceneOperation Request(Action work)
    {
        var operation = new SceneOperation();
        _requests.Enqueue((work, operation));
        return operation;
    }

    private void Build(string name)
    {
        var build =
            _recipes.Find(recipe => recipe.Name == name).Build
            ?? throw new ArgumentException($"There is no scene named {name}.");
        var scene = new Scene(name, _world);
        _loaded.Add(scene);
        _world.Lifecycle.Build(scene.Root, build);
    }

    private void Remove(Scene scene)
    {
        scene.Root.Destroy();
        _loaded.Remove(scene);
    }
}
