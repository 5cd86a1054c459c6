namespace Overpaint.Engine.Rendering;

/// <summary>A ribbon along the way that its node has lately come. It starts at the node and ends at the oldest point.</summary>
public sealed class RibbonTrail(Material material) : Ribbon(material)
{
    private const int Capacity = 64;

    /// <summary>Oldest first.</summary>
    private readonly List<(Vector3 Position, float Time)> _points = new(Capacity);

    /// <summary>Seconds for which a point lasts.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>How far the node must move to lay another point.</summary>
    public float Spacing { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    protected override int PointCount => _points.Count;

    protected override void OnLateUpdate()
    {
        while (_points.Count > 0 && (Time.Now - _points[0].Time > Duration || _points.Count == Capacity))
            _points.RemoveAt(0);

        if (Emitting && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Node.Position) >= Spacing))
            _points.Add((Node.Position, Time.Now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    public void Clear() => _points.Clear();

    protected override Vector3 WorldPoint(int index) => _points[^(index + 1)].Position;
}
