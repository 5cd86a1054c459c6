using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Overpaint.Engine.Physics;

/// <summary>The axes along or about which a rigid body is held still.</summary>
[Flags]
public enum AxisLocks
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>
/// Lets its node fall, bounce and tumble about its origin, in the shape of the solid colliders on the same node.
/// Setting the node's position or rotation teleports it.
/// </summary>
public sealed class RigidBody : Component
{
    public const float Gravity = 9.81f;

    private List<Collider> _touching = new(4);
    private List<Collider> _touchedBefore = new(4);
    private BodySimulation? _simulation;
    private JitterBody? _body;
    private Vector3 _torque;
    private float _thickness = float.PositiveInfinity;
    private int _solvedVersion = -1;

    /// <summary>Raised when the body strikes a solid collider that it was not touching a step ago.</summary>
    public event Action<Contact>? Collided;

    public float Mass { get; init; } = 1;

    /// <summary>The share of its speed that it keeps in a bounce, 0 to 1.</summary>
    public float Bounciness { get; init; }

    public float Friction { get; init; } = 0.5f;

    /// <summary>The share of its speed that it loses each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    public float GravityScale { get; set; } = 1;

    /// <summary>World axes.</summary>
    public AxisLocks LockedPosition { get; set; }

    /// <summary>The node's own axes.</summary>
    public AxisLocks LockedRotation { get; set; }

    /// <summary>A kinematic body takes no part in the simulation: it goes where its node is put.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            SetSimulated(IsRunning && _simulation is not null && !value);
        }
    }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second, about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    internal bool IsSimulated { get; private set; }

    /// <summary>Changes whenever it joins or leaves the simulation, which voids the contacts found before.</summary>
    internal int Life { get; private set; }

    /// <summary>How often a second a round body must be stepped so that its middle never crosses a surface.</summary>
    internal float SafeStepRate => Velocity.Length() / (_thickness * 0.8f);

    protected override void OnEnable()
    {
        _simulation ??= Node.World.Own<PhysicsWorld>().Bodies;
        SetSimulated(!IsKinematic);
    }

    protected override void OnDisable() => SetSimulated(false);

    protected override void OnDestroy()
    {
        if (_body is not null && !_simulation!.Solver.IsDisposed)
            _simulation.Solver.Remove(_body);
    }

    /// <summary>Pushes for the length of one step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.UnscaledDelta);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Twists about world axes for the length of one step.</summary>
    public void AddTorque(Vector3 torque) => _torque += torque;

    /// <summary>Pushes away from a point for one step, weakening to nothing at the radius.</summary>
    public void AddExplosionForce(float strength, Vector3 centre, float radius) =>
        AddExplosionImpulse(strength * Time.UnscaledDelta, centre, radius);

    public void AddExplosionImpulse(float strength, Vector3 centre, float radius)
    {
        var away = Node.Position - centre;
        var falloff = radius > 0 ? MathF.Max(1 - away.Length() / radius, 0) : 1;
        var direction = away.Normalized;
        AddImpulse((direction == Vector3.Zero ? Vector3.UnitY : direction) * (strength * falloff));
    }

    internal void BeforeSolve(float delta)
    {
        var body = _body ??= CreateBody();
        if (_solvedVersion != Node.TransformVersion)
            (body.Position, body.Orientation) = (Node.Position, Node.Rotation);

        if (UseGravity)
            Velocity -= Vector3.UnitY * (Gravity * GravityScale * delta);
        Vector3 spinUp = JVector.Transform(_torque * delta, body.Data.InverseInertiaWorld);
        _torque = Vector3.Zero;
        body.Velocity = Free(Velocity, LockedPosition) / (1 + Drag * delta);
        body.AngularVelocity = FreeSpin(AngularVelocity + spinUp) / (1 + AngularDrag * delta);

        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        _touching.Clear();
    }

    internal void AfterSolve()
    {
        var body = _body!;
        Velocity = Free(body.Velocity, LockedPosition);
        AngularVelocity = FreeSpin(body.AngularVelocity);
        Node.Position += Free((Vector3)body.Position - Node.Position, LockedPosition);
        if (LockedRotation != AxisLocks.All)
            Node.Rotation = body.Orientation;

        // A lock overrules the solver, which then has to be told where the body really is.
        var isOverruled = LockedPosition != AxisLocks.None || LockedRotation == AxisLocks.All;
        _solvedVersion = isOverruled && HasStrayed(body) ? -1 : Node.TransformVersion;
    }

    /// <summary>Notes a contact of this step, and tells whether anyone should hear of it.</summary>
    internal bool Touch(Collider other)
    {
        if (Collided is null || _touching.Contains(other))
            return false;
        _touching.Add(other);
        return !_touchedBefore.Contains(other);
    }

    internal void Raise(Contact contact) => Collided?.Invoke(contact);

    private static Vector3 Free(Vector3 motion, AxisLocks locks) =>
        new(
            (locks & AxisLocks.X) == 0 ? motion.X : 0,
            (locks & AxisLocks.Y) == 0 ? motion.Y : 0,
            (locks & AxisLocks.Z) == 0 ? motion.Z : 0
        );

    private Vector3 FreeSpin(Vector3 spin)
    {
        var local = Vector3.Transform(spin, Quaternion.Conjugate(Node.Rotation));
        return Vector3.Transform(Free(local, LockedRotation), Node.Rotation);
    }

    private bool HasStrayed(JitterBody body) => Vector3.Distance(body.Position, Node.Position) > Proximity.Tolerance;

    private void SetSimulated(bool isSimulated)
    {
        if (IsSimulated == isSimulated)
            return;
        IsSimulated = isSimulated;
        Life++;
        _solvedVersion = -1;
        _touching.Clear();
        if (isSimulated)
        {
            _simulation!.Add(this);
            SetAwake(true);
            return;
        }

        // The solver's body is parked instead of removed, so that a pooled object allocates only once.
        _simulation!.Remove(this);
        if (_body is null || _simulation.Solver.IsDisposed)
            return;
        (_body.Velocity, _body.AngularVelocity) = (JVector.Zero, JVector.Zero);
        _body.ClearContactCache();
        SetAwake(false);
    }

    // A sleeping body stays out of the solver's step and its tree's search, which would otherwise grow with every
    // pooled projectile.
    private void SetAwake(bool active)
    {
        if (_body is null || _simulation!.Solver.IsDisposed)
            return;
        if (active)
            _body.SetActivationState(true);
        else
            _simulation.Solver.ForceSleepIsland(_body.Island);
    }

    private JitterBody CreateBody()
    {
        var body = _simulation!.Solver.CreateRigidBody();
        body.Position = Node.Position;
        body.Restitution = Bounciness;
        body.Friction = Friction;
        body.Damping = (0, 0);

        var size = Vector3.Zero;
        foreach (var collider in Node.Components.OfType<Collider>().Where(collider => !collider.IsTrigger))
        {
            var piece = collider.BuildLocalPiece();
            body.AddShape(new PieceShape(collider, piece, this), MassInertiaUpdateMode.Preserve);
            if (piece.Radius > 0)
                _thickness = MathF.Min(_thickness, piece.Radius);
            size = Vector3.Max(size, Vector3.Max(-piece.Min, piece.Max) * 2);
        }

        // Every shape turns like the solid box around it, which is close enough for blobs and shards.
        var squares = size == Vector3.Zero ? Vector3.One : size * size;
        var inertia = new Vector3(squares.Y + squares.Z, squares.X + squares.Z, squares.X + squares.Y) * (Mass / 12);
        var inverse = Free(Vector3.One / inertia, LockedRotation);
        body.SetMassInertia(JSymmetricMatrix.CreateScale(inverse), 1 / Mass, setAsInverse: true);
        return body;
    }
}
