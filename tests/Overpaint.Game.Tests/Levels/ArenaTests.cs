/*
 * Loads a built arena beside a main scene that holds a camera, then measures it through its
 * markers and navigation mesh. Each test calls Load first, which fills the mesh and the path
 * finder that Walk needs. Reachability and fairness rest on Walk, which fails the test when no
 * complete path exists, while the falling test drives a real capsule against the colliders
 * instead.
 */
using Overpaint.Content.Levels;
using Overpaint.Content.Levels.Kit;
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.TeamBrawl;

namespace Overpaint.Game.Tests.Levels;

/// <summary>Checks the arenas as they are built, so that moving a wall cannot quietly spoil a match.</summary>
public sealed class ArenaTests : WorldTest
{
    private const string Brawl = "Team Brawl";
    private const string Island = "Royal Battle";
    private const string Tutorial = "Tutorial";

    private readonly NavigationPath _path = new();
    private NavigationMesh _mesh = null!;
    private PathFinder _finder = null!;

    [Theory]
    [InlineData(Brawl, 12, 3)]
    [InlineData(Island, 10, 5)]
    public void EveryPlaceAndLinkCanBeReachedFromEverySpawnAndLeftAgain(string arena, int drops, int culverts)
    {
        Load(arena);
        Assert.Equal(drops, _mesh.Links.Count(link => link.Area == LevelBuilder.JumpDownArea));
        Assert.Equal(culverts, _mesh.Links.Count(link => link.Area == LevelBuilder.UnderSwimArea));

        // The ends of the links are included, so a spot where a drop or a culvert lets a character
        // out must also have a way back to the spawns.
        Vector3[] places =
        [
            .. Places<MovePoint>(),
            .. Places<TowerTeleportPoint>(),
            .. Places<PlayerPoint>(),
            .. _mesh.Links.Select(link => link.End),
        ];
        foreach (var place in places)
        {
            Assert.True(_mesh.Sample(place, 1, out _), $"{place} is off the mesh");
            // Walk fails by itself when either direction has no full path, so the limit of 400
            // judges there and back together.
            foreach (var spawn in Places<PlayerPoint>())
                Assert.True(Walk(spawn, place) + Walk(place, spawn) < 400);
        }
    }

    [Fact]
    public void TheThreeTeamsWalkEquallyFarToTheTowersAndTurrets()
    {
        Load(Brawl);
        Assert.Equal([Team.Team1, Team.Team2, Team.Team3], All<PlayerPoint>().Select(point => point.Team));
        Assert.Equal([Team.Team1, Team.Team2, Team.Team3], All<BasePoint>().Select(point => point.Team));
        AssertFair(Places<BasePoint>());
        // The marker sits at the head, so it is lowered by TurretHeight to give a goal near the
        // ground for the path finder.
        AssertFair(Places<TurretPoint>().Select(head => head + Vector3.Down * LevelBuilder.TurretHeight));
    }

    [Theory]
    [InlineData(Brawl)]
    [InlineData(Tutorial)]
    public void EveryTowerStandsAtAYawThatItsFlagHasAPoseFor(string arena)
    {
        Load(arena);
        // Rounding comes before the remainder, so a yaw of 359.8 becomes 360 and then 0. A yaw of
        // 270 fails.
        Assert.All(
            All<BasePoint>(),
            point => Assert.Contains(Scalar.RoundToInt(point.Node.EulerAngles.Y) % 360, new[] { 0, 90, 180 })
        );
    }

    [Fact]
    public void TheTenSpawnsAreFarApartAndEquallyFarFromTheBoxes()
    {
        Load(Island);
        var spawns = Places<PlayerPoint>();
        Assert.Equal(
            Enumerable.Range(0, 10).Select(team => (Team)team),
            All<PlayerPoint>().Select(point => point.Team)
        );
        // Each spawn is at distance 0 from itself, which is the one match allowed; a second spawn
        // nearer than 35 makes Single fail.
        Assert.All(spawns, spawn => Assert.Single(spawns, other => Vector3.Distance(spawn, other) < 35));
        Assert.True(Places<RBBox>().Length >= 12);
        Assert.Contains(Places<MovePoint>(), place => place.Length() <= ModeTuning.Poison.EndRadius);
        // Boxes more than 50 from the origin are compared by the nearest one alone, as each spawn
        // may have a different box close to it.
        AssertFair([.. Places<RBBox>().Where(box => box.Length() > 50)], nearest: 1);
        AssertFair([Vector3.Zero]);
    }

    [Theory]
    [InlineData(Brawl)]
    [InlineData(Island)]
    public void NobodyCanFallOutEvenAtASwimmersSize(string arena)
    {
        Load(arena);
        var node = new Node("Runner") { Layer = Layers.Character };
        var runner = node.Add(
            new CapsuleController
            {
                Radius = 0.5f,
                Height = 1.18f,
                Centre = new(0, 0.6f, 0),
            }
        );
        foreach (var start in Places<MovePoint>())
        {
            for (var heading = 0; heading < 360; heading += 45)
            {
                // Each of the eight headings starts again from the marker, so one run cannot carry
                // its position into the next.
                node.Position = start;
                // The steps of 0.5 add up to at most 75 units, and the heading turns by about 75
                // degrees on the way.
                for (var step = 0; step < 150; step++)
                {
                    // Curving, so that it slides a long way along whatever it meets.
                    runner.Move(Quaternion.Euler(0, heading + step * 0.5f, 0) * Vector3.Forward * 0.5f);
                    // The downward move after each forward one makes the runner drop as soon as it
                    // has left the ground, which the height check then sees.
                    runner.Move(Vector3.Down * 1.14f);
                }
                Assert.True(node.Position.Y > -0.1f, $"Fell at {node.Position}, from {start}");
            }
        }
    }

    /// <summary>
    /// Until this has run, _mesh and _finder are null. An arena name that is neither the brawl nor
    /// the tutorial builds the island.
    /// </summary>
    private void Load(string arena)
    {
        LayerMatrix.Apply();

        // A level loads into the main scene, toward whose camera the loot boxes turn their bars.
        World.Scenes.Register("Main", BuildCamera);
        World.Scenes.Register(
            arena,
            arena switch
            {
                Brawl => TeamBrawlArena.Build,
                Tutorial => TutorialWalkway.Build,
                _ => RoyalBattleIsland.Build,
            }
        );
        World.Scenes.Load("Main");
        World.Scenes.LoadAdditive(arena);
        Step();
        _mesh = All<Level>().Single().NavMeshData!;
        _finder = new PathFinder(_mesh);
    }

    private static void BuildCamera(Node root) =>
        root.Add(new CamerasController { LevelCamera = root.Child("Camera").Add<Camera>() });

    private List<T> All<T>()
        where T : Component => World.Scenes.FindAll<T>();

    private Vector3[] Places<T>()
        where T : Component => [.. All<T>().Select(marker => marker.Node.Position)];

    /// <summary>
    /// The shared _path is overwritten by each search, so callers get its length and not the path.
    /// </summary>
    private float Walk(Vector3 from, Vector3 to)
    {
        Assert.True(_finder.Find(from, to, _path) && !_path.IsPartial, $"No way from {from} to {to}");
        return _path.Length;
    }

    /// <summary>Compares each spawn's walks to the goals, nearest first, ending beside each goal on the spawn's side.</summary>
    private void AssertFair(IEnumerable<Vector3> goals, int nearest = int.MaxValue)
    {
        // Each goal is moved 3 units toward the spawn before the walk is measured. The walks are
        // sorted per spawn, so the nearest goals are compared with each other even when they are
        // different goals.
        var walks = Places<PlayerPoint>()
            .Select(spawn =>
                goals.Select(goal => Walk(spawn, goal + (spawn - goal).Normalized * 3)).Order().Take(nearest).ToArray()
            )
            .ToList();
        // The first spawn is the yardstick: where it walks 100, the others may walk from 91 to
        // 109. The fixed unit on each side keeps short walks from failing over small differences.
        foreach (var (mine, theirs) in walks.SelectMany(walk => walk.Zip(walks[0])))
            Assert.InRange(mine, theirs * 0.92f - 1, theirs * 1.08f + 1);
    }
}
