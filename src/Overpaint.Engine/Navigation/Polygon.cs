namespace Overpaint.Engine.Navigation;

/// <summary>The four sides of a cell or polygon. Each is a quarter turn from the next.</summary>
internal static class Sides
{
    public const int MaxX = 0;
    public const int MaxZ = 1;
    public const int MinX = 2;
    public const int MinZ = 3;
    public const int Count = 4;

    public static bool FacesX(int side) => side % 2 == 0;

    public static int StepX(int side) => FacesX(side) ? 1 - side : 0;

    public static int StepZ(int side) => FacesX(side) ? 0 : 2 - side;
}

/// <summary>The plane of the floor in one cell.</summary>
internal readonly record struct FloorPlane(float HeightAtOrigin, float SlopeX, float SlopeZ)
{
    public float HeightAt(float x, float z) => HeightAtOrigin + SlopeX * x + SlopeZ * z;
}

/// <summary>The stretch of a polygon's side, at <c>Line</c> and between <c>From</c> and <c>To</c>, that opens on a neighbour.</summary>
internal readonly record struct Portal(Polygon Neighbour, int Side, float Line, float From, float To, float Height)
{
    public Vector3 PointAt(float along) => Sides.FacesX(Side) ? new(Line, Height, along) : new(along, Height, Line);
}

/// <summary>A link as seen from the polygon in which it starts.</summary>
internal sealed record LinkExit(LinkCrossing Crossing, Polygon Landing);

/// <summary>A walkable rectangle, seen from above. Its floor may bend: every cell keeps its own plane.</summary>
internal sealed class Polygon(int index, Vector3 min, Vector3 max, float cellSize, FloorPlane[,] floor)
{
    private static readonly Vector3 Hair = new(0.02f, 0, 0.02f);

    public int Index { get; } = index;

    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    public Portal[] Portals { get; set; } = [];

    public LinkExit[] Exits { get; set; } = [];

    /// <summary>
    /// Like <see cref="Clamp"/>, but a hair inside. A walk exactly along a side cannot tell which neighbour comes next.
    /// </summary>
    public Vector3 ClampInside(Vector3 position) => Clamp(Vector3.Clamp(position, Min + Hair, Max - Hair));

    /// <summary>The point of the floor that is nearest to a position, seen from above.</summary>
    public Vector3 Clamp(Vector3 position)
    {
        var x = Math.Clamp(position.X, Min.X, Max.X);
        var z = Math.Clamp(position.Z, Min.Z, Max.Z);
        var column = Math.Min((int)((x - Min.X) / cellSize), floor.GetLength(0) - 1);
        var row = Math.Min((int)((z - Min.Z) / cellSize), floor.GetLength(1) - 1);
        return new Vector3(x, floor[column, row].HeightAt(x, z), z);
    }
}
