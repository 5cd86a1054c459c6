namespace Overpaint.Engine.Physics;

/// <summary>A shape on a node's layer that rays and overlaps find, and that blocks movement unless it is a trigger.</summary>
public abstract class Collider : Component
{
    private Convex[] _pieces = [];
    private int _placedVersion = -1;
    private PhysicsWorld? _physics;

    /// <summary>
    /// Raised when another collider starts to touch this one and either is a trigger. A collider with a listener is
    /// swept from where it was a step ago, and meets what lies in its way nearest first.
    /// </summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised when the two have moved apart, but not when either is switched off.</summary>
    public event Action<Collider>? TriggerExited;

    public bool IsTrigger { get; init; }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Place();
            return new Bounds(Min, Max);
        }
    }

    internal int Id { get; set; }

    /// <summary>Changes with every switching on or off, which voids the contacts found before.</summary>
    internal int Life { get; private set; }

    internal bool IsLive { get; private set; }

    /// <summary>Counts the times that the pieces were placed anew.</summary>
    internal int Placings { get; private set; }

    internal Vector3 Min { get; private set; }

    internal Vector3 Max { get; private set; }

    /// <summary>Where the next sweep starts; unknown until the first step after switching on.</summary>
    internal Vector3? SweepStart { get; set; }

    internal List<(Collider Other, int Life)> Touching { get; } = new(4);

    internal bool HasListeners => TriggerEntered is not null || TriggerExited is not null;

    /// <summary>The shape's convex pieces where the node is now.</summary>
    internal ReadOnlySpan<Convex> Pieces
    {
        get
        {
            Place();
            return _pieces;
        }
    }

    private protected virtual int PieceCount => 1;

    protected override void OnEnable()
    {
        IsLive = true;
        Life++;
        SweepStart = null;
        Touching.Clear();
        _physics ??= Node.World.Own<PhysicsWorld>();
        _physics.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        IsLive = false;
        Life++;
        _physics?.Colliders.Remove(this);
    }

    protected override void OnDestroy() => _physics?.Colliders.Forget(this);

    /// <summary>Starts the next sweep from here, so that a jump to this place touches nothing on the way.</summary>
    public void ResetSweep() => SweepStart = Bounds.Center;

    /// <summary>Brings the pieces and their bounds up to date with the node.</summary>
    internal void Place()
    {
        if (_placedVersion == Node.TransformVersion)
            return;
        _placedVersion = Node.TransformVersion;
        Placings++;

        if (_pieces.Length != PieceCount)
            _pieces = new Convex[PieceCount];
        var position = Node.Position;
        Build(_pieces, position, Node.Rotation, Node.WorldScale);
        (Min, Max) = _pieces.Length > 0 ? (_pieces[0].Min, _pieces[0].Max) : (position, position);
        for (var i = 1; i < _pieces.Length; i++)
            (Min, Max) = (Vector3.Min(Min, _pieces[i].Min), Vector3.Max(Max, _pieces[i].Max));
    }

    /// <summary>The shape as one piece around the node's origin, for a rigid body to carry.</summary>
    internal Convex BuildLocalPiece()
    {
        var pieces = new Convex[PieceCount];
        Build(pieces, Vector3.Zero, Quaternion.Identity, Node.WorldScale);
        if (pieces.Length == 1)
            return pieces[0];
        var min = pieces.Select(piece => piece.Min).Aggregate(Vector3.Min);
        var max = pieces.Select(piece => piece.Max).Aggregate(Vector3.Max);
        return Convex.Box((min + max) * 0.5f, (max - min) * 0.5f, Quaternion.Identity);
    }

    internal void Raise(Collider other, bool hasEntered) =>
        (hasEntered ? TriggerEntered : TriggerExited)?.Invoke(other);

    private protected abstract void Build(Span<Convex> pieces, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Passes on a new measurement of the shape, noting that the pieces are out of date.</summary>
    private protected T Reshaped<T>(T value)
    {
        _placedVersion = -1;
        return value;
    }
}
