using static Overpaint.Engine.Navigation.Baking.FloorCell;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>Grows rectangles over the walkable cells, from the most open ground outward, and finds their portals.</summary>
internal static class PolygonMerger
{
    // A search knows one way into each polygon, so very large ones would mislead it.
    private const int MaxGrowth = 16;

    public static Polygon[] Merge(FloorGrid grid)
    {
        List<int[]> rectangles = [];
        foreach (var seed in MostOpenFirst(grid))
        {
            if (!grid[seed].IsMerged)
                rectangles.Add(Grow(grid, seed));
        }

        var polygons = new Polygon[rectangles.Count];
        for (var index = 0; index < polygons.Length; index++)
            polygons[index] = MakePolygon(grid, rectangles[index], index);

        List<Portal> portals = [];
        List<(int Neighbour, int First, int Last)> runs = [];
        foreach (var polygon in polygons)
        {
            for (var side = 0; side < Sides.Count; side++)
                AddPortals(grid, polygons, rectangles[polygon.Index], side, runs, portals);
            polygon.Portals = [.. portals];
            portals.Clear();
        }
        return polygons;
    }

    private static int NextSide(int side) => (side + 1) % Sides.Count;

    /// <summary>The cells farthest from an edge first. Cells as far as each other keep their order.</summary>
    private static int[] MostOpenFirst(FloorGrid grid)
    {
        var order = grid.Cells.ToArray();
        var keys = new long[order.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = ((long)(int.MaxValue - grid.EdgeDistance(order[i])) << 32) | (uint)i;
        Array.Sort(keys, order);
        return order;
    }

    /// <summary>Returns a rectangle as its corner cells. Side s runs from corner s to the next, toward side s + 1.</summary>
    private static int[] Grow(FloorGrid grid, int seed)
    {
        int[] corners = [seed, seed, seed, seed];
        grid[seed].IsMerged = true;
        var hasGrown = true;
        for (var round = 0; round < MaxGrowth && hasGrown; round++)
        {
            hasGrown = false;
            for (var side = 0; side < Sides.Count; side++)
                hasGrown |= TryGrow(grid, corners, side);
        }
        return corners;
    }

    /// <summary>Moves a side out by one row, if the whole row beyond it is free and lies flat against it.</summary>
    private static bool TryGrow(FloorGrid grid, int[] corners, int side)
    {
        var along = NextSide(side);
        var previous = None;
        for (var cell = corners[side]; ; cell = grid.Across(cell, along))
        {
            var outside = grid.Across(cell, side);
            if (
                outside == None
                || grid[outside].IsMerged
                || (previous != None && grid.Across(previous, along) != outside)
            )
                return false;
            previous = outside;
            if (cell == corners[along])
                break;
        }

        corners[side] = grid.Across(corners[side], side);
        corners[along] = previous;
        for (var cell = corners[side]; ; cell = grid.Across(cell, along))
        {
            grid[cell].IsMerged = true;
            if (cell == corners[along])
                return true;
        }
    }

    private static Polygon MakePolygon(FloorGrid grid, int[] corners, int index)
    {
        var (first, last) = (corners[Sides.MinZ], corners[Sides.MaxZ]);
        var (x, z, lastZ) = (grid[first].X, grid[first].Z, grid[last].Z);
        var floor = new FloorPlane[grid[last].X - x + 1, lastZ - z + 1];
        var half = grid.CellSize * 0.5f;
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var foot = first; ; foot = grid.Across(foot, Sides.MaxX))
        {
            for (var cell = foot; cell != None && grid[cell].Z <= lastZ; cell = grid.Across(cell, Sides.MaxZ))
            {
                ref var here = ref grid[cell];
                floor[here.X - x, here.Z - z] = here.Plane;
                here.Polygon = index;
                var tilt = (MathF.Abs(here.Plane.SlopeX) + MathF.Abs(here.Plane.SlopeZ)) * half;
                (low, high) = (MathF.Min(low, here.Height - tilt), MathF.Max(high, here.Height + tilt));
            }
            if (foot == corners[Sides.MaxX])
                break;
        }

        var min = (grid.CentreOf(first) - new Vector3(half)) with { Y = low };
        var max = (grid.CentreOf(last) + new Vector3(half)) with { Y = high };
        return new Polygon(index, min, max, grid.CellSize, floor);
    }

    /// <summary>
    /// Adds a portal for each neighbour across one side. A neighbour met again further along, past another, still
    /// makes one portal, from its first cell on the side to its last.
    /// </summary>
    private static void AddPortals(
        FloorGrid grid,
        Polygon[] polygons,
        int[] corners,
        int side,
        List<(int Neighbour, int First, int Last)> runs,
        List<Portal> portals
    )
    {
        var along = NextSide(side);
        for (var cell = corners[side]; ; cell = grid.Across(cell, along))
        {
            var outside = grid.Across(cell, side);
            if (outside != None && grid[outside].Polygon is var neighbour and not None)
            {
                var run = runs.FindIndex(run => run.Neighbour == neighbour);
                if (run < 0)
                    runs.Add((neighbour, cell, cell));
                else
                    runs[run] = runs[run] with { Last = cell };
            }
            if (cell == corners[along])
                break;
        }

        var half = grid.CellSize * 0.5f;
        var outward = new Vector3(Sides.StepX(side), 0, Sides.StepZ(side)) * half;
        var (across, lengthwise) = Sides.FacesX(side) ? (0, 2) : (2, 0);
        foreach (var (neighbour, first, last) in runs)
        {
            var (start, end) = (grid.CentreOf(first) + outward, grid.CentreOf(last) + outward);
            var (from, to) = (
                MathF.Min(start[lengthwise], end[lengthwise]),
                MathF.Max(start[lengthwise], end[lengthwise])
            );
            var height = (start.Y + end.Y) * 0.5f;
            portals.Add(new Portal(polygons[neighbour], side, start[across], from - half, to + half, height));
        }
        runs.Clear();
    }
}
