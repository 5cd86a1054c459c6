/*
 * Builds the tutorial walkway beside a main scene with a camera and compares it with the
 * positions, heights and gates that the stage relies on. The constructor loads the level and takes
 * its navigation mesh, so the tests start from a level that has already run one step. Some tests
 * cast rays or compare markers, one walks a capsule down the lane, and the turret test combines a
 * grid of places with path searches. The way runs from high X toward low X, which explains the
 * signs in the comparisons.
 */
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Tutorial;

namespace Overpaint.Game.Tests.Levels;

/// <summary>The tutorial walkway as it is built, against the places that its stage script takes for granted.</summary>
public sealed class TutorialWalkwayTests : WorldTest
{
    private const float Floor = TutorialWalkway.Floor;
    private readonly NavigationMesh _mesh;
    private readonly PathFinder _finder;
    private readonly NavigationPath _path = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case loads the level anew. The step
    /// comes before the mesh is read from the level.
    /// </summary>
    public TutorialWalkwayTests()
    {
        LayerMatrix.Apply();
        World.Scenes.Register(
            "Main",
            root => root.Add(new CamerasController { LevelCamera = root.Child("Camera").Add<Camera>() })
        );
        World.Scenes.Register("Tutorial", TutorialWalkway.Build);
        World.Scenes.Load("Main");
        World.Scenes.LoadAdditive("Tutorial");
        Step();
        _mesh = All<Level>().Single().NavMeshData!;
        _finder = new PathFinder(_mesh);
    }

    [Fact]
    public void ThePlayerStartsBeyondTheRunLineFacingTheWayWithOneBotAtEachOfTheOtherPoints()
    {
        var points = All<PlayerPoint>();
        var start = points.Single(point => point.Team == Team.Team1).Node;
        Assert.True(start.Position.X > 50 && MathF.Abs(start.Position.Y - Floor) < 0.01f, $"{start.Position}");
        // Forward must point almost exactly along negative X, so that holding forward leads down
        // the lane.
        Assert.True(start.Forward.X < -0.99f);
        // As many distinct teams as points means that no two points share a team.
        Assert.Equal(points.Count, points.Select(point => point.Team).Distinct().Count());
        Assert.Equal([Team.Team3], All<BasePoint>().Select(tower => tower.Team));
    }

    [Theory]
    [InlineData(10.17f, -6.05f)]
    [InlineData(13.88f, -1.47f)]
    [InlineData(5.44f, -6.73f)]
    [InlineData(5.44f, -1.14f)]
    [InlineData(14.81f, -4.19f)]
    public void TheLanePaintedUnderThePipeLiesOnTheWalkwaysFloor(float x, float z)
    {
        // The ray starts at height 20 and reaches down to -20. It asks for the paintable platform
        // layer alone, so whatever stands over the lane on another layer does not get in its way.
        Assert.True(
            Collisions.Raycast(new(x, 20, z), Vector3.Down, out var hit, 40, LayerMask.Of(Layers.PaintablePlatform))
        );
        Assert.Equal(Floor, hit.Point.Y, 2);
    }

    [Fact]
    public void ThePipeStandsBetweenTheSwimLineAndTheLaneEnd()
    {
        var pipe = All<SwimWall>().Single().Node.Position;
        // The lower bound comes to 9.35, and the upper one is the highest X among the lane points
        // tested above.
        Assert.InRange(pipe.X, 7.85f + 1.5f, 14.81f);
    }

    [Fact]
    public void TheBridgeRisesFlushWithTheFloorAndItsParentHasNoOffset()
    {
        var script = All<TutorialController>().Single();
        var bridge = script.BridgeTransform;
        // The parent's height is left out of the comparison; an offset in X or Z fails.
        Assert.Equal(Vector3.Zero, bridge.Parent!.Position with { Y = 0 });
        Assert.True(script.BridgeCollider.Enabled);
        // The constants add up to 3.37. Adding how far the collider's top stands above the
        // bridge's own node must give the floor's height to two decimals.
        Assert.Equal(Floor, -2.32f + 5.69f + (bridge.GetBelow<BoxCollider>()!.Bounds.Max.Y - bridge.Position.Y), 2);
    }

    /// <summary>Whatever stops a walker, seen from knee height.</summary>
    private static readonly LayerMask Stops = LayerMask.Of(
        Layers.PaintableEnvironment,
        Layers.Fence,
        Layers.DetectBlock,
        Layers.Turret
    );

    /// <summary>
    /// A newcomer who only holds forward walks through bots, so something must stop them just short of the first one,
    /// and only for as long as it stands.
    /// </summary>
    [Fact]
    public void HoldingForwardStopsFaceToFaceWithTheFirstBotAndRunsOnOnceItFalls()
    {
        var points = All<PlayerPoint>();
        var start = points.Single(point => point.Team == Team.Team1).Node.Position;
        // The walker comes from high X, so the bot with the highest X is the first one it meets.
        var bot = points.Where(point => point.Team != Team.Team1).MaxBy(point => point.Node.Position.X)!.Node.Position;
        // The walk is straight along X, so the bot has to stand within half a unit of the start's
        // Z to be met face to face.
        Assert.InRange(MathF.Abs(bot.Z - start.Z), 0, 0.5f);
        // The player's standing capsule: a wide one climbs a higher step.
        var body = new Node("Walker") { Layer = Layers.Character, Position = start };
        var walker = body.Add(
            new CapsuleController
            {
                Height = 4.66f,
                Radius = 1.5f,
                Centre = new(0, 2.16f, 0),
            }
        );

        HoldForward(walker, seconds: 4);
        // A positive difference means that the walker is still on its own side of the bot, held
        // between 3 and 9 units short of it.
        Assert.InRange(walker.Node.Position.X - bot.X, 3, 9);

        var script = All<TutorialController>().Single();
        // The hint going on and then off stands in for the fight being over. The same walker then
        // holds forward again and must get through.
        script.FightHint.Enable = true;
        script.FightHint.Enable = false;
        HoldForward(walker, seconds: 2);
        Assert.True(walker.Node.Position.X < bot.X - 5, $"held at {walker.Node.Position}");
    }

    /// <summary>
    /// Each round moves the walker by one step's share of its speed and then steps the world, so 4
    /// seconds take four times StepsPerSecond rounds. The pull of 10 units a second downward keeps
    /// it on the floor.
    /// </summary>
    private void HoldForward(CapsuleController walker, float seconds)
    {
        for (var step = 0; step < seconds * Time.StepsPerSecond; step++)
        {
            walker.Move(new Vector3(-CharacterTuning.RunSpeed, -10, 0) / Time.StepsPerSecond);
            Step();
        }
    }

    /// <summary>Past the pipe the lane runs straight to the bridge's gate, so holding forward leads onto the bridge.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void ThePipesCulvertTheNeckAndTheBridgeLineUp(float across)
    {
        var gate = All<TutorialController>().Single().BridgeCollider.Bounds;
        // The ray starts 3 units past the pipe, 0.8 above the floor, at Z -5, -4 or -3.
        var beyondPipe = new Vector3(All<SwimWall>().Single().Node.Position.X - 3, Floor + 0.8f, -4 + across);

        Assert.True(Collisions.Raycast(beyondPipe, Vector3.Left, out var hit, 100, Stops));
        // The ray travels toward lower X, so it meets the gate at its Max.X. Anything in the neck
        // that stuck out into the lane would be hit sooner, at a higher X.
        Assert.Equal(gate.Max.X, hit.Point.X, 1);
        // Each line must also pass at least one unit inside the gate's sides.
        Assert.InRange(beyondPipe.Z, gate.Min.Z + 1, gate.Max.Z - 1);
    }

    /// <summary>Nobody respawns here, so whoever holds the turret must never find the player in its sights.</summary>
    [Fact]
    public void NowhereThePlayerCanWalkIsInTheTurretsSights()
    {
        var turret = All<TurretPoint>().Single();
        // The walkway from the start, and the tower deck, which the bridge joins to it later.
        Vector3[] starts =
        [
            All<PlayerPoint>().Single(point => point.Team == Team.Team1).Node.Position,
            new(-40, Floor, -4),
        ];
        // The turret watches along the opposite of its node's Right, not along Forward.
        var watch = -turret.Node.Right;
        var seen = 0;
        for (var x = -70f; x <= 70; x += 0.5f)
        {
            for (var z = -20f; z <= 20; z += 0.5f)
            {
                var place = new Vector3(x, Floor, z);
                // The distance is tested first, so the path searches in CanStand run only for
                // places within the turret's reach.
                if (
                    Vector3.Distance(place, turret.Node.Position) > turret.ActivateDistance
                    || !starts.Any(start => CanStand(start, place))
                )
                    continue;

                seen++;
                // Height is dropped before normalizing, so the dot product compares directions on
                // the ground. A value above DetectDot would put the place in the turret's sights.
                var direction = (place - turret.Node.Position).IgnoreY().Normalized;
                Assert.True(Vector3.Dot(watch, direction) <= turret.DetectDot, $"In the turret's sights at {place}");
            }
        }
        // Places that are too far or out of reach are skipped, so without this count the loop
        // could pass having tested nothing.
        Assert.True(seen > 500, $"only {seen} places near the turret");
    }

    /// <summary>
    /// The order matters: Sample sets onMesh, which the later conditions use. The height test turns
    /// away mesh that lies within reach but on another level, and a partial path does not count as
    /// arrival.
    /// </summary>
    private bool CanStand(Vector3 start, Vector3 place) =>
        _mesh.Sample(place, 0.2f, out var onMesh)
        && MathF.Abs(onMesh.Y - Floor) < 0.3f
        && _finder.Find(start, onMesh, _path)
        && !_path.IsPartial;

    private List<T> All<T>()
        where T : Component => World.Scenes.FindAll<T>();
}
