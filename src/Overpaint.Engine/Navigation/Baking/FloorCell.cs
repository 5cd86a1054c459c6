using System.Runtime.CompilerServices;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>One square of floor in a column of the grid.</summary>
internal sealed class FloorCell
{
    /// <summary>The cell that an agent can step onto across each side.</summary>
    public CellNeighbours Neighbours;

    public required int X { get; init; }

    public required int Z { get; init; }

    public required float Height { get; set; }

    public required FloorPlane Plane { get; set; }

    /// <summary>Another floor of the same column.</summary>
    public FloorCell? Next { get; init; }

    public bool IsWalkable { get; set; } = true;

    /// <summary>Something stands in it between knee and head. Set from several threads at once, and only ever to true.</summary>
    public bool IsBlocked { get; set; }

    /// <summary>The nearest cell on the edge of the floor.</summary>
    public FloorCell? Edge { get; set; }

    public bool IsReached { get; set; }

    public bool IsMerged { get; set; }

    public Polygon? Polygon { get; set; }

    /// <summary>In cells, squared.</summary>
    public int EdgeDistance => Edge is null ? int.MaxValue : DistanceTo(Edge);

    public int DistanceTo(FloorCell other) => (X - other.X) * (X - other.X) + (Z - other.Z) * (Z - other.Z);

    public FloorCell? Across(int side) => Neighbours[side] is { IsWalkable: true } cell ? cell : null;
}

/// <summary>One cell for each side.</summary>
[InlineArray(Sides.Count)]
internal struct CellNeighbours
{
    private FloorCell? _first;
}
