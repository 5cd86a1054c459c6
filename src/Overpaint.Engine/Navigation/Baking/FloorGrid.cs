using Overpaint.Engine.Physics;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>A level's floors sampled in square columns, several to a column, and whittled down to the walkable ones.</summary>
internal sealed class FloorGrid
{
    private readonly NavigationBaker _agent;
    private readonly FloorCell?[,] _columns;
    private readonly Vector3 _origin;

    public FloorGrid(Convex[] pieces, NavigationBaker agent)
    {
        _agent = agent;
        _origin = Vector3.Round(pieces.Select(piece => piece.Min).Aggregate(Vector3.Min)) - Vector3.One;
        var size = (pieces.Select(piece => piece.Max).Aggregate(Vector3.Max) - _origin) / CellSize;
        _columns = new FloorCell?[(int)size.X + 2, (int)size.Z + 2];

        foreach (var piece in pieces)
        {
            if (piece.Kind == ConvexKind.Triangle)
                AddFloor(piece);
            else if (piece.Kind == ConvexKind.Box)
                AddTop(piece);
        }

        // Each piece tests the cells around it on its own; a cell only ever learns that it is blocked, so the pieces
        // may take turns in any order, and on every core.
        Parallel.For(0, pieces.Length, i => Block(pieces[i]));
        Keep(cell => !cell.IsBlocked);
    }

    public List<FloorCell> Cells { get; } = [];

    public float CellSize => _agent.CellSize;

    public Vector3 CentreOf(FloorCell cell) => CentreOf(cell.X, cell.Z) with { Y = cell.Height };

    /// <summary>Joins the cells that are within a step of each other.</summary>
    public void Connect()
    {
        foreach (var cell in Cells)
        {
            for (var side = 0; side < Sides.Count; side++)
            {
                var other = Column(cell.X + Sides.StepX(side), cell.Z + Sides.StepZ(side));
                while (other is not null && !(other.IsWalkable && IsOneStep(other.Height, cell.Height)))
                    other = other.Next;
                cell.Neighbours[side] = other;
            }
        }
    }

    /// <summary>Drops the cells that are nearer to a wall or a ledge than the agent's radius.</summary>
    public void Erode()
    {
        var front = new Queue<FloorCell>(Cells.Where(cell => ((Span<FloorCell?>)cell.Neighbours).Contains(null)));
        foreach (var cell in front)
            cell.Edge = cell;
        while (front.TryDequeue(out var cell))
        {
            foreach (var other in cell.Neighbours)
            {
                if (other is null || other.DistanceTo(cell.Edge!) >= other.EdgeDistance)
                    continue;
                other.Edge = cell.Edge;
                front.Enqueue(other);
            }
        }

        var clearance = MathF.Max(_agent.AgentRadius / CellSize - 0.5f, 0);
        Keep(cell => cell.EdgeDistance >= clearance * clearance);
    }

    public void KeepReachable(IReadOnlyList<Vector3> starts, IReadOnlyList<NavigationLink> links)
    {
        foreach (var start in starts)
            Flood(Nearest(start, NavigationAgent.SnapDistance));

        var ends = links
            .Select(link =>
                (
                    link.IsTwoWay,
                    From: Nearest(link.Start, NavigationMesh.LinkReach),
                    To: Nearest(link.End, NavigationMesh.LinkReach)
                )
            )
            .ToList();
        for (var hasSpread = true; hasSpread; )
        {
            hasSpread = false;
            foreach (var (isTwoWay, from, to) in ends)
                hasSpread |=
                    (from is { IsReached: true } && Flood(to))
                    || (isTwoWay && to is { IsReached: true } && Flood(from));
        }
        Keep(cell => cell.IsReached);
    }

    private static bool Flood(FloorCell? start)
    {
        if (start is not { IsReached: false })
            return false;
        start.IsReached = true;
        var front = new Stack<FloorCell>([start]);
        while (front.TryPop(out var cell))
        {
            for (var side = 0; side < Sides.Count; side++)
            {
                if (cell.Across(side) is not { IsReached: false } other)
                    continue;
                other.IsReached = true;
                front.Push(other);
            }
        }
        return true;
    }

    private void Keep(Predicate<FloorCell> isKept) => Cells.RemoveAll(cell => !(cell.IsWalkable = isKept(cell)));

    private bool IsOneStep(float a, float b) => MathF.Abs(a - b) <= _agent.StepHeight;

    private Vector3 CentreOf(int x, int z) => _origin + new Vector3(x + 0.5f, 0, z + 0.5f) * CellSize;

    private (int X, int Z) ColumnAt(Vector3 position) =>
        ((int)((position.X - _origin.X) / CellSize), (int)((position.Z - _origin.Z) / CellSize));

    private FloorCell? Column(int x, int z) =>
        x >= 0 && z >= 0 && x < _columns.GetLength(0) && z < _columns.GetLength(1) ? _columns[x, z] : null;

    private IEnumerable<FloorCell> CellsUnder(Vector3 min, Vector3 max)
    {
        var (first, last) = (ColumnAt(min), ColumnAt(max));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        for (var cell = Column(x, z); cell is not null; cell = cell.Next)
            yield return cell;
    }

    private FloorCell? Nearest(Vector3 position, float radius) =>
        CellsUnder(position - new Vector3(radius), position + new Vector3(radius))
            .Where(cell => cell.IsWalkable && Vector3.Distance(CentreOf(cell), position) <= radius)
            .MinBy(cell => Vector3.DistanceSquared(CentreOf(cell), position));

    private void AddTop(in Convex box)
    {
        var rotation = box.Rotation;
        var half = box.B;
        Vector3[] axes =
        [
            .. new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.Select(axis => Vector3.Transform(axis, rotation)),
        ];
        var up = Enumerable.Range(0, 3).MaxBy(axis => MathF.Abs(axes[axis].Y));
        var centre = box.A + axes[up] * (half[up] * MathF.Sign(axes[up].Y));
        var u = axes[(up + 1) % 3] * half[(up + 1) % 3];
        var v = axes[(up + 2) % 3] * half[(up + 2) % 3];
        AddFloor(Convex.Triangle(centre - u - v, centre + u - v, centre + u + v));
        AddFloor(Convex.Triangle(centre - u - v, centre + u + v, centre - u + v));
    }

    private void AddFloor(in Convex triangle)
    {
        var normal = triangle.FaceNormal;
        if (MathF.Abs(normal.Y) < MathF.Cos(float.DegreesToRadians(_agent.SlopeLimit)))
            return;

        var (a, b, c) = normal.Y > 0 ? (triangle.A, triangle.B, triangle.C) : (triangle.A, triangle.C, triangle.B);
        var plane = new FloorPlane(Vector3.Dot(a, normal) / normal.Y, -normal.X / normal.Y, -normal.Z / normal.Y);
        var (first, last) = (ColumnAt(triangle.Min), ColumnAt(triangle.Max));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        {
            var point = CentreOf(x, z);
            if (IsInside(a, b, point) && IsInside(b, c, point) && IsInside(c, a, point))
                AddCell(x, z, plane.HeightAt(point.X, point.Z), plane);
        }

        static bool IsInside(Vector3 from, Vector3 to, Vector3 point) =>
            (to.Z - from.Z) * (point.X - from.X) - (to.X - from.X) * (point.Z - from.Z) >= -Proximity.Tolerance;
    }

    private void AddCell(int x, int z, float height, FloorPlane plane)
    {
        for (var cell = _columns[x, z]; cell is not null; cell = cell.Next)
        {
            if (!IsOneStep(cell.Height, height))
                continue;
            if (height > cell.Height)
                (cell.Height, cell.Plane) = (height, plane);
            return;
        }
        Cells.Add(
            _columns[x, z] = new FloorCell
            {
                X = x,
                Z = z,
                Height = height,
                Plane = plane,
                Next = _columns[x, z],
            }
        );
    }

    /// <summary>Marks the cells in which a piece is higher than a step and lower than the agent's head.</summary>
    private void Block(in Convex piece)
    {
        // Reaches a cell's corners, so that no wall is thin enough to slip between two columns.
        var radius = CellSize * 0.71f;
        var (first, last) = (ColumnAt(piece.Min - new Vector3(radius)), ColumnAt(piece.Max + new Vector3(radius)));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        for (var cell = Column(x, z); cell is not null; cell = cell.Next)
        {
            var (knee, head) = (cell.Height + _agent.StepHeight, cell.Height + _agent.AgentHeight);
            if (cell.IsBlocked || piece.Max.Y <= knee || piece.Min.Y >= head)
                continue;
            var foot = CentreOf(cell);
            var body = Convex.Capsule(foot with { Y = knee + radius }, foot with { Y = head - radius }, radius);
            if (Proximity.Gap(body, piece, out _) <= 0)
                cell.IsBlocked = true;
        }
    }
}
