using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Overpaint.Engine.Physics;

/// <summary>A piece found near a place, with the collider that it belongs to.</summary>
internal readonly record struct NearbyPiece(Collider Collider, Convex Piece);

/// <summary>
/// Finds the pieces near a box or along a ray. Scenery, which is every solid collider that nothing drives, sits in the
/// solver's tree. The rest move every step, so they are kept loose in one short list for each layer.
/// </summary>
internal sealed class ColliderIndex(Jitter2.World solver)
{
    private readonly List<Collider> _live = new(512);
    private readonly List<Collider> _unfiled = new(256);
    private readonly List<Collider>[] _loose =
    [
        .. Enumerable.Range(0, LayerMask.LayerCount).Select(_ => new List<Collider>(64)),
    ];
    private readonly Dictionary<Collider, Scenery> _scenery = [];
    private readonly List<Scenery> _still = [];
    private readonly List<Scenery> _moving = new(16);
    private readonly Stack<int> _branches = new(64);
    private int _usedLayers;
    private int _nextId;

    public IReadOnlyList<Collider> Live => _live;

    // Filing waits for the next query, because a collider is often switched on first and put in place afterwards.
    public void Add(Collider collider)
    {
        if (collider.Id == 0)
            collider.Id = ++_nextId;
        _live.Add(collider);
        _unfiled.Add(collider);
    }

    public void Remove(Collider collider)
    {
        _live.Remove(collider);
        if (_unfiled.Remove(collider) || _loose[collider.Node.Layer].Remove(collider))
            return;

        // Its node may have changed layer since it was filed.
        foreach (var layer in _loose)
            layer.Remove(collider);
    }

    public void Forget(Collider collider)
    {
        if (!_scenery.Remove(collider, out var scenery))
            return;
        _still.Remove(scenery);
        _moving.Remove(scenery);
        if (!solver.IsDisposed)
            solver.Remove(scenery.Body);
    }

    /// <summary>Once a step: scenery that turns out to move is from then on checked before every query.</summary>
    public void FindMovedScenery()
    {
        for (var i = _still.Count - 1; i >= 0; i--)
        {
            if (!_still[i].Collider.IsLive || !Follow(_still[i]))
                continue;
            _moving.Add(_still[i]);
            _still.RemoveAt(i);
        }
        Refresh();
    }

    /// <summary>Fills a list with the pieces on some layers whose bounds overlap a box.</summary>
    public void Gather(Vector3 min, Vector3 max, int layers, List<NearbyPiece> found)
    {
        GatherScenery(min, max, layers, found);
        for (var rest = layers & _usedLayers; rest != 0; rest &= rest - 1)
        {
            foreach (var collider in _loose[BitOperations.TrailingZeroCount(rest)])
            {
                collider.Place();
                if (!Proximity.BoundsOverlap(min, max, collider.Min, collider.Max))
                    continue;
                foreach (ref readonly var piece in collider.Pieces)
                    found.Add(new(collider, piece));
            }
        }
    }

    public void GatherScenery(Vector3 min, Vector3 max, int layers, List<NearbyPiece> found)
    {
        found.Clear();
        var nodes = StartWalk();
        while (_branches.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            if (!Proximity.BoundsOverlap(min, max, node.ExpandedBox.Min, node.ExpandedBox.Max))
                continue;
            if (Visit(node, layers) is { } shape && Proximity.BoundsOverlap(min, max, shape.Piece.Min, shape.Piece.Max))
                found.Add(new(shape.Collider, shape.Piece));
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float length, int layers, out RayHit hit)
    {
        RayHit nearest = default;
        var reciprocal = RayIntersection.Reciprocal(direction);
        var nodes = StartWalk();
        while (_branches.TryPop(out var index))
        {
            ref readonly var node = ref nodes[index];
            if (!RayIntersection.CrossesBounds(node.ExpandedBox.Min, node.ExpandedBox.Max, origin, reciprocal, length))
                continue;
            if (Visit(node, layers) is { } shape)
                Test(shape.Collider, shape.Piece);
        }

        for (var rest = layers & _usedLayers; rest != 0; rest &= rest - 1)
        {
            foreach (var collider in _loose[BitOperations.TrailingZeroCount(rest)])
            {
                var pieces = collider.Pieces;
                if (!RayIntersection.CrossesBounds(collider.Min, collider.Max, origin, reciprocal, length))
                    continue;
                foreach (ref readonly var piece in pieces)
                    Test(collider, piece);
            }
        }

        hit = nearest;
        return nearest.Collider is not null;

        void Test(Collider collider, in Convex piece)
        {
            if (!RayIntersection.Find(piece, origin, direction, out var distance, out var normal) || distance > length)
                return;

            // The older collider wins a tie, so that the answer never depends on the shape of the tree.
            if (distance == length && nearest.Collider?.Id < collider.Id)
                return;
            length = distance;
            nearest = new RayHit(collider, origin + direction * distance, normal, distance);
        }
    }

    private ReadOnlySpan<DynamicTree.Node> StartWalk()
    {
        Refresh();
        if (solver.DynamicTree.Root != DynamicTree.NullNode)
            _branches.Push(solver.DynamicTree.Root);
        return solver.DynamicTree.Nodes;
    }

    /// <summary>Queues a branch's children, or returns a leaf's scenery if that is switched on and on the layers.</summary>
    private PieceShape? Visit(in DynamicTree.Node node, int layers)
    {
        if (!node.IsLeaf)
        {
            _branches.Push(node.Left);
            _branches.Push(node.Right);
            return null;
        }

        return
            node.Proxy is PieceShape { Body: null, Collider.IsLive: true } shape
            && (layers & (1 << shape.Collider.Node.Layer)) != 0
            ? shape
            : null;
    }

    private void Refresh()
    {
        foreach (var collider in _unfiled)
            File(collider);
        _unfiled.Clear();
        foreach (var scenery in _moving)
            Follow(scenery);
    }

    private void File(Collider collider)
    {
        if (collider.IsTrigger || collider is CapsuleController || collider.Node.Get<RigidBody>() is not null)
        {
            _loose[collider.Node.Layer].Add(collider);
            _usedLayers |= 1 << collider.Node.Layer;
        }
        else if (_scenery.TryGetValue(collider, out var known))
        {
            Follow(known);
        }
        else
        {
            var body = solver.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Friction = 0;
            foreach (ref readonly var piece in collider.Pieces)
            {
                var shape = new PieceShape(collider, piece);
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                solver.DynamicTree.DeactivateProxy(shape);
            }

            // Asleep, with its shapes held still in the tree, it stays out of the solver's step and out of the tree's
            // refit and search in every step; the bodies that move still meet it.
            solver.ForceSleepIsland(body.Island);
            var scenery = new Scenery(collider, body) { Placings = collider.Placings };
            _scenery.Add(collider, scenery);
            _still.Add(scenery);
        }
    }

    /// <summary>Moves scenery's shapes in the tree to where its node is, and tells whether they had to move.</summary>
    private bool Follow(Scenery scenery)
    {
        var pieces = scenery.Collider.Pieces;
        if (scenery.Placings == scenery.Collider.Placings)
            return false;
        scenery.Placings = scenery.Collider.Placings;
        for (var i = 0; i < pieces.Length; i++)
        {
            var shape = (PieceShape)scenery.Body.Shapes[i];
            shape.Piece = pieces[i];
            solver.DynamicTree.Update(shape);
        }
        return true;
    }

    private sealed class Scenery(Collider collider, JitterBody body)
    {
        public Collider Collider { get; } = collider;

        public JitterBody Body { get; } = body;

        public int Placings { get; set; }
    }
}
