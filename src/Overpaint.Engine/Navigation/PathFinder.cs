namespace Overpaint.Engine.Navigation;

/// <summary>Finds paths over one mesh: A* picks the polygons, and a funnel pulls the way through them taut.</summary>
public sealed class PathFinder(NavigationMesh mesh)
{
    // Overrating the distance left makes the search far narrower, for a path that is seldom longer once it is taut.
    private const float Greed = 1.25f;

    private readonly Visit[] _visits = new Visit[mesh.PolygonCount];
    private readonly PriorityQueue<Polygon, float> _open = new(mesh.PolygonCount * 2);
    private readonly List<Polygon> _route = new(256);
    private readonly Funnel _funnel = new();
    private int _search;

    /// <summary>
    /// Fills a path between the points of the mesh nearest to two positions. Returns false, with an empty path, when
    /// the start is nowhere near the mesh.
    /// </summary>
    public bool Find(Vector3 start, Vector3 goal, NavigationPath path)
    {
        path.Clear();
        return mesh.Nearest(start, NavigationAgent.SnapDistance) is { } from && FindFrom(from, goal, path);
    }

    internal bool FindFrom(MeshPoint start, Vector3 goal, NavigationPath path)
    {
        path.Clear();
        if (mesh.Nearest(goal, float.PositiveInfinity) is not { } target)
            return false;

        var last = Search(start, target);
        _route.Clear();
        for (var polygon = last; polygon != start.Polygon; polygon = _visits[polygon.Index].From!)
            _route.Add(polygon);

        _funnel.Begin(start, path);
        for (var i = _route.Count - 1; i >= 0; i--)
        {
            ref readonly var visit = ref _visits[_route[i].Index];
            if (visit.Exit is { } exit)
            {
                _funnel.End(new MeshPoint(exit.Crossing.Start, visit.From!), exit, path);
                _funnel.Begin(new MeshPoint(exit.Crossing.End, exit.Landing), path);
            }
            else
            {
                _funnel.Pass(visit.From!.Portals[visit.Portal]);
            }
        }
        _funnel.End(new MeshPoint(last.Clamp(target.Position), last), null, path);
        path.IsPartial =
            last != target.Polygon || Vector3.Distance(goal, target.Position) > NavigationAgent.SnapDistance;
        return true;
    }

    /// <summary>Returns the goal's polygon, or the one nearest to the goal if there is no way there.</summary>
    private Polygon Search(MeshPoint start, MeshPoint target)
    {
        var goal = target.Position;
        var nearest = start.Polygon;
        var nearestDistance = float.MaxValue;
        _search++;
        _open.Clear();
        Offer(start.Polygon, new Visit { Entry = start.Position }, goal);

        while (_open.TryDequeue(out var polygon, out _))
        {
            ref var visit = ref _visits[polygon.Index];
            if (visit.IsClosed)
                continue;
            visit.IsClosed = true;
            if (polygon == target.Polygon)
                return polygon;

            var distance = Vector3.DistanceSquared(Vector3.ClampNative(goal, polygon.Min, polygon.Max), goal);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (polygon, distance);

            for (var i = 0; i < polygon.Portals.Length; i++)
            {
                ref readonly var portal = ref polygon.Portals[i];
                if (IsClosed(portal.Neighbour))
                    continue;
                var entry = BestCrossing(portal, visit.Entry, goal);
                var cost = visit.Cost + Vector3.Distance(visit.Entry, entry);
                Offer(
                    portal.Neighbour,
                    new Visit
                    {
                        From = polygon,
                        Portal = i,
                        Entry = entry,
                        Cost = cost,
                    },
                    goal
                );
            }

            foreach (var exit in polygon.Exits)
            {
                var (link, from, to) = exit.Crossing;
                var crossing = Vector3.Distance(from, to) * (link.CostOverride < 0 ? 1 : link.CostOverride);
                var cost = visit.Cost + Vector3.Distance(visit.Entry, from) + crossing;
                Offer(
                    exit.Landing,
                    new Visit
                    {
                        From = polygon,
                        Exit = exit,
                        Entry = to,
                        Cost = cost,
                    },
                    goal
                );
            }
        }
        return nearest;
    }

    private bool IsClosed(Polygon polygon) =>
        _visits[polygon.Index].Search == _search && _visits[polygon.Index].IsClosed;

    private void Offer(Polygon polygon, Visit offer, Vector3 goal)
    {
        offer.Search = _search;
        offer.Estimate = offer.Cost + Vector3.Distance(offer.Entry, goal) * Greed;
        ref var known = ref _visits[polygon.Index];
        if (known.Search == _search && (known.IsClosed || known.Estimate <= offer.Estimate))
            return;
        known = offer;
        _open.Enqueue(polygon, offer.Estimate);
    }

    /// <summary>The point of a portal that makes the way from one position to another shortest.</summary>
    private static Vector3 BestCrossing(in Portal portal, Vector3 from, Vector3 to)
    {
        var facesX = Sides.FacesX(portal.Side);
        var before = MathF.Abs((facesX ? from.X : from.Z) - portal.Line);
        var after = MathF.Abs((facesX ? to.X : to.Z) - portal.Line);
        var share = before / (before + after + 1e-6f);
        var along = facesX ? float.Lerp(from.Z, to.Z, share) : float.Lerp(from.X, to.X, share);
        return portal.PointAt(Math.Clamp(along, portal.From, portal.To));
    }

    private struct Visit
    {
        public int Search;
        public bool IsClosed;
        public Polygon? From;
        public int Portal;
        public LinkExit? Exit;
        public Vector3 Entry;
        public float Cost;
        public float Estimate;
    }
}
