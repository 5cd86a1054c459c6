using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Overpaint.Engine.Physics;

/// <summary>Steps the rigid bodies in the solver, and reports the contacts that are new.</summary>
internal sealed class BodySimulation : IBroadPhaseFilter, INarrowPhaseFilter
{
    // A contact within 45 degrees of a triangle's face is taken to be on the face.
    private const float FaceContactCosine = 0.7f;
    private const int MaxPartSteps = 4;

    private readonly PhysicsWorld _physics;
    private readonly List<RigidBody> _bodies = new(128);
    private readonly List<(RigidBody Body, int Life, Contact Contact)> _newContacts = new(64);

    public BodySimulation(PhysicsWorld physics)
    {
        _physics = physics;
        Solver = new Jitter2.World
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,
            BroadPhaseFilter = this,
            NarrowPhaseFilter = this,
        };
    }

    public Jitter2.World Solver { get; }

    public void Add(RigidBody body) => _bodies.Add(body);

    public void Remove(RigidBody body) => _bodies.Remove(body);

    public void Step(float delta)
    {
        if (delta <= 0 || _bodies.Count == 0)
            return;

        _newContacts.Clear();
        var parts = 1;
        foreach (var body in _bodies)
        {
            body.BeforeSolve(delta);
            parts = Math.Clamp(Scalar.CeilToInt(body.SafeStepRate * delta), parts, MaxPartSteps);
        }

        // The solver's own cure for tunnelling brakes a body before it strikes, which would spoil its bounce.
        for (var i = 0; i < parts; i++)
            Solver.Step(delta / parts, multiThread: false);
        foreach (var body in _bodies)
            body.AfterSolve();

        foreach (var (body, life, contact) in _newContacts)
        {
            if (body.Life != life || !contact.Collider.IsLive)
                continue;
            try
            {
                body.Raise(contact);
            }
            catch (Exception error)
            {
                Log.Error(error, body);
            }
        }
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = ((PieceShape)proxyA, (PieceShape)proxyB);
        return IsInPlay(a) && IsInPlay(b) && (_physics.LayersMetBy(a.Collider) & (1 << b.Collider.Node.Layer)) != 0;
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        var (a, b) = ((PieceShape)shapeA, (PieceShape)shapeB);
        normal = Flatten(a, Flatten(b, normal));
        Note(a.Body, new Contact(b.Collider, pointB, -normal));
        Note(b.Body, new Contact(a.Collider, pointA, normal));
        return true;
    }

    private static bool IsInPlay(PieceShape shape) => shape.Collider.IsLive && shape.Body?.IsSimulated != false;

    // Without this a ball is knocked sideways by the edges between the triangles of a flat floor.
    private static Vector3 Flatten(PieceShape shape, Vector3 normal)
    {
        if (shape.Piece.Kind != ConvexKind.Triangle)
            return normal;
        var face = shape.Piece.FaceNormal;
        var cosine = Vector3.Dot(face, normal);
        return MathF.Abs(cosine) > FaceContactCosine ? face * MathF.Sign(cosine) : normal;
    }

    private void Note(RigidBody? body, Contact contact)
    {
        if (body is not null && body.Touch(contact.Collider))
            _newContacts.Add((body, body.Life, contact));
    }
}
