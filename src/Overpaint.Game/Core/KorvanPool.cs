namespace Overpaint.Game.Core;

/// <summary>Copies of one template, made ahead and reused. Their owner switches them on and off.</summary>
public sealed class KorvanPool<T>
    where T : Component
{
    private readonly Queue<T> _items = [];
    private Action<T>? _onInstantiated;
    private Node? _parent;

    public required Template Prefab { get; init; }

    /// <summary>How many are made ahead.</summary>
    public int Count { get; init; }

    public int IdleCount => _items.Count;

    /// <summary>How many have been made in all.</summary>
    public int MadeCount { get; private set; }

    public void GenerateItems(Action<T>? onInstantiated, Node parent)
    {
        _onInstantiated = onInstantiated;
        _parent = parent;
        for (var i = 0; i < Count; i++)
            GenerateNewItem();
    }

    /// <summary>The longest idle item, or a new one when none is idle.</summary>
    public T RequestItem()
    {
        if (_items.Count == 0)
            GenerateNewItem();
        return _items.Dequeue();
    }

    public void ReturnItem(T item) => _items.Enqueue(item);

    private void GenerateNewItem()
    {
        var item = Prefab.Instantiate<T>(_parent);
        MadeCount++;
        _onInstantiated?.Invoke(item);
        _items.Enqueue(item);
    }
}
