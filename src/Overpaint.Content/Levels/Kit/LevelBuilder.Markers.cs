using Overpaint.Engine.Navigation;
using Overpaint.Engine.Physics;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Tutorial;

namespace Overpaint.Content.Levels.Kit;

public sealed partial class LevelBuilder
{
    public const int UnderSwimArea = 3;
    public const int JumpDownArea = 4;

    /// <summary>How far a turret's head stands above the floor.</summary>
    public const float TurretHeight = 2.5f;

    private const float TowerRadius = 4.6f;
    private const float TurretRadius = 2.2f;
    private const float MovePointRadius = 4;

    private readonly Node _markers;

    /// <summary>An empty node on a platform, whose forward axis points to a side.</summary>
    public Node Marker(string name, Platform platform, Vector2 at, Side facing = Side.West) =>
        PoseOn(platform, at, 90 * ((int)facing - 1)).Child(_markers, name);

    /// <summary>A node for something that stands on the floor, and that bots have to walk around.</summary>
    public Node Fixture(string name, Platform platform, Vector2 at, float radius, Side facing = Side.West)
    {
        var outline = PoseOn(platform, at).Child(_markers, $"{name} footprint");
        _obstacles.Add(
            outline.Add(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = radius * 2 + CoverHeight * 2,
                    Enabled = false,
                }
            )
        );
        return Marker(name, platform, at, facing);
    }

    /// <param name="spread">Whether teammates line up beside the point.</param>
    public PlayerPoint Spawn(Team team, Platform platform, Vector2 at, Side facing = Side.West, bool spread = true)
    {
        _starts.Add(On(platform, at));
        _markings.Ring(On(platform, at), spread ? 4.2f : 3.5f);
        return Marker($"{team} spawn", platform, at, facing)
            .Add(new PlayerPoint { Team = team, RandomizePosition = spread });
    }

    /// <summary>A tower stands unturned however its base is turned, for its flag has a pose only at a yaw of 0, 90 or
    /// 180, and at 0 the flag stands behind the tank as the camera sees it.</summary>
    public BasePoint Tower(Team team, Platform platform, Vector2 at)
    {
        _markings.Ring(On(platform, at), TowerRadius + 1.6f);
        var node = Fixture($"{team} tower", platform, at, TowerRadius);
        node.Rotation = Quaternion.Identity;
        return node.Add(new BasePoint { Team = team });
    }

    /// <param name="detectDot">The cosine of half the angle that it watches; -1 is all around.</param>
    /// <param name="facing">A turret watches to the left of the way it faces.</param>
    public TurretPoint Turret(
        Platform platform,
        Vector2 at,
        Team team = Team.Neutral,
        float range = 20,
        float detectDot = -1,
        Side facing = Side.West
    )
    {
        _markings.Ring(On(platform, at), TurretRadius + 2.5f);
        var node = Fixture("Turret", platform, at, TurretRadius, facing);
        node.LocalPosition += Vector3.Up * TurretHeight;
        return node.Add(
            new TurretPoint
            {
                Team = team,
                ActivateDistance = range,
                DetectDot = detectDot,
            }
        );
    }

    /// <summary>Where the player's teammates may appear to help against a team's tower. The first out of view is used.</summary>
    public void TeleportPoint(Team team, Platform platform, Vector2 at) =>
        Marker($"{team} teleport point", platform, at).Add(new TowerTeleportPoint { Team = team, Radius = 4 });

    /// <summary>Places that bots roam to.</summary>
    public void MovePoints(Platform platform, params ReadOnlySpan<Vector2> places)
    {
        foreach (var at in places)
            Marker("Move point", platform, at).Add(new MovePoint { Radius = MovePointRadius });
    }

    /// <summary>A dashed circle on the floor.</summary>
    public void Track(Platform platform, float radius) => _markings.Track(platform.Centre, radius);

    /// <summary>Chevrons on the floor that show the way.</summary>
    public void Arrow(Platform platform, Vector2 at, Side toward) =>
        _markings.Arrow(PoseOn(platform, at, 90 * (int)toward));

    /// <summary>Lets bots drop from a platform's side. <paramref name="at"/> is a point of it in line with the drop.</summary>
    public void JumpDown(Platform platform, Side side, Vector2 at = default)
    {
        const float RunUp = 2;
        const float Leap = 3.5f;
        var direction = Direction(side);
        var edge = platform.EdgeFrom(On(platform, at).XZ, direction);
        var landing = edge + direction * Leap;
        var height =
            _plan.HeightAt(landing)
            ?? throw new ArgumentException($"The {side} side of {platform.Name} is over water.");
        var start = platform.TopAt(edge - direction * RunUp);
        _links.Add(
            new NavigationLink
            {
                Start = start,
                End = new(landing.X, height, landing.Y),
                Area = JumpDownArea,
            }
        );
        _markings.Arrow(
            PoseAt(default, 90 * (int)side) with
            {
                Position = platform.TopAt(edge - direction * (RunUp + 0.5f)),
            }
        );
    }

    /// <summary>A wall running north and south before it is turned, with a culvert for swimmers through its middle.</summary>
    public SwimWall SwimWall(Platform platform, Vector2 at, float length, float turn = 0, float height = CoverHeight)
    {
        const float LinkReach = Walls.SwimWallThickness / 2 + 2.3f;
        var pose = PoseOn(platform, at, turn);
        _walls.SwimWall(pose, length, height);
        _links.Add(
            new NavigationLink
            {
                Start = pose.Place(-LinkReach, 0, 0),
                End = pose.Place(LinkReach, 0, 0),
                Area = UnderSwimArea,
                IsTwoWay = true,
            }
        );

        // The trigger juts out, because a swimmer has to shrink before the wall stops a full-sized capsule.
        var node = PoseOn(platform, at, turn - 90).Child(_markers, "Swim wall");
        var size = new Vector3(Walls.CulvertWidth - 2, 3, Walls.SwimWallThickness + 2.4f);
        node.Layer = Layers.SwimWall;
        var trigger = node.Add(
            new BoxCollider
            {
                Size = size,
                Centre = Vector3.Up,
                IsTrigger = true,
            }
        );
        return node.Add(new SwimWall { Collider = trigger, PushForce = 10 });
    }

    /// <summary>Adds a point to the opening fly-over, reached <paramref name="seconds"/> after the one before.</summary>
    public void FlyTo(Vector3 position, Vector3 lookAt, float seconds = 0)
    {
        var node = _markers.Child("Fly-over point", Turn(position));
        node.LookAt(Turn(lookAt));
        node.Add(new LevelPresentPoint { MoveDuration = seconds });
    }
}
