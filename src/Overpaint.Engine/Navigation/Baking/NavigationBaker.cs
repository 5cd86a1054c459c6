using Overpaint.Engine.Physics;

namespace Overpaint.Engine.Navigation.Baking;

/// <summary>Makes a navigation mesh from colliders, for agents of one size.</summary>
public sealed class NavigationBaker
{
    public required float AgentRadius { get; init; }

    public required float AgentHeight { get; init; }

    public float StepHeight { get; init; } = 0.6f;

    /// <summary>The steepest floor, in degrees.</summary>
    public float SlopeLimit { get; init; } = 40;

    public float CellSize { get; init; } = 0.5f;

    /// <summary>
    /// Bakes the floors of the solid colliders, switched on or not. Only what can be reached from
    /// <paramref name="starts"/> is kept, which drops the tops of walls and the insides of hollow meshes; with no
    /// starts, everything is.
    /// </summary>
    public NavigationMesh Bake(
        IEnumerable<Collider> colliders,
        IReadOnlyList<NavigationLink> links,
        IReadOnlyList<Vector3> starts
    )
    {
        Convex[] pieces =
        [
            .. colliders.Where(collider => !collider.IsTrigger).SelectMany(collider => collider.Pieces.ToArray()),
        ];
        if (pieces.Length == 0)
            return new NavigationMesh([], links);

        var grid = new FloorGrid(pieces, this);
        grid.Connect();
        grid.Erode();
        if (starts.Count > 0)
            grid.KeepReachable(starts, links);
        return new NavigationMesh(PolygonMerger.Merge(grid), links);
    }
}
