namespace Overpaint.Engine.Navigation;

/// <summary>Where the middle of an agent can be: polygons joined by portals and by placed links.</summary>
public sealed class NavigationMesh
{
    /// <summary>How far from the mesh a link's end may be placed.</summary>
    internal const float LinkReach = 2;

    private const float Slack = 0.001f;
    private const float SameFloor = 1;
    private const int MaxPolygonsWalked = 512;

    // A copy of the polygons' bounds, side by side in memory so that scanning them all is quick.
    private readonly (Vector3 Min, Vector3 Max)[] _bounds;

    internal NavigationMesh(Polygon[] polygons, IReadOnlyList<NavigationLink> links)
    {
        Polygons = polygons;
        _bounds = [.. polygons.Select(polygon => (polygon.Min, polygon.Max))];
        Links = [.. links.Where(Attach)];
    }

    /// <summary>The placed links that have both ends on the mesh.</summary>
    public IReadOnlyList<NavigationLink> Links { get; }

    public int PolygonCount => Polygons.Length;

    internal Polygon[] Polygons { get; }

    /// <summary>Finds the nearest point of the mesh within a radius. On a miss it hands the position back.</summary>
    public bool Sample(Vector3 position, float radius, out Vector3 point)
    {
        var nearest = Nearest(position, radius);
        point = nearest?.Position ?? position;
        return nearest is not null;
    }

    internal MeshPoint? Nearest(Vector3 position, float radius)
    {
        MeshPoint? nearest = null;
        var best = radius * radius;
        for (var i = 0; i < _bounds.Length; i++)
        {
            var outside = Vector3.MaxNative(_bounds[i].Min - position, position - _bounds[i].Max);
            if (!(Vector3.MaxNative(outside, Vector3.Zero).LengthSquared() <= best))
                continue;
            var point = Polygons[i].Clamp(position);
            var distance = Vector3.DistanceSquared(point, position);
            if (distance <= best && float.IsFinite(distance))
                (nearest, best) = (new MeshPoint(point, Polygons[i]), distance);

            // The largest polygons come first, so a point on the mesh is soon found.
            if (distance < Slack * Slack)
                break;
        }
        return nearest;
    }

    /// <summary>Whether a straight walk leads from one point of the mesh to another.</summary>
    internal static bool IsClear(MeshPoint from, Vector3 to) =>
        Walk(ref from, to, out _) && MathF.Abs(from.Position.Y - to.Y) < SameFloor;

    /// <summary>Moves a point over the mesh, sliding along any edge that it meets.</summary>
    internal static MeshPoint Slide(MeshPoint point, Vector3 motion)
    {
        var goal = point.Position + motion;
        if (!Walk(ref point, goal, out var side))
            Walk(
                ref point,
                Sides.FacesX(side) ? goal with { X = point.Position.X } : goal with { Z = point.Position.Z },
                out _
            );
        return point;
    }

    /// <summary>Moves a point straight toward a goal, seen from above, until it arrives or a side stops it.</summary>
    private static bool Walk(ref MeshPoint point, Vector3 goal, out int side)
    {
        var (start, polygon) = point;
        var span = goal - start;
        var reached = start;
        side = Sides.MaxX;
        Polygon? previous = null;
        for (var i = 0; i < MaxPolygonsWalked; i++)
        {
            var exitX = Exit(start.X, span.X, polygon.Min.X, polygon.Max.X);
            var exitZ = Exit(start.Z, span.Z, polygon.Min.Z, polygon.Max.Z);
            if (exitX >= 1 && exitZ >= 1)
            {
                point = new MeshPoint(polygon.Clamp(goal), polygon);
                return true;
            }

            if (exitX < exitZ)
                side = span.X > 0 ? Sides.MaxX : Sides.MinX;
            else
                side = span.Z > 0 ? Sides.MaxZ : Sides.MinZ;
            reached = start + span * MathF.Min(exitX, exitZ);
            var next =
                NeighbourAt(polygon, side, Sides.FacesX(side) ? reached.Z : reached.X)
                ?? NeighbourBeside(polygon, side, reached);
            if (next is null || next == previous)
                break;
            (previous, polygon) = (polygon, next);
        }
        point = new MeshPoint(polygon.ClampInside(reached), polygon);
        return false;
    }

    /// <summary>The fraction of a move at which it leaves a range; 1 if it ends inside.</summary>
    private static float Exit(float start, float span, float min, float max)
    {
        if (span > 0 && start + span > max + Slack)
            return (max - start) / span;
        return span < 0 && start + span < min - Slack ? (min - start) / span : 1;
    }

    /// <summary>
    /// The neighbour across a side that runs at right angles to a blocked one, when the point lies on that side. A walk
    /// along a shared side may keep to the polygon on the wrong side of it, which ends where the other goes on.
    /// </summary>
    private static Polygon? NeighbourBeside(Polygon polygon, int blocked, Vector3 point)
    {
        var (along, min, max) = Sides.FacesX(blocked)
            ? (point.Z, polygon.Min.Z, polygon.Max.Z)
            : (point.X, polygon.Min.X, polygon.Max.X);
        var across = Sides.FacesX(blocked) ? point.X : point.Z;
        var (low, high) = Sides.FacesX(blocked) ? (Sides.MinZ, Sides.MaxZ) : (Sides.MinX, Sides.MaxX);
        if (along >= max - Slack)
            return NeighbourAt(polygon, high, across);
        return along <= min + Slack ? NeighbourAt(polygon, low, across) : null;
    }

    private static Polygon? NeighbourAt(Polygon polygon, int side, float along)
    {
        foreach (ref readonly var portal in polygon.Portals.AsSpan())
        {
            if (portal.Side == side && along >= portal.From - Slack && along <= portal.To + Slack)
                return portal.Neighbour;
        }
        return null;
    }

    private bool Attach(NavigationLink link)
    {
        if (Nearest(link.Start, LinkReach) is not { } start || Nearest(link.End, LinkReach) is not { } end)
            return false;
        start.Polygon.Exits = [.. start.Polygon.Exits, new(new(link, start.Position, end.Position), end.Polygon)];
        if (link.IsTwoWay)
            end.Polygon.Exits = [.. end.Polygon.Exits, new(new(link, end.Position, start.Position), start.Polygon)];
        return true;
    }
}
