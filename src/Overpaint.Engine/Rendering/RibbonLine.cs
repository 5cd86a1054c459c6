namespace Overpaint.Engine.Rendering;

/// <summary>A ribbon through points that are set one by one.</summary>
public sealed class RibbonLine(Material material) : Ribbon(material)
{
    private Vector3[] _points = new Vector3[2];

    /// <summary>Whether the points are places in the world, rather than relative to the node.</summary>
    public bool InWorldSpace { get; set; } = true;

    public int Count
    {
        get;
        set
        {
            Buffers.Reserve(ref _points, value);
            field = value;
        }
    } = 2;

    protected override int PointCount => Count;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Count = positions.Length;
        positions.CopyTo(_points);
    }

    protected override Vector3 WorldPoint(int index) =>
        InWorldSpace ? _points[index] : Vector3.Transform(_points[index], Node.LocalToWorld);
}
