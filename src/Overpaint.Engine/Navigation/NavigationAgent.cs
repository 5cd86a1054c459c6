namespace Overpaint.Engine.Navigation;

/// <summary>
/// Walks its node over the navigation mesh to a destination. At a link it stops and lets go of the node until
/// <see cref="CompleteLink"/>. If the node is moved or reactivated, the agent takes up that place and drops its path.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>How far from the mesh a node may be put and still be taken onto it.</summary>
    internal const float SnapDistance = 6;

    private const float CornerReach = 0.1f;
    private const float LinkReach = 0.75f;
    private const float LinkApproachShare = 0.4f;
    private const float TurnRate = 10;

    // A destination that only drifts, as a chased target does, is searched for no more often than this.
    private const float SearchInterval = 0.2f;
    private const float DriftDistance = 3;

    // Staying within this share of the way that it could walk in that long, it is held up.
    private const float HeldUpShare = 0.25f;
    private const float HeldUpPatience = 1;
    private const float PassThroughSeconds = 1;

    private readonly NavigationPath _path = new();
    private Crowd? _crowd;
    private NavigationMesh? _mesh;
    private MeshPoint? _place;
    private Vector3? _knownNodePosition;
    private Vector3? _destination;
    private Vector3 _searchedDestination;
    private LinkExit? _link;
    private int _corner;
    private bool _isPathStale;
    private float _sinceSearch;
    private Vector3 _heldUpAt;
    private float _heldUpFor;
    private float _passThroughLeft;

    /// <summary>The room that it keeps from other agents. The room from walls is baked into the mesh.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Speed { get; set; } = 4;

    public float Acceleration { get; set; } = 60;

    /// <summary>It stops when this much of the path is left.</summary>
    public float StoppingDistance { get; set; }

    public bool UpdatesPosition { get; set; } = true;

    public bool UpdatesRotation { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    /// <summary>Where it stands on the mesh.</summary>
    public Vector3 Position => _place?.Position ?? Node.Position;

    public bool IsOnMesh => _place is not null;

    public bool IsOnLink => _link is not null;

    /// <summary>The link at which it waits; only meaningful while <see cref="IsOnLink"/>.</summary>
    public LinkCrossing CurrentLink => _link?.Crossing ?? default;

    /// <summary>What is left of the path that it follows; 0 without one.</summary>
    public float RemainingDistance =>
        _corner < _path.CornerCount ? Vector3.Distance(Position, _path[_corner]) + _path.LengthFrom(_corner) : 0;

    protected override void OnEnable()
    {
        _crowd ??= Node.World.Own<Crowd>();
        _crowd.Agents.Add(this);
    }

    // Forgetting here instead of on enabling keeps a destination that is set just before the node is reactivated.
    protected override void OnDisable()
    {
        _crowd?.Agents.Remove(this);
        Forget();
    }

    /// <summary>Heads for a position, or for the nearest place to it that can be reached.</summary>
    public void SetDestination(Vector3 destination)
    {
        FollowNode();
        _destination = destination;
        _isPathStale = true;
        if (_path.CornerCount == 0 || Vector3.Distance(destination, _searchedDestination) > DriftDistance)
            _sinceSearch = SearchInterval;
    }

    /// <summary>
    /// Puts the agent and its node at a position. It keeps its destination and looks for its way there afresh, so that
    /// one sent somewhere while it is carried off still goes there.
    /// </summary>
    public void Warp(Vector3 position)
    {
        var destination = _destination;
        Forget();
        Node.Position = position;
        FollowNode();
        if (destination is { } goal)
            SetDestination(goal);
    }

    /// <summary>Puts the agent at the far end of the link at which it waits, to go on from there.</summary>
    public void CompleteLink()
    {
        if (_link is not { } link)
            return;
        _link = null;
        _corner += 2;
        Velocity = ((link.Crossing.End - link.Crossing.Start) with { Y = 0 }).Normalized * (Speed * LinkApproachShare);
        MoveTo(new MeshPoint(link.Crossing.End, link.Landing));
    }

    private void Forget()
    {
        _path.Clear();
        // The mesh goes too: a pooled agent must not keep a closed level's mesh alive.
        (_mesh, _place, _knownNodePosition, _destination, _link) = (null, null, null, null, null);
        (_heldUpFor, _passThroughLeft) = (0, 0);
        Velocity = Vector3.Zero;
    }

    internal void Step(float delta)
    {
        FollowNode();
        if (_place is not { } place || IsOnLink)
            return;

        _sinceSearch += delta;
        if (_isPathStale && _sinceSearch >= SearchInterval && _destination is { } destination)
        {
            _crowd!.PathFinder!.FindFrom(place, destination, _path);
            (_corner, _isPathStale, _sinceSearch, _searchedDestination) = (1, false, 0, destination);
        }

        var wanted = Steer(place, delta);
        if (IsOnLink)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var push = Vector3.Zero;
        if (_passThroughLeft > 0)
            _passThroughLeft -= delta;
        else
            wanted = _crowd!.Avoid(this, wanted, out push);
        Velocity = Vector3.MoveTowards(Velocity, wanted, Acceleration * delta);
        MoveTo(NavigationMesh.Slide(place, (Velocity + push) * delta));
        NoteProgress(wanted.Length(), delta);
        if (UpdatesRotation && Velocity != Vector3.Zero)
            Node.Rotation = Quaternion.Slerp(
                Node.Rotation,
                Quaternion.LookRotation(Velocity),
                MathF.Min(TurnRate * delta, 1)
            );
    }

    // Two that meet in a passage too narrow to pass each other would jostle there forever, so one that wants to go
    // on but stays near one spot for long walks through the others for a while.
    private void NoteProgress(float wantedSpeed, float delta)
    {
        var reach = Speed * HeldUpPatience * HeldUpShare;
        if (wantedSpeed <= 0 || Vector3.Distance(_heldUpAt, Position) > reach)
            (_heldUpAt, _heldUpFor) = (Position, 0);
        else
            _heldUpFor += delta;

        if (_heldUpFor >= HeldUpPatience)
            (_heldUpAt, _heldUpFor, _passThroughLeft) = (Position, 0, PassThroughSeconds);
    }

    /// <summary>Takes up the node's place if something else has moved it. On a link that is expected, and ignored.</summary>
    private void FollowNode()
    {
        var position = Node.Position;
        var isInPlace = IsOnLink || position == _knownNodePosition || (!UpdatesPosition && IsOnMesh);
        if (isInPlace && _mesh == Navigator.Mesh)
            return;
        Forget();
        (_mesh, _knownNodePosition) = (Navigator.Mesh, position);
        if (_mesh?.Nearest(position, SnapDistance) is { } place)
            MoveTo(place);
    }

    private void MoveTo(MeshPoint place)
    {
        _place = place;
        if (UpdatesPosition && Node.Position != place.Position)
            Node.Position = place.Position;
        _knownNodePosition = Node.Position;
    }

    /// <summary>The velocity that it wants, toward the farthest corner in sight.</summary>
    private Vector3 Steer(MeshPoint place, float delta)
    {
        if (_corner >= _path.CornerCount)
            return Vector3.Zero;

        while (_corner + 1 < _path.CornerCount && _path.Corners[_corner].Exit is null)
        {
            // Close to a corner, the way on may still be blocked by the very edge that the corner turns around, so the
            // agent takes the corner itself, from which the way on is clear.
            if (Vector3.Distance(place.Position, _path[_corner]) <= CornerReach)
                MoveTo(place = _path.Corners[_corner].Point);
            else if (!NavigationMesh.IsClear(place, _path[_corner + 1]))
                break;
            _corner++;
        }
        if (!NavigationMesh.IsClear(place, _path[_corner]))
            _isPathStale = true;

        var left = RemainingDistance - StoppingDistance;
        if (left <= CornerReach)
            return Vector3.Zero;
        var toCorner = (_path[_corner] - place.Position) with { Y = 0 };
        var speed = MathF.Min(Speed, MathF.Min(StoppableSpeed(left), left / delta));
        if (_path.Corners[_corner].Exit is { } exit)
        {
            if (toCorner.Length() <= LinkReach)
                _link = exit;
            speed = MathF.Min(speed, StoppableSpeed(toCorner.Length()) + Speed * LinkApproachShare);
        }
        return toCorner.Normalized * speed;
    }

    private float StoppableSpeed(float distance) => MathF.Sqrt(2 * Acceleration * distance);
}
