/*
 * Ties a world's solver, collider index and trigger pass together, and answers overlap queries.
 * Each step runs them in a fixed order, timing each stage if a profile is active. Overlap reuses
 * two scratch collections, so each call overwrites what the last one left there.
 */
namespace Overpaint.Engine.Physics;

/// <summary>All colliders and rigid bodies of a world. A step moves the bodies, then reports what touched what.</summary>
public sealed class PhysicsWorld : WorldSystem
{
    /// <summary>
    /// Bit b of entry a tells whether layer a meets layer b. Writes go to both entries, which keeps
    /// the matrix symmetric.
    /// </summary>
    private readonly int[] _layerMatrix = [.. Enumerable.Repeat(~0, LayerMask.LayerCount)];
    private readonly List<NearbyPiece> _nearby = new(256);
    private readonly Ranking _overlaps = new();
    private readonly TriggerPass _triggers;

    public PhysicsWorld()
    {
        // The order matters: the index needs the solver that Bodies owns. Colliders and the
        // trigger pass are still null while BodySimulation is constructed.
        Bodies = new BodySimulation(this);
        Colliders = new ColliderIndex(Bodies.Solver);
        _triggers = new TriggerPass(this);
    }

    internal ColliderIndex Colliders { get; }

    internal BodySimulation Bodies { get; }

    protected internal override void OnPhysics()
    {
        var startedAt = StepProfile.Now();
        // Comes before the bodies step, so that they meet moved scenery at its new place.
        Colliders.FindMovedScenery();
        StepProfile.Active?.Charge(typeof(ColliderIndex), "FindMovedScenery", startedAt);
        startedAt = StepProfile.Now();
        Bodies.Step(Time.Delta);
        StepProfile.Active?.Charge(typeof(BodySimulation), "Step", startedAt);
        startedAt = StepProfile.Now();
        _triggers.Run();
        StepProfile.Active?.Charge(typeof(TriggerPass), "Run", startedAt);
    }

    public override void Dispose() => Bodies.Solver.Dispose();

    internal int LayersMetBy(Collider collider) => _layerMatrix[collider.Node.Layer];

    internal void SetLayersCollide(int first, int second, bool collide)
    {
        _layerMatrix[first] = collide ? _layerMatrix[first] | (1 << second) : _layerMatrix[first] & ~(1 << second);
        _layerMatrix[second] = collide ? _layerMatrix[second] | (1 << first) : _layerMatrix[second] & ~(1 << first);
    }

    internal int Overlap(in Convex probe, Span<Collider> found, int layers)
    {
        _overlaps.Clear();
        Colliders.Gather(probe.Min, probe.Max, layers, _nearby);
        var centre = probe.Centre;
        foreach (var (collider, piece) in _nearby)
        {
            // A collider may be added once for each piece that touches; the ranking keeps its
            // lowest score. A ball of radius 1 whose centre is 3 away scores 2.
            if (Proximity.Gap(probe, piece, out _) <= 0)
                _overlaps.Add(collider, Vector3.Distance(centre, piece.NearestOnCore(centre)) - piece.Radius);
        }

        // A short buffer gets the nearest colliders and the rest are dropped. Slots past the
        // returned count keep their old contents.
        var count = Math.Min(_overlaps.Count, found.Length);
        for (var i = 0; i < count; i++)
            found[i] = _overlaps[i];
        return count;
    }
}
