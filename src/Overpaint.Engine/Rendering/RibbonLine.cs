/*
 * Holds the points in an array of its own, of which the first Count make up the strip.
 */
namespace Overpaint.Engine.Rendering;

/// <summary>A ribbon through points in the world, given all together.</summary>
public sealed class RibbonLine(Material material) : Ribbon(material)
{
    private Vector3[] _points = new Vector3[2];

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

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Count goes first because its setter reserves the room that CopyTo needs.
        Count = positions.Length;
        positions.CopyTo(_points);
    }

    protected override Vector3 WorldPoint(int index) => _points[index];
}
