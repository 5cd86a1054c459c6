/*
 * Samples the floors of a level's collider pieces into square columns of cells, then narrows the
 * walkable ones in stages. The constructor adds a cell where a triangle or the top of a box covers
 * a column's centre, then drops the cells that something stands in. Connect, Erode and
 * KeepReachable follow in that order, since the last two walk the links that Connect writes. A
 * dropped cell leaves Cells and loses IsWalkable, but stays in its column's chain and in its
 * neighbours' links, so later walks test the flag.
 */
using System.Runtime.InteropServices;
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Navigation.Baking.FloorCell;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>
/// A level's floors sampled in square columns, several to a column, and whittled down to the walkable ones. Cells
/// are named by their index, and <see cref="this[int]"/> reaches each one in place.
/// </summary>
internal sealed class FloorGrid
{
    private readonly NavigationBaker _agent;

    // The last cell added to each column; the others follow it through Next.
    private readonly int[,] _columns;
    private readonly Vector3 _origin;
    /// <summary>
    /// Replaced by a larger array only while the constructor adds floors, so references into it
    /// hold from then on. Slots from _count up are unused.
    /// </summary>
    private FloorCell[] _cells;
    private int _count;

    public FloorGrid(Convex[] pieces, NavigationBaker agent)
    {
        _agent = agent;
        // Rounding lifts the lowest corner by half a unit at most, so taking one off leaves a
        // margin. With the spare columns at the far end, a floor's columns fall inside the array,
        // and AddCell indexes it without a bounds test.
        _origin = Vector3.Round(pieces.Select(piece => piece.Min).Aggregate(Vector3.Min)) - Vector3.One;
        var size = (pieces.Select(piece => piece.Max).Aggregate(Vector3.Max) - _origin) / CellSize;
        _columns = new int[(int)size.X + 2, (int)size.Z + 2];
        // Zero names a real cell, so an empty column has to hold None.
        MemoryMarshal.CreateSpan(ref _columns[0, 0], _columns.Length).Fill(None);
        _cells = new FloorCell[_columns.Length];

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
        Keep(cell => !_cells[cell].IsBlocked);
    }

    /// <summary>The walkable cells, in the order in which they were found.</summary>
    public List<int> Cells { get; } = [];

    public float CellSize => _agent.CellSize;

    public ref FloorCell this[int cell] => ref _cells[cell];

    public Vector3 CentreOf(int cell) => CentreOf(_cells[cell].X, _cells[cell].Z) with { Y = _cells[cell].Height };

    /// <summary>The walkable cell across a side, or <see cref="FloorCell.None"/>.</summary>
    public int Across(int cell, int side)
    {
        var other = _cells[cell].Neighbours[side];
        return other != None && _cells[other].IsWalkable ? other : None;
    }

    /// <summary>In cells, squared.</summary>
    public int EdgeDistance(int cell) =>
        _cells[cell].Edge == None ? int.MaxValue : _cells[cell].DistanceTo(_cells[_cells[cell].Edge]);

    /// <summary>Joins the cells that are within a step of each other.</summary>
    public void Connect()
    {
        foreach (var cell in Cells)
        {
            ref var here = ref _cells[cell];
            for (var side = 0; side < Sides.Count; side++)
            {
                var other = Column(here.X + Sides.StepX(side), here.Z + Sides.StepZ(side));
                // Two floors of a column can both be within a step: from 0.5, with a step of 0.6,
                // floors at 0 and 1 both qualify. The first in the chain wins, which is the one
                // added last.
                while (other != None && !(_cells[other].IsWalkable && IsOneStep(_cells[other].Height, here.Height)))
                    other = _cells[other].Next;
                here.Neighbours[side] = other;
            }
        }
    }

    /// <summary>Drops the cells that are nearer to a wall or a ledge than the agent's radius.</summary>
    public void Erode()
    {
        var front = new Queue<int>();
        foreach (var cell in Cells)
        {
            // A side without a link is a wall, a drop or the rim of the grid. Such a cell is its
            // own nearest edge, at distance 0.
            if (((ReadOnlySpan<int>)_cells[cell].Neighbours).Contains(None))
            {
                _cells[cell].Edge = cell;
                front.Enqueue(cell);
            }
        }
        while (front.TryDequeue(out var cell))
        {
            var edge = _cells[cell].Edge;
            foreach (var other in _cells[cell].Neighbours)
            {
                // Only a strictly nearer edge is taken and passed on, so distances keep falling
                // and the queue runs dry.
                if (other == None || _cells[other].DistanceTo(_cells[edge]) >= EdgeDistance(other))
                    continue;
                _cells[other].Edge = edge;
                front.Enqueue(other);
            }
        }

        // The floor ends half a cell beyond the centre of an edge cell, hence the 0.5. A radius of
        // 0.6 with cells of 0.5 gives 0.7, so edge cells go and those one cell in stay. A radius
        // of half a cell or less drops nothing.
        var clearance = MathF.Max(_agent.AgentRadius / CellSize - 0.5f, 0);
        Keep(cell => EdgeDistance(cell) >= clearance * clearance);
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
        // A link may start on ground that a later link in the list opens up, so the rounds repeat
        // until one adds nothing. Each successful flood marks at least one new cell, which bounds
        // them.
        for (var hasSpread = true; hasSpread; )
        {
            hasSpread = false;
            foreach (var (isTwoWay, from, to) in ends)
                hasSpread |= (IsReached(from) && Flood(to)) || (isTwoWay && IsReached(to) && Flood(from));
        }
        // If no start has a walkable cell near it, nothing is reached and every cell goes.
        Keep(cell => _cells[cell].IsReached);
    }

    private bool IsReached(int cell) => cell != None && _cells[cell].IsReached;

    /// <summary>
    /// Returns whether it reached anything new. Cells are marked as they are pushed, so none is
    /// pushed twice.
    /// </summary>
    private bool Flood(int start)
    {
        if (start == None || _cells[start].IsReached)
            return false;
        _cells[start].IsReached = true;
        var front = new Stack<int>([start]);
        while (front.TryPop(out var cell))
        {
            for (var side = 0; side < Sides.Count; side++)
            {
                var other = Across(cell, side);
                if (other == None || _cells[other].IsReached)
                    continue;
                _cells[other].IsReached = true;
                front.Push(other);
            }
        }
        return true;
    }

    /// <summary>
    /// The predicate also stores its answer in IsWalkable, which keeps the flag and the list in
    /// step. The order of the remaining cells is unchanged, and PolygonMerger breaks ties by it.
    /// </summary>
    private void Keep(Predicate<int> isKept) => Cells.RemoveAll(cell => !(_cells[cell].IsWalkable = isKept(cell)));

    private bool IsOneStep(float a, float b) => MathF.Abs(a - b) <= _agent.StepHeight;

    /// <summary>
    /// Y is only that of the origin; callers replace it or ignore it.
    /// </summary>
    private Vector3 CentreOf(int x, int z) => _origin + new Vector3(x + 0.5f, 0, z + 0.5f) * CellSize;

    /// <summary>
    /// The cast rounds toward zero and the result may lie outside the grid, so searches that reach
    /// past the floors go through Column.
    /// </summary>
    private (int X, int Z) ColumnAt(Vector3 position) =>
        ((int)((position.X - _origin.X) / CellSize), (int)((position.Z - _origin.Z) / CellSize));

    private int Column(int x, int z) =>
        x >= 0 && z >= 0 && x < _columns.GetLength(0) && z < _columns.GetLength(1) ? _columns[x, z] : None;

    /// <summary>The nearest walkable cell within a radius, or <see cref="FloorCell.None"/>.</summary>
    private int Nearest(Vector3 position, float radius)
    {
        var (first, last) = (ColumnAt(position - new Vector3(radius)), ColumnAt(position + new Vector3(radius)));
        var (nearest, best) = (None, float.PositiveInfinity);
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        for (var cell = Column(x, z); cell != None; cell = _cells[cell].Next)
        {
            var centre = CentreOf(cell);
            // The distance includes height, so a floor right above or below can be out of reach.
            if (!_cells[cell].IsWalkable || Vector3.Distance(centre, position) > radius)
                continue;
            var distance = Vector3.DistanceSquared(centre, position);
            if (distance < best)
                (nearest, best) = (cell, distance);
        }
        return nearest;
    }

    private void AddTop(in Convex box)
    {
        var rotation = box.Rotation;
        var half = box.B;
        Vector3[] axes =
        [
            .. new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.Select(axis => Vector3.Transform(axis, rotation)),
        ];
        // The axis nearest to vertical carries the top face, and the sign of its Y picks the upper
        // end even when the box is upside down.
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
        // At 40 degrees the limit is about 0.77. The absolute value admits triangles wound either
        // way.
        if (MathF.Abs(normal.Y) < MathF.Cos(float.DegreesToRadians(_agent.SlopeLimit)))
            return;

        // Puts the corners in one turning order as seen from above, so that IsInside has the same
        // sign for all three sides.
        var (a, b, c) = normal.Y > 0 ? (triangle.A, triangle.B, triangle.C) : (triangle.A, triangle.C, triangle.B);
        // The plane's equation solved for Y: a height at X = Z = 0 and a slope along each axis.
        // Flipping the normal changes none of them.
        var plane = new FloorPlane(Vector3.Dot(a, normal) / normal.Y, -normal.X / normal.Y, -normal.Z / normal.Y);
        var (first, last) = (ColumnAt(triangle.Min), ColumnAt(triangle.Max));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        {
            var point = CentreOf(x, z);
            if (IsInside(a, b, point) && IsInside(b, c, point) && IsInside(c, a, point))
                AddCell(x, z, plane.HeightAt(point.X, point.Z), plane);
        }

        // The tolerance lets a centre on an edge shared by two triangles count for both; AddCell
        // then folds the two into one cell.
        static bool IsInside(Vector3 from, Vector3 to, Vector3 point) =>
            (to.Z - from.Z) * (point.X - from.X) - (to.X - from.X) * (point.Z - from.Z) >= -Proximity.Tolerance;
    }

    private void AddCell(int x, int z, float height, FloorPlane plane)
    {
        for (var cell = _columns[x, z]; cell != None; cell = _cells[cell].Next)
        {
            ref var floor = ref _cells[cell];
            // Surfaces within a step of each other share a cell, which takes the higher one. With
            // a step of 0.6, a slab at 0.1 over a floor at 0 makes one cell at 0.1, while a floor
            // at 3 gets its own.
            if (!IsOneStep(floor.Height, height))
                continue;
            if (height > floor.Height)
                (floor.Height, floor.Plane) = (height, plane);
            return;
        }

        // Has to come before the reference below is taken, which would otherwise point into the
        // old array.
        if (_count == _cells.Length)
            Array.Resize(ref _cells, _cells.Length * 2);
        ref var added = ref _cells[_count];
        added = new FloorCell
        {
            X = x,
            Z = z,
            Height = height,
            Plane = plane,
            Next = _columns[x, z],
            Edge = None,
            Polygon = None,
            IsWalkable = true,
        };
        ((Span<int>)added.Neighbours).Fill(None);
        // The new cell becomes the head of its column, its Next already naming the old head.
        Cells.Add(_columns[x, z] = _count++);
    }

    /// <summary>Marks the cells in which a piece is higher than a step and lower than the agent's head.</summary>
    private void Block(in Convex piece)
    {
        // Reaches a cell's corners, so that no wall is thin enough to slip between two columns.
        var radius = CellSize * 0.71f;
        var (first, last) = (ColumnAt(piece.Min - new Vector3(radius)), ColumnAt(piece.Max + new Vector3(radius)));
        for (var x = first.X; x <= last.X; x++)
        for (var z = first.Z; z <= last.Z; z++)
        for (var cell = Column(x, z); cell != None; cell = _cells[cell].Next)
        {
            ref var floor = ref _cells[cell];
            var (knee, head) = (floor.Height + _agent.StepHeight, floor.Height + _agent.AgentHeight);
            // A cheap test on heights alone before the exact one. The floor that a level cell lies
            // on ends below the knee, so it does not block itself.
            if (floor.IsBlocked || piece.Max.Y <= knee || piece.Min.Y >= head)
                continue;
            var foot = CentreOf(cell);
            // The ends are drawn in by the radius, so that the round caps just touch knee and head
            // height.
            var body = Convex.Capsule(foot with { Y = knee + radius }, foot with { Y = head - radius }, radius);
            if (Proximity.Gap(body, piece, out _) <= 0)
                floor.IsBlocked = true;
        }
    }
}
