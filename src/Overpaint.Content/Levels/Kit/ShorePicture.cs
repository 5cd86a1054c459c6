using Overpaint.Engine.Rendering;
using SkiaSharp;

namespace Overpaint.Content.Levels.Kit;

/// <summary>Something that stands in the water: its outline seen from above, and how high it rises.</summary>
internal sealed record Footprint(Vector2[] Outline, float Height);

/// <summary>What the water knows of a level. Red is its shadow; green is 1 at the shore and fades out to sea.</summary>
internal static class ShorePicture
{
    private const float PixelsPerUnit = 3;
    private const float ShallowsWidth = 8;
    private const int DepthSteps = 24;

    /// <summary>Returns the picture, and the scale and offset that take a world (x, z) into it.</summary>
    public static (Texture Texture, Vector4 Tiling) Draw(FloorPlan plan, List<Footprint> props)
    {
        List<(Vector2[][] Loops, float Height)> land =
        [
            .. plan.Platforms.Select(floor => (floor.Loops.ToArray(), floor.Centre.Y - Surfaces.WaterLevel)),
            .. props.Select(prop => (new[] { prop.Outline }, prop.Height)),
        ];
        Vector2[][] shores = [.. land.SelectMany(part => part.Loops)];
        using var picture = new MapPicture(
            shores.SelectMany(loop => loop),
            ShallowsWidth + 2,
            PixelsPerUnit,
            Color.Black
        );

        for (var step = DepthSteps; step > 0; step--)
            picture.Lines(new Color(0, 1 - (step - 1f) / DepthSteps, 0), ShallowsWidth * 2 * step / DepthSteps, shores);
        foreach (var (loops, _) in land)
            picture.Fill(new Color(0, 1, 0), loops);

        // Adding leaves the green as it is.
        picture.Blend = SKBlendMode.Plus;
        var cast = Sun.DefaultDirection.XZ / -Sun.DefaultDirection.Y;
        foreach (var (loops, height) in land)
        {
            foreach (var share in (ReadOnlySpan<float>)[0, 0.5f, 1])
                picture.Fill(
                    new Color(1, 0, 0),
                    loops.Select(loop => loop.Select(point => point + cast * height * share).ToArray())
                );
        }

        return (picture.ToTexture(), picture.Tiling);
    }
}
