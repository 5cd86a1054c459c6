using Overpaint.Engine.Modelling;
using Overpaint.Engine.Navigation;
using Overpaint.Engine.Navigation.Baking;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Levels.Kit;

/// <summary>What a level's component needs of its finished geometry.</summary>
public sealed record BuiltLevel(NavigationMesh NavMesh, Texture ShadowTexture, Vector4 ShadowTiling);

/// <summary>
/// Lays out a level: floors, ramps and walls here, markers and links in the other half. Wherever a floor ends over water
/// it gets a kerb, a rail and a fence, and wherever it ends over a lower floor, a ledge.
/// </summary>
public sealed partial class LevelBuilder
{
    /// <summary>Taller than the line of sight and the guns, and lower than a character's head.</summary>
    public const float CoverHeight = 3.5f;

    private const float CornerRadius = 3;
    private const float RampRunPerDrop = 3.2f;

    // The player's capsule is 1.5 wide to each side, and 4.66 tall.
    private static readonly NavigationBaker Baker = new() { AgentRadius = 1.4f, AgentHeight = 4.7f };

    private readonly Node _root;
    private readonly LevelLook _look;
    private readonly FloorPlan _plan = new();
    private readonly FloorMarkings _markings = new();
    private readonly Walls _walls;
    private readonly Dressing _dressing;
    private readonly List<Collider> _obstacles = [];
    private readonly List<NavigationLink> _links = [];
    private readonly List<Vector3> _starts = [];
    private float _turn;

    public LevelBuilder(Node root, LevelLook? look = null)
    {
        (_root, _look) = (root, look ?? LevelLook.Lagoon);
        _dressing = new Dressing();
        _walls = new Walls(_look, _dressing, _markings);
        _markers = root.Child("Markers");
        Props = new LevelProps(root.Child("Props"), _dressing, _look, PoseAt);
    }

    public LevelProps Props { get; }

    /// <summary>An outline that looks the same from each of several directions, made from the corners of one half sector.</summary>
    public static Vector2[] Symmetric(int sectors, params Vector2[] half)
    {
        Vector2[] sector = [.. Enumerable.Reverse(half).Select(corner => corner with { Y = -corner.Y }), .. half];
        return
        [
            .. Enumerable
                .Range(0, sectors)
                .SelectMany(i => sector.Select(corner => Rotate(corner, 360f * i / sectors))),
        ];
    }

    /// <summary>A point at a distance from the origin, some degrees from east toward north.</summary>
    public static Vector2 Polar(float distance, float degrees) => Rotate(new Vector2(distance, 0), degrees);

    /// <summary>Builds the same thing several times, each turned further about the origin, which makes a level fair.</summary>
    public void Around(int count, Action<int> build)
    {
        for (var i = 0; i < count; i++)
            Turned(360f * i / count, () => build(i));
    }

    /// <summary>Builds with every position and side turned about the origin, from east toward north.</summary>
    public void Turned(float degrees, Action build)
    {
        var before = _turn;
        _turn += degrees;
        build();
        _turn = before;
    }

    /// <summary>A rectangular floor whose top is at <paramref name="centre"/>.</summary>
    public Platform Platform(string name, Vector3 centre, Vector2 size, float rounding = CornerRadius) =>
        Platform(name, centre, Polygon.Rectangle(size.X, size.Y), rounding);

    /// <summary>A floor with (x, z) corners that are given from <paramref name="centre"/>.</summary>
    public Platform Platform(string name, Vector3 centre, Vector2[] corners, float rounding = CornerRadius)
    {
        var platform = new Platform(name, Turn(centre), Outline(Turn(centre).XZ, corners, rounding));
        _plan.Platforms.Add(platform);
        return platform;
    }

    /// <summary>A hole in a platform, with water in it.</summary>
    public void Pool(Platform platform, Vector2 at, Vector2 size) =>
        platform.Pools.Add([
            .. Enumerable.Reverse(Outline(On(platform, at).XZ, Polygon.Rectangle(size.X, size.Y), size.Length())),
        ]);

    /// <summary>Keeps the edges beside a rectangle open, for a floor that something else provides, such as a bridge.</summary>
    public void Opening(Vector3 centre, Vector2 size) =>
        _plan.Openings.Add(
            new Platform("Opening", Turn(centre), Outline(Turn(centre).XZ, Polygon.Rectangle(size.X, size.Y), 0))
        );

    /// <summary>A slope down from a platform's side. <paramref name="at"/> is a point of the platform in line with it.</summary>
    public Platform Ramp(Platform platform, Side side, float width, float drop, Vector2 at = default)
    {
        var down = Direction(side);
        var top = platform.EdgeFrom(On(platform, at).XZ, down);
        var run = down * (MathF.Abs(drop) * RampRunPerDrop);
        var across = new Vector2(-down.Y, down.X) * (width / 2);
        Vector2[] outline = [top - across, top + run - across, top + run + across, top + across];
        var ramp = new Platform($"{platform.Name} ramp", platform.TopAt(top), outline)
        {
            Slope = down * (-drop / run.Length()),
            Owner = platform.Owner,
        };
        _plan.Platforms.Add(ramp);
        _markings.Treads(ramp, top, run, across);
        return ramp;
    }

    /// <summary>A block that stops shots and sight, and takes paint.</summary>
    public void Cover(Platform platform, Vector2 at, Vector2 size, float turn = 0, float height = CoverHeight) =>
        _walls.Block(PoseOn(platform, at, turn), new Vector3(size.X, height, size.Y));

    /// <summary>Round cover.</summary>
    public void Drum(Platform platform, Vector2 at, float radius, float height = CoverHeight) =>
        _walls.Drum(PoseOn(platform, at), radius, height);

    /// <summary>Makes the meshes, colliders, paint surfaces and navigation mesh. Call it once, last.</summary>
    public BuiltLevel Build()
    {
        var rims = _plan.FindRims();

        // The pictures only read the finished plan, so they are drawn on other threads while the rest is built.
        var shore = Task.Run(() => ShorePicture.Draw(_plan, Props.Footprints));
        Platform[][] surfaces =
        [
            .. _plan.Platforms.GroupBy(platform => platform.Owner).Select(floors => floors.ToArray()),
        ];
        var markings = surfaces.Select(floors => Task.Run(() => DrawMarkings(floors, rims))).ToArray();

        foreach (var rim in rims)
            _walls.Edge(rim);
        var geometry = _root.Child("Geometry");
        List<Collider> solids = [.. _obstacles, .. _walls.Build(geometry)];
        for (var i = 0; i < surfaces.Length; i++)
            solids.Add(Surfaces.Floor(geometry, surfaces[i], markings[i].Result));
        _dressing.Build(geometry);

        var (shadow, tiling) = shore.Result;
        return new BuiltLevel(Baker.Bake(solids, _links, _starts), shadow, tiling);
    }

    private (Texture Texture, Vector4 Tiling) DrawMarkings(Platform[] floors, List<Rim> rims)
    {
        using var picture = _markings.Draw(floors, rims, _look);
        return (picture.ToTexture(), picture.Tiling);
    }

    private static Vector2 Rotate(Vector2 point, float degrees) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(degrees * Scalar.DegToRad));

    private Vector2 Direction(Side side) => Polar(1, _turn + 90 * (int)side);

    private Vector3 Turn(Vector3 point) => Quaternion.Euler(0, -_turn, 0) * point;

    private Vector3 On(Platform platform, Vector2 at) => platform.TopAt(platform.Centre.XZ + Rotate(at, _turn));

    private Pose PoseAt(Vector3 position, float turn) => new(Turn(position), Quaternion.Euler(0, -_turn - turn, 0));

    private Pose PoseOn(Platform platform, Vector2 at, float turn = 0) =>
        PoseAt(default, turn) with
        {
            Position = On(platform, at),
        };

    private Vector2[] Outline(Vector2 centre, Vector2[] corners, float rounding)
    {
        var outline = Polygon.Anticlockwise([.. corners.Select(corner => centre + Rotate(corner, _turn))]);
        return rounding > 0 ? Polygon.Rounded(outline, rounding, steps: 4) : outline;
    }
}
