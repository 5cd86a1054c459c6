/*
 * Collects floor markings while a level is laid out, then draws them into one picture per
 * platform. Shade, Ring, Track, Arrow, Channel and Treads only store a callback with a height or a
 * ramp; nothing is drawn and no colours of the look are read until Draw runs. Draw therefore has
 * to come after the markings are added. It lays down tiles, then the marks that belong to the
 * platform in the order they were added, then the shade along rims.
 */
using Overpaint.Engine.Modelling;

namespace Overpaint.Content.Levels.Kit;

/// <summary>What is printed on the floors under the paint: tiles, rings, arrows, and shade at the foot of every wall.</summary>
internal sealed class FloorMarkings
{
    private const float PixelsPerUnit = 9;
    private const float TileSize = 6;

    private static readonly Color ShadeColor = Color.Hex("#4B4F8A").WithAlpha(0.2f);

    /// <summary>Each with the height of the floor that it is on, and the ramp if it is on one.</summary>
    private readonly List<(float Height, Platform? Ramp, Action<MapPicture, LevelLook> Draw)> _marks = [];

    /// <summary>
    /// The first point alone decides which floors get the shade, so the footprint must have at
    /// least one point and should lie level.
    /// </summary>
    public void Shade(Vector3[] footprint) =>
        Add(footprint[0], (picture, _) => picture.SoftLine(ShadeColor, 3, Flat(footprint), isClosed: true));

    public void Ring(Vector3 centre, float radius) =>
        Add(
            centre,
            (picture, look) =>
            {
                picture.Fill(look.Marking.WithAlpha(0.22f), Circle(centre, radius));
                picture.Line(look.Marking, 0.4f, Circle(centre, radius), isClosed: true);
            }
        );

    /// <summary>A wide dashed circle.</summary>
    public void Track(Vector3 centre, float radius) =>
        Add(
            centre,
            (picture, look) =>
            {
                // Each group of four points draws its first three, which makes a dash two sides
                // long and a gap of two sides. The cast comes before the multiplication so that
                // the count is a multiple of four: a radius of 10 gives 15 * 4 = 60 points, or 15
                // dashes.
                foreach (var dash in Polygon.Regular(radius, (int)(radius * 1.5f) * 4).Chunk(4))
                    picture.Line(look.Marking.WithAlpha(0.6f), 0.5f, [.. dash[..3].Select(point => point + centre.XZ)]);
            }
        );

    /// <summary>Two chevrons that point along the pose's x axis.</summary>
    public void Arrow(Pose pose) =>
        Add(
            pose.Position,
            (picture, look) =>
            {
                // The tip of each chevron is 0.5 ahead of x and its ends 0.5 behind, so the two
                // reach from -1.2 to -0.2 and from 0.2 to 1.2, with a gap between them.
                foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                    picture.Line(
                        look.Marking,
                        0.5f,
                        Flat([
                            pose.Place(x - 0.5f, 0, -1.3f),
                            pose.Place(x + 0.5f, 0, 0),
                            pose.Place(x - 0.5f, 0, 1.3f),
                        ])
                    );
            }
        );

    /// <summary>The way through a culvert.</summary>
    public void Channel(Pose pose, Vector2 size)
    {
        // The rectangle's second coordinate becomes the pose's z, because the floor lies in the
        // x-z plane. The outline is worked out once and shared by the fill and the line.
        var outline = Flat([
            .. Polygon.Rounded(Polygon.Rectangle(size.X, size.Y), 2).Select(point => pose.Place(point.X, 0, point.Y)),
        ]);
        Add(
            pose.Position,
            (picture, look) =>
            {
                picture.Fill(look.Accent.WithAlpha(0.45f), outline);
                picture.Line(look.Accent, 0.35f, outline, isClosed: true);
            }
        );
    }

    /// <summary>
    /// Keeps the ramp with the mark, so that Draw picks it by the ramp's owner. A slope has no
    /// single height to match against a floor.
    /// </summary>
    public void Treads(Platform ramp, Vector2 top, Vector2 run, Vector2 across) =>
        _marks.Add(
            (
                ramp.Centre.Y,
                ramp,
                (picture, look) =>
                {
                    picture.Fill(Color.Lerp(look.Deck, look.Marking, 0.25f), ramp.Outline);
                    // Gives six treads, at 0.1, 0.26, 0.42, 0.58, 0.74 and 0.9 of the run.
                    for (var along = 0.1f; along < 1; along += 0.16f)
                        picture.Line(
                            look.Marking,
                            0.4f,
                            [top + run * along - across * 0.7f, top + run * along + across * 0.7f]
                        );
                }
            )
        );

    /// <summary>Draws the picture for a platform and its ramps.</summary>
    public MapPicture Draw(Platform[] floors, List<Rim> rims, LevelLook look)
    {
        // There must be at least one floor. The owner of the first stands for them all when marks
        // and rims are chosen.
        var owner = floors[0].Owner;
        // A platform with a drop along its own edge takes the deck colour. Ledges on its ramps do
        // not count.
        var isDeck = rims.Any(rim => rim.Platform == owner && rim.Kind == RimKind.Ledge);
        var picture = new MapPicture(
            floors.SelectMany(floor => floor.Outline),
            1,
            PixelsPerUnit,
            isDeck ? look.Deck : look.Floor
        );
        DrawTiles(picture, look);

        foreach (var (height, ramp, draw) in _marks)
        {
            // A mark without a ramp goes to every platform at its height, not just the one it was
            // made for: with a floor at 0, a mark at 0.3 is drawn and one at 0.5 is not.
            if (ramp is null ? IsLevel(height) : ramp.Owner == owner)
                draw(picture, look);
        }

        foreach (var rim in rims)
        {
            // A ledge casts its shade on the floor below, so its foot is compared. Other rims are
            // shaded on their own platform. Points of a whole loop already end where they began,
            // so the line need not be closed.
            if (rim.Kind == RimKind.Ledge ? IsLevel(rim.Foot) : rim.Platform.Owner == owner)
                picture.SoftLine(ShadeColor, rim.Kind == RimKind.Ledge ? 3 : 4, Flat(rim.Points));
        }
        return picture;

        bool IsLevel(float height) => MathF.Abs(height - owner.Centre.Y) < 0.5f;
    }

    private static void DrawTiles(MapPicture picture, LevelLook look)
    {
        var (min, max) = (picture.Min, picture.Min + picture.Size);
        var tile = Polygon.Rounded(Polygon.Rectangle(TileSize - 0.3f, TileSize - 0.3f), 0.7f, steps: 2);
        // Tiles sit at whole multiples of 6 in the level's coordinates, so the pattern runs on
        // from one platform's picture to the next. The extra step covers the far edge: at 9.5 the
        // ratio is 1.58, yet the tile at 12 begins at 9.15.
        for (var x = Scalar.FloorToInt(min.X / TileSize); x <= max.X / TileSize + 1; x++)
        for (var z = Scalar.FloorToInt(min.Y / TileSize); z <= max.Y / TileSize + 1; z++)
        {
            // Comparing with zero keeps the chequer right for negative indices, where an odd sum
            // gives -1 rather than 1.
            var tint = (x + z) % 2 == 0 ? Color.White.WithAlpha(0.3f) : look.Marking.WithAlpha(0.1f);
            picture.Fill(tint, [.. tile.Select(corner => corner + new Vector2(x, z) * TileSize)]);
        }
    }

    private static Vector2[] Flat(IEnumerable<Vector3> points) => [.. points.Select(point => point.XZ)];

    private static Vector2[] Circle(Vector3 centre, float radius) =>
        [.. Polygon.Regular(radius, 48).Select(point => point + centre.XZ)];

    /// <summary>
    /// The null ramp tells Draw to choose floors by height.
    /// </summary>
    private void Add(Vector3 place, Action<MapPicture, LevelLook> draw) => _marks.Add((place.Y, null, draw));
}
