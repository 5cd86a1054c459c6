namespace Overpaint.Engine.Navigation.Baking;

/// <summary>Grows rectangles over the walkable cells, from the most open ground outward, and finds their portals.</summary>
internal static class PolygonMerger
{
    // A search knows one way into each polygon, so very large ones would mislead it.
    private const int MaxGrowth = 16;

    public static Polygon[] Merge(FloorGrid grid)
    {
        List<FloorCell[]> rectangles = [];
        foreach (var seed in grid.Cells.OrderByDescending(cell => cell.EdgeDistance))
        {
            if (!seed.IsMerged)
                rectangles.Add(Grow(seed));
        }

        Polygon[] polygons = [.. rectangles.Select((corners, index) => MakePolygon(grid, corners, index))];
        foreach (var polygon in polygons)
            polygon.Portals = [.. FindPortals(grid, rectangles[polygon.Index])];
        return polygons;
    }

    private static int NextSide(int side) => (side + 1) % Sides.Count;

    /// <summary>Returns a rectangle as its corner cells. Side s runs from corner s to the next, toward side s + 1.</summary>
    private static FloorCell[] Grow(FloorCell seed)
    {
        FloorCell[] corners = [seed, seed, seed, seed];
        seed.IsMerged = true;
        var hasGrown = true;
        for (var round = 0; round < MaxGrowth && hasGrown; round++)
        {
            hasGrown = false;
            for (var side = 0; side < Sides.Count; side++)
                hasGrown |= TryGrow(corners, side);
        }
        return corners;
    }

    private static bool TryGrow(FloorCell[] corners, int side)
    {
        FloorCell? previous = null;
        foreach (var cell in Along(corners, side))
        {
            var outside = cell.Across(side);
            if (
                outside is not { IsMerged: false }
                || (previous is not null && previous.Across(NextSide(side)) != outside)
            )
                return false;
            previous = outside;
        }

        corners[side] = corners[side].Across(side)!;
        corners[NextSide(side)] = previous!;
        foreach (var cell in Along(corners, side))
            cell.IsMerged = true;
        return true;
    }

    private static IEnumerable<FloorCell> Along(FloorCell[] corners, int side)
    {
        for (var cell = corners[side]; ; cell = cell.Across(NextSide(side))!)
        {
            yield return cell;
            if (cell == corners[NextSide(side)])
                yield break;
        }
    }

    private static Polygon MakePolygon(FloorGrid grid, FloorCell[] corners, int index)
    {
        var (first, last) = (corners[Sides.MinZ], corners[Sides.MaxZ]);
        var floor = new FloorPlane[last.X - first.X + 1, last.Z - first.Z + 1];
        List<FloorCell> cells = [];
        foreach (var foot in Along(corners, Sides.MinZ))
        {
            for (var cell = foot; cell?.Z <= last.Z; cell = cell.Across(Sides.MaxZ))
            {
                floor[cell.X - first.X, cell.Z - first.Z] = cell.Plane;
                cells.Add(cell);
            }
        }

        var half = grid.CellSize * 0.5f;
        var low = cells.Min(cell => cell.Height - Tilt(cell));
        var high = cells.Max(cell => cell.Height + Tilt(cell));
        var min = (grid.CentreOf(first) - new Vector3(half)) with { Y = low };
        var max = (grid.CentreOf(last) + new Vector3(half)) with { Y = high };
        var polygon = new Polygon(index, min, max, grid.CellSize, floor);
        cells.ForEach(cell => cell.Polygon = polygon);
        return polygon;

        float Tilt(FloorCell cell) => (MathF.Abs(cell.Plane.SlopeX) + MathF.Abs(cell.Plane.SlopeZ)) * half;
    }

    private static IEnumerable<Portal> FindPortals(FloorGrid grid, FloorCell[] corners)
    {
        var half = grid.CellSize * 0.5f;
        for (var side = 0; side < Sides.Count; side++)
        {
            var outward = new Vector3(Sides.StepX(side), 0, Sides.StepZ(side)) * half;
            var (across, along) = Sides.FacesX(side) ? (0, 2) : (2, 0);
            foreach (var run in Along(corners, side).GroupBy(cell => cell.Across(side)?.Polygon))
            {
                if (run.Key is null)
                    continue;
                var (start, end) = (grid.CentreOf(run.First()) + outward, grid.CentreOf(run.Last()) + outward);
                var (from, to) = (MathF.Min(start[along], end[along]), MathF.Max(start[along], end[along]));
                yield return new Portal(run.Key, side, start[across], from - half, to + half, (start.Y + end.Y) * 0.5f);
            }
        }
    }
}
