using System.Runtime.CompilerServices;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>
/// One square of floor in a column of the grid. Cells name each other by their place in the grid, so that a level's
/// tens of thousands of them make one block of memory that the collector never has to walk.
/// </summary>
internal struct FloorCell
{
    public const int None = -1;

    /// <summary>The cell that an agent can step onto across each side, or <see cref="None"/>.</summary>
    public CellNeighbours Neighbours;

    public int X;

    public int Z;

    public float Height;

    public FloorPlane Plane;

    /// <summary>Another floor of the same column.</summary>
    public int Next;

    /// <summary>The nearest cell on the edge of the floor.</summary>
    public int Edge;

    /// <summary>The index of the polygon that the cell went into.</summary>
    public int Polygon;

    public bool IsWalkable;

    /// <summary>Something stands in it between knee and head. Set from several threads at once, and only ever to true.</summary>
    public bool IsBlocked;

    public bool IsReached;

    public bool IsMerged;

    public readonly int DistanceTo(in FloorCell other) => (X - other.X) * (X - other.X) + (Z - other.Z) * (Z - other.Z);
}

/// <summary>One cell for each side.</summary>
[InlineArray(Sides.Count)]
internal struct CellNeighbours
{
    private int _first;
}
