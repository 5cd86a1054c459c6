using Overpaint.Engine.UI;
using SkiaSharp;

namespace Overpaint.Content.Sprites;

/// <summary>The countries' flags, all on the same rounded, edged card. A file is read when its flag is first seen.</summary>
public static class Flags
{
    private const float Width = 64;
    private const float Height = 46;

    /// <summary>For a player whose country is not known.</summary>
    public static readonly Sprite Default = Card(
        "default",
        pen => pen.Flat(Cloth, Theme.Plain).Stamp(Icons.Globe, Width / 2, Height / 2, 38)
    );

    /// <summary>Each is named by its country's code, in lower case, and they are in that order.</summary>
    public static readonly IReadOnlyList<Sprite> All =
    [
        .. Directory.GetFiles(Assets.PathOf("flags"), "*.png").Order(StringComparer.Ordinal).Select(FromFile),
    ];

    private static Figure Cloth => Figure.Box(3, 3, Width - 6, Height - 6, 7);

    private static Sprite FromFile(string path) =>
        Card(
            Path.GetFileNameWithoutExtension(path),
            pen =>
            {
                using var image = SKImage.FromEncodedData(path);
                pen.Flat(Cloth, Color.White).Photo(Cloth, image);
            }
        );

    private static Sprite Card(string name, Action<Pen> draw) =>
        Pen.Sprite(name, Width, Height, pen => draw(pen.Outline(Cloth, 3)));
}
