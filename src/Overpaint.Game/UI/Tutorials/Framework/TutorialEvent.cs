namespace Overpaint.Game.UI.Tutorials.Framework;

/// <summary>
/// A list of listeners: those bound when the scene is built stay for good, those added by code can all be removed.
/// </summary>
public sealed class TutorialEvent
{
    private readonly List<Action> _bound = [];
    private readonly List<Action> _added = [];

    /// <summary>Binds a listener for good, as the scene does.</summary>
    public void Bind(Action listener) => _bound.Add(listener);

    public void AddListener(Action listener) => _added.Add(listener);

    public void RemoveListener(Action listener) => _added.Remove(listener);

    public void RemoveAllListeners() => _added.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners, so the lists are copied first.
        Action[] added = [.. _added];
        Action[] bound = [.. _bound];
        foreach (var listener in added)
            listener();
        foreach (var listener in bound)
            listener();
    }
}
