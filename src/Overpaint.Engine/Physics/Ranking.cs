namespace Overpaint.Engine.Physics;

/// <summary>Colliders in order of a score, lowest first, each once with the lowest score of its pieces.</summary>
internal sealed class Ranking
{
    private readonly List<(Collider Collider, float Score)> _entries = new(64);

    public int Count => _entries.Count;

    public Collider this[int index] => _entries[index].Collider;

    public void Clear() => _entries.Clear();

    public bool Contains(Collider collider) => IndexOf(collider) >= 0;

    public void Add(Collider collider, float score)
    {
        var known = IndexOf(collider);
        if (known >= 0)
        {
            if (_entries[known].Score <= score)
                return;
            _entries.RemoveAt(known);
        }

        // Ties go by age, so that the order never depends on the order of finding.
        var place = _entries.Count;
        while (place > 0 && (score, collider.Id).CompareTo((_entries[place - 1].Score, this[place - 1].Id)) < 0)
            place--;
        _entries.Insert(place, (collider, score));
    }

    private int IndexOf(Collider collider)
    {
        var index = _entries.Count - 1;
        while (index >= 0 && this[index] != collider)
            index--;
        return index;
    }
}
