using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;

namespace Overpaint.Content.Levels.Kit;

/// <summary>Everything upright in a level: cover, the faces of ledges, and the kerbs, rails and fences along the shore.</summary>
internal sealed class Walls(LevelLook look, Dressing dressing, FloorMarkings markings)
{
    public const float SwimWallThickness = 2.4f;
    public const float CulvertWidth = 6;

    // A swimmer is 1.18 tall.
    private const float CulvertHeight = 1.5f;
    private const float KerbWidth = 1;
    private const float KerbHeight = 0.55f;
    private const float RailHeight = 1.75f;
    private const float PostSpacing = 6;
    private const float CapHeight = 0.7f;

    // Well above anyone who drops off a deck toward it.
    private const float FenceHeight = 12;

    private static readonly Vector2[] Kerb =
    [
        new(-KerbWidth, 0),
        new(-KerbWidth + 0.2f, KerbHeight),
        new(0.1f, KerbHeight),
        new(0.4f, 0.25f),
        new(0.4f, -0.55f),
        new(0, -0.8f),
    ];

    private static readonly Vector2[] Lip =
    [
        new(-0.5f, 0),
        new(-0.4f, 0.1f),
        new(0.1f, 0.1f),
        new(0.25f, -0.1f),
        new(0.25f, -0.4f),
        new(0, -0.5f),
    ];

    private static readonly Shape Post = Shapes.Lathe(
        [new(0.26f, 0), new(0.22f, 0.9f), new(0.42f, 1.1f), new(0.4f, 1.45f), new(0, 1.62f)],
        segments: 7
    );

    private readonly MeshBuilder _painted = new();
    private readonly List<Shape> _solid = [];
    private readonly List<Shape> _fences = [];

    public void Block(Pose pose, Vector3 size)
    {
        var body = Shapes.Box(size with { Y = size.Y - CapHeight / 2 } - new Vector3(0.3f, 0, 0.3f), bevel: 0.3f);
        _painted.Add(pose.Place(body.At(0, (size.Y - CapHeight) / 2 - 0.1f, 0)), look.Wall);
        _painted.Add(
            pose.Place(Shapes.Box(size.X, CapHeight, size.Z, bevel: 0.3f).At(0, size.Y - CapHeight / 2, 0)),
            look.Wall.Lighter(0.45f)
        );
        _solid.Add(pose.Place(Shapes.Box(size).At(0, size.Y / 2, 0)));
        dressing.Add(pose.Place(Shapes.Box(size.X + 0.2f, 0.9f, size.Z + 0.2f, bevel: 0.2f)), look.Trim);
        markings.Shade([.. Polygon.Rectangle(size.X, size.Z).Select(corner => pose.Place(corner.X, 0, corner.Y))]);
    }

    public void Drum(Pose pose, float radius, float height)
    {
        _painted.Add(
            pose.Place(
                Shapes
                    .Cylinder(radius - 0.15f, height - CapHeight / 2, segments: 18)
                    .At(0, (height - CapHeight / 2) / 2, 0)
            ),
            look.Wall
        );
        _painted.Add(
            pose.Place(Shapes.Cylinder(radius, CapHeight, bevel: 0.3f, segments: 18).At(0, height - CapHeight / 2, 0)),
            look.Wall.Lighter(0.45f)
        );
        _solid.Add(pose.Place(Shapes.Cylinder(radius, height, segments: 10).At(0, height / 2, 0)));
        dressing.Add(pose.Place(Shapes.Cylinder(radius + 0.1f, 0.9f, bevel: 0.2f, segments: 18)), look.Trim);
        markings.Shade([.. Polygon.Regular(radius, 12).Select(corner => pose.Place(corner.X, 0, corner.Y))]);
    }

    /// <summary>A wall along z, with a culvert through its middle that only a swimmer fits.</summary>
    public void SwimWall(Pose pose, float length, float height)
    {
        var pier = (length - CulvertWidth) / 2;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            Block(
                pose with
                {
                    Position = pose.Place(0, 0, side * (length - pier) / 2),
                },
                new(SwimWallThickness + 0.4f, height, pier)
            );

        var lintel = new Vector3(SwimWallThickness, height - 0.4f - CulvertHeight, CulvertWidth + 0.8f);
        var middle = CulvertHeight + lintel.Y / 2;
        _solid.Add(pose.Place(Shapes.Box(lintel).At(0, middle, 0)));
        _painted.Add(pose.Place(Shapes.Box(lintel, bevel: 0.25f).At(0, middle, 0)), look.Accent);

        // A wave on top says "swim", and takes no paint, so that it still says so late in a match.
        Vector3[] wave =
        [
            .. Enumerable
                .Range(-9, 19)
                .Select(i => new Vector3(MathF.Sin(i * MathF.PI / 3) * 0.3f, height - 0.35f, i * 0.25f)),
        ];
        dressing.Add(pose.Place(Shapes.Tube(wave, 0.2f, sides: 5)), Color.White);
        markings.Channel(pose, new Vector2(SwimWallThickness + 7, CulvertWidth - 1));
    }

    public void Edge(Rim rim)
    {
        if (rim.Kind == RimKind.Ledge)
            Ledge(rim);
        else
            Shore(rim);
    }

    /// <summary>Returns the colliders that stop a character.</summary>
    public IEnumerable<Collider> Build(Node parent)
    {
        yield return Surfaces.Collide(parent.Child("Fences"), Shape.Join(_fences), Layers.Fence);
        if (_solid.Count == 0)
            yield break;

        // Every ledge and block shares one surface, so a splash runs over them all with no seam.
        var solid = Shape.Join(_solid);
        Surfaces.Collide(parent.Child("Sight blockers"), solid, Layers.DetectBlock);
        yield return Surfaces.Wall(parent.Child("Walls"), _painted.Build("Walls"), solid);
    }

    private void Ledge(Rim rim)
    {
        var face = LevelShapes.Moulding(rim, [new(0, 0), new(0, -1)], rim.Foot - 0.1f);
        _painted.Add(face, look.Wall);
        _solid.Add(face);
        dressing.Add(LevelShapes.Moulding(rim, Lip), look.Accent, outlined: false);
    }

    private void Shore(Rim rim)
    {
        _fences.Add(LevelShapes.Moulding(rim, [new(-KerbWidth, FenceHeight), new(-KerbWidth, -1)]));

        // Where a shore meets a ledge, whoever drops from above could land outside the fence and walk into the water.
        if (!rim.IsLoop)
            _fences.Add(LevelShapes.Ends(rim, -KerbWidth, 0.5f, -1, FenceHeight));
        dressing.Add(LevelShapes.Moulding(rim, Kerb), look.Trim, outlined: false);
        var side = LevelShapes.Moulding(rim, [new(0, -0.7f), new(0, -1)], Surfaces.WaterLevel - 1);
        dressing.Add(
            side.Colored(point => point.Y < Surfaces.WaterLevel ? Color.Hex("#A9C8D8") : Color.White),
            look.Wall,
            outlined: false
        );

        // A rail around a pool would clutter the middle of the floor, and its kerb says enough.
        if (rim.Platform.Pools.Any(pool => pool.Contains(rim.Points[0].XZ)))
            return;
        var rail = LevelShapes.Offset(rim, -0.35f, RailHeight);
        dressing.Add(Shapes.Tube(rail, 0.17f, sides: 5), look.Accent, Finish.Glossy, outlined: false);
        foreach (var place in LevelShapes.Spread(rail, PostSpacing).Skip(rim.IsLoop ? 1 : 0))
            dressing.Add(Post.At(place + Vector3.Up * (KerbHeight - RailHeight)), Color.White, Finish.Glossy);
    }
}
