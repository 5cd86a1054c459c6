namespace Overpaint.Engine.Navigation;

/// <summary>A placed way between two points of the mesh that cannot be walked, such as a drop from a ledge.</summary>
public sealed class NavigationLink
{
    public required Vector3 Start { get; init; }

    public required Vector3 End { get; init; }

    /// <summary>Tells the game what kind of crossing this is.</summary>
    public int Area { get; init; }

    public bool IsTwoWay { get; init; }

    /// <summary>Multiplies the link's length in a search. While it is negative the link costs as much as walking.</summary>
    public float CostOverride { get; set; } = -1;
}

/// <summary>A link in the direction in which it is crossed, with both ends on the mesh.</summary>
public readonly record struct LinkCrossing(NavigationLink Link, Vector3 Start, Vector3 End);
