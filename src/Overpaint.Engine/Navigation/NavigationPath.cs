namespace Overpaint.Engine.Navigation;

/// <summary>The straight legs from a start to a goal. One path is filled again and again, so searches allocate nothing.</summary>
public sealed class NavigationPath
{
    public int CornerCount => Corners.Count;

    /// <summary>Whether the path ends short of its goal, at the nearest place that can be reached.</summary>
    public bool IsPartial { get; internal set; }

    public float Length => LengthFrom(0);

    /// <summary>The start, every turn and the end. A corner with an exit is joined to the next by that link.</summary>
    internal List<(MeshPoint Point, LinkExit? Exit)> Corners { get; } = new(64);

    public Vector3 this[int corner] => Corners[corner].Point.Position;

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Corners.Count; i++)
            length += Vector3.Distance(this[i - 1], this[i]);
        return length;
    }

    internal void Clear()
    {
        Corners.Clear();
        IsPartial = false;
    }
}
