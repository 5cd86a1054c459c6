/*
 * Places each prop by passing its position to `_poseAt`, which applies the builder's current turn,
 * and then takes one of two paths. Still models go into the shared `Dressing`, which
 * `LevelBuilder.Build` turns into geometry near its end, while models that bob or tilt get nodes
 * of their own under `_node`. Rafts, islets, rocks, buoys and rollers also leave a footprint,
 * which `Build` hands to the shore picture on another thread. Place all props before calling
 * `Build`.
 */
using Overpaint.Content.Modes;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Props;

namespace Overpaint.Content.Levels.Kit;

/// <summary>
/// Dresses the water around a level. Nothing here collides, so it all belongs beyond the rails: on rafts and islets, whose
/// height these methods hand back as a <see cref="Stand"/>, or afloat. Places are (x, z).
/// </summary>
public sealed class LevelProps
{
    private readonly Node _node;
    private readonly Dressing _dressing;
    private readonly LevelLook _look;
    /// <summary>
    /// Reads the builder's turn at the moment of each call, so the same call inside `Around` lands
    /// in a different sector each time.
    /// </summary>
    private readonly Func<Vector3, float, Pose> _poseAt;
    private int _colours;

    internal LevelProps(Node node, Dressing dressing, LevelLook look, Func<Vector3, float, Pose> poseAt) =>
        (_node, _dressing, _look, _poseAt) = (node, dressing, look, poseAt);

    internal List<Footprint> Footprints { get; } = [];

    public Stand Raft(Vector2 at, Vector2 size)
    {
        const float Height = 1.3f;
        const float PlankWidth = 1.6f;
        var pose = Afloat(at, height: Height);
        // A raft 8 wide gets 5 planks at a pitch of 1.6, each 1.48 wide with a gap of 0.12. Odd
        // planks are 0.4 longer, which makes the ends ragged.
        var planks = Scalar.RoundToInt(size.X / PlankWidth);
        for (var i = 0; i < planks; i++)
        {
            var plank = Shapes
                .Box(size.X / planks - 0.12f, 0.5f, size.Y + i % 2 * 0.4f)
                .At(size.X * ((i + 0.5f) / planks - 0.5f), -0.25f, 0);
            _dressing.Add(pose.Place(plank), PropModels.Wood.Lighter(i % 3 * 0.12f));
        }
        // Lowering by `Height` undoes the lift of the pose, so the floats' axes lie at the water
        // level. With a `size.Y` of 6 they run at z = -2 and z = 2.
        var floats = Shapes
            .Capsule(1, size.X + 1.6f, 8)
            .AlongX()
            .At(0, -Height, 1 - size.Y / 2)
            .Repeated(2, new(0, 0, size.Y - 2));
        _dressing.Add(pose.Place(floats), _look.Trim);
        AddFootprint(pose, Polygon.Rounded(Polygon.Rectangle(size.X, size.Y), 1), Height);
        // Gives back the unturned place, because whatever is put on the stand goes through
        // `_poseAt` again and would otherwise be turned twice.
        return new Stand(new(at.X, pose.Position.Y, at.Y));
    }

    public Stand Islet(Vector2 at, float radius)
    {
        const float Height = 1.1f;
        // The heading comes from the position, so islets vary but every build is the same: x = 10
        // gives 70 degrees.
        var pose = Afloat(at, turn: at.X * 7, height: Height);
        // Profile of (distance, height) from 0.6 under water up to the peak. It crosses the water
        // level at `radius` + 0.2, close to the footprint. Keep `radius` above 2, or the third
        // point passes the axis.
        Vector2[] beach =
        [
            new(radius + 1, -Height - 0.6f),
            new(radius - 0.6f, -0.5f),
            new(radius - 2, -0.05f),
            new(0, 0),
        ];
        _dressing.Add(pose.Place(Shapes.Lathe(beach, 18).Scaled(1.15f, 1, 0.9f)), PropModels.Sand, outlined: false);
        // Repeats the stretch of the beach above, so change both together.
        AddFootprint(pose, [.. Polygon.Regular(radius, 18).Select(point => point * new Vector2(1.15f, 0.9f))], 0);
        // The sand falls only 0.05 from the peak out to `radius` - 2, so standing 0.1 lower keeps
        // the feet of things there buried.
        return new Stand(new(at.X, pose.Position.Y - 0.1f, at.Y));
    }

    public void Crate(Vector3 at, float turn = 0) => Put(PropModels.Crate(), at, turn);

    public void Tin(Vector3 at) => Put(PropModels.Tin(NextColour()), at, at.X * 90);

    public void Parasol(Vector3 at) => Put(PropModels.Parasol(NextColour()), at);

    /// <summary>Every flag flies the same way, however the level is turned.</summary>
    public void Flag(Vector3 at) =>
        _dressing.Add(
            PropModels.Flag(NextColour()),
            (_poseAt(at, 0) with { Rotation = Quaternion.Euler(0, -20, 0) }).Matrix
        );

    public void Palm(Vector3 at, float turn = 0) => Put(PropModels.Palm(), at, turn);

    public void Lighthouse(Vector3 at) => Put(PropModels.Lighthouse(), at);

    public void Rock(Vector2 at, float turn = 0)
    {
        var pose = Afloat(at, turn);
        _dressing.Add(PropModels.Rock(), pose.Matrix);
        AddFootprint(pose, Polygon.Regular(2.2f, 8), 1.5f);
    }

    public void Buoy(Vector2 at)
    {
        Bob("Buoy", PropModels.Buoy(NextColour()), Afloat(at));
        AddFootprint(Afloat(at), Polygon.Regular(1.2f, 8), 1.5f);
    }

    public void Duck(Vector2 at, float turn = 0) => Bob("Duck", PropModels.Duck(), Afloat(at, turn));

    public void LifeRing(Vector2 at) => Bob("Life ring", PropModels.LifeRing(NextColour()), Afloat(at, height: 0.1f));

    /// <summary>A giant paint roller that turns in the water like a paddle wheel.</summary>
    public void Roller(Vector2 at, float turn = 0)
    {
        var pose = Afloat(at, turn, height: 0.7f);
        _dressing.Add(PropModels.RollerFrame(), pose.Matrix);
        AddFootprint(pose, Polygon.Rectangle(8, 3), 2);

        // No tilt reads as more than a right angle, so these limits let it go round for ever.
        Tilt(pose.Child(_node, "Roller"), PropModels.RollerSleeve(), limit: 180);
    }

    /// <summary>A tin on a trestle, which tips as if to pour.</summary>
    public void TippingTin(Vector3 at, float turn = 0)
    {
        const float PivotHeight = 3.4f;
        // The pose sits at the axle, not the ground, so that the tin swings about it; the
        // trestle's feet reach back down to `at`.
        var pose = _poseAt(at + Vector3.Up * PivotHeight, turn);
        var trestle = Shapes.Tube(
            [new(2, -PivotHeight, -1.3f), new(2, 0, -0.2f), new(2, 0, 0.2f), new(2, -PivotHeight, 1.3f)],
            0.25f,
            sides: 6
        );
        _dressing.Add(
            pose.Place(trestle.AndMirrored() + Shapes.Cylinder(0.18f, 4.4f, segments: 6).AlongX()),
            _look.Trim
        );
        // Scales first, then lowers by a full 1.5. The other order would lower it by 2.025.
        var tin = Matrix4x4.CreateScale(1.35f) * Matrix4x4.CreateTranslation(0, -1.5f, 0);
        Tilt(
            pose.Child(_node, "Tipping tin"),
            new MeshBuilder().Add(PropModels.Tin(NextColour()), tin).Build("Tipping tin"),
            limit: 40
        );
    }

    private static void Tilt(Node pivot, Mesh model, float limit)
    {
        var node = pivot.Child("Tilting part");
        Surfaces.Model(node, model);
        // The locks leave turning about X as the only freedom, and without gravity the part's own
        // weight does not swing it.
        node.Add(
            new RigidBody
            {
                Mass = 150,
                AngularDrag = 4,
                UseGravity = false,
                LockedPosition = AxisLocks.All,
                LockedRotation = AxisLocks.Y | AxisLocks.Z,
            }
        );
        node.Add(new ValikRotator { MinRotation = -limit, MaxRotation = limit });
    }

    private void Bob(string name, Mesh model, Pose pose)
    {
        var node = pose.Child(_node, name);
        Surfaces.Model(node, model);
        MovingProps.Bob(node, amplitude: 0.2f, frequency: 0.4f);
    }

    private Pose Afloat(Vector2 at, float turn = 0, float height = 0) =>
        _poseAt(new(at.X, Surfaces.WaterLevel + height, at.Y), turn);

    private void Put(Mesh model, Vector3 at, float turn = 0) => _dressing.Add(model, _poseAt(at, turn).Matrix);

    /// <summary>
    /// Takes an outline local to the pose and stores it in world (x, z), with the turn already
    /// applied.
    /// </summary>
    private void AddFootprint(Pose pose, Vector2[] outline, float height) =>
        Footprints.Add(new([.. outline.Select(point => pose.Place(point.X, 0, point.Y).XZ)], height));

    /// <summary>
    /// All coloured props share this counter, so adding one shifts the colours of those placed
    /// after it.
    /// </summary>
    private Color NextColour() => PropModels.Pastels[_colours++ % PropModels.Pastels.Length];
}

/// <summary>The top of a raft or an islet.</summary>
public readonly record struct Stand(Vector3 Centre)
{
    /// <summary>
    /// Offsets follow the level's axes before turning, not an islet's own heading.
    /// </summary>
    public Vector3 At(float x, float z, float up = 0) => Centre + new Vector3(x, up, z);
}
