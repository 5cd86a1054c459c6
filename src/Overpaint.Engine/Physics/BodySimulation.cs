using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Overpaint.Engine.Physics;

/// <summary>Steps the rigid bodies in the solver, and reports the contacts that are new.</summary>
internal sealed class BodySimulation : IBroadPhaseFilter, INarrowPhaseFilter
{
    // A contact within 45 degrees of a triangle's face is taken to be on the face.
    private const float FaceContactCosine = 0.7f;
    private const int MaxPartSteps = 4;
    private const int RehearsalSteps = 3;

    private readonly PhysicsWorld _physics;
    private readonly List<RigidBody> _bodies = new(128);
    private readonly List<NewContact> _newContacts = new(64);

    private static bool _isRehearsed;

    public BodySimulation(PhysicsWorld physics)
    {
        RehearseFirstContact();
        _physics = physics;
        Solver = new Jitter2.World
        {
            Gravity = JVector.Zero,
            AllowDeactivation = false,

            // The solver's tree files its pairs by a hash that is seeded afresh in every process, so the order in which
            // it meets them, and so the order in which it would solve a body's contacts, changes from run to run; a
            // blob that strikes two walls at once then bounces a hair differently, and a seed no longer replays.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = this,
            NarrowPhaseFilter = this,
        };

        // Scenery never strikes scenery, so the tree never pairs two pieces of it: a level starts with thousands of
        // such pairs otherwise, which every step passes over until the tree has pruned them.
        Solver.DynamicTree.Filter = static (a, b) =>
            Jitter2.World.DefaultDynamicTreeFilter(a, b) && !(IsScenery(a) && IsScenery(b));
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

        // For the same reason the contacts arrive in no fixed order, and what the first one sets off (a bounce that
        // paints, a last bounce that bursts) may decide what the next one does.
        _newContacts.Sort(static (x, y) => (x.Own, x.Contact.Collider.Id).CompareTo((y.Own, y.Contact.Collider.Id)));
        foreach (var (body, life, _, contact) in _newContacts)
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

    /// <summary>
    /// The solver's code for a first contact compiles for longer than a whole step may last, so once in each process,
    /// before the first match, a throwaway world drops a box onto a triangle and a sphere onto both, and takes them
    /// through what a match does to its bodies. It runs on the game's thread at the same moment in every run, so that
    /// it changes nothing that a seed decides.
    /// </summary>
    private static void RehearseFirstContact()
    {
        if (_isRehearsed)
            return;
        _isRehearsed = true;

        using var world = new Jitter2.World
        {
            Gravity = new JVector(0, -RigidBody.Gravity, 0),
            AllowDeactivation = false,
        };
        var owner = new SphereCollider();
        var floor = world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        var ground = new PieceShape(owner, Convex.Triangle(new(-4, 0, -4), new(4, 0, -4), new(0, 0, 4)));
        floor.AddShape(ground, MassInertiaUpdateMode.Preserve);
        world.DynamicTree.DeactivateProxy(ground);
        world.ForceSleepIsland(floor.Island);

        JitterBody[] falling =
        [
            Drop(world, new PieceShape(owner, Convex.Box(Vector3.Zero, new(0.5f), Quaternion.Identity)), 0.45f),
            Drop(world, new PieceShape(owner, Convex.Sphere(Vector3.Zero, 0.5f)), 1.3f),
        ];
        for (var i = 0; i < RehearsalSteps; i++)
            world.Step(1f / Time.StepsPerSecond, multiThread: false);
        foreach (var body in falling)
        {
            body.ClearContactCache();
            world.ForceSleepIsland(body.Island);
            body.SetActivationState(true);
            world.Remove(body);
        }
    }

    private static JitterBody Drop(Jitter2.World world, PieceShape shape, float height)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(JSymmetricMatrix.Identity, 1, setAsInverse: true);
        body.Position = new JVector(0, height, 0);
        body.Velocity = new JVector(0, -1, 0);
        return body;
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
        Note(a.Body, a.Collider, new Contact(b.Collider, pointB, -normal));
        Note(b.Body, b.Collider, new Contact(a.Collider, pointA, normal));
        return true;
    }

    private static bool IsScenery(IDynamicTreeProxy proxy) => proxy is PieceShape { Body: null };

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

    private void Note(RigidBody? body, Collider own, Contact contact)
    {
        if (body is not null && body.Touch(contact.Collider))
            _newContacts.Add(new(body, body.Life, own.Id, contact));
    }

    /// <summary>A contact to report once the step is solved, with the id of the body's own collider that made it.</summary>
    private readonly record struct NewContact(RigidBody Body, int Life, int Own, Contact Contact);
}
