namespace Overpaint.Engine.Navigation;

/// <summary>Turns a run of portals into the few corners of the shortest walk through them.</summary>
internal sealed class Funnel
{
    // Corners keep off the very edge of the mesh, where rounding would decide whether the way is clear.
    private const float Inset = 0.15f;

    private readonly List<(Vector3 Left, Vector3 Right, Polygon Polygon)> _gates = new(256);
    private readonly List<MeshPoint> _turns = new(128);

    public void Begin(MeshPoint start, NavigationPath path)
    {
        _gates.Clear();
        _gates.Add((start.Position, start.Position, start.Polygon));
        path.Corners.Add((start, null));
    }

    public void Pass(in Portal portal)
    {
        var low = portal.PointAt(portal.From + Inset);
        var high = portal.PointAt(portal.To - Inset);
        _gates.Add(
            portal.Side is Sides.MaxX or Sides.MinZ ? (high, low, portal.Neighbour) : (low, high, portal.Neighbour)
        );
    }

    public void End(MeshPoint end, LinkExit? exit, NavigationPath path)
    {
        _gates.Add((end.Position, end.Position, end.Polygon));
        FindTurns();
        _turns.Add(end);

        // The polygons that the search picked may hold a bend that open ground does not need.
        for (var i = 0; i < _turns.Count - 1; i++)
        {
            if (!NavigationMesh.IsClear(path.Corners[^1].Point, _turns[i + 1].Position))
                path.Corners.Add((_turns[i], null));
        }
        path.Corners.Add((end, exit));
    }

    /// <summary>Positive when a point lies to the left of the line from an apex through another point.</summary>
    private static float Leftness(Vector3 apex, Vector3 through, Vector3 point) =>
        (through.X - apex.X) * (point.Z - apex.Z) - (through.Z - apex.Z) * (point.X - apex.X);

    private void FindTurns()
    {
        _turns.Clear();
        var apex = _gates[0].Left;
        var (left, right) = (apex, apex);
        var (leftGate, rightGate) = (0, 0);

        for (var i = 1; i < _gates.Count; i++)
        {
            var gate = _gates[i];
            if (Leftness(apex, right, gate.Right) >= 0)
            {
                if (Leftness(apex, left, gate.Right) > 0)
                {
                    i = TurnAt(left, leftGate);
                    continue;
                }
                (right, rightGate) = (gate.Right, i);
            }

            if (Leftness(apex, left, gate.Left) <= 0)
            {
                if (Leftness(apex, right, gate.Left) < 0 && rightGate < i)
                {
                    i = TurnAt(right, rightGate);
                    continue;
                }
                (left, leftGate) = (gate.Left, i);
            }
        }

        int TurnAt(Vector3 corner, int gate)
        {
            // A turn stays on the near side of its portal. Nudged over it, the leg that comes in along the far side's
            // wall would clip that wall's end, and the way to the turn would not be clear.
            var polygon = _gates[Math.Max(gate - 1, 0)].Polygon;
            _turns.Add(new MeshPoint(polygon.Clamp(corner), polygon));
            apex = left = right = corner;
            return leftGate = rightGate = gate;
        }
    }
}
