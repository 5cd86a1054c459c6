using System.Collections.Concurrent;
using SkiaSharp;

namespace Overpaint.Engine.UI.Text;

/// <summary>The game's lettering: a display font, with a wider one behind it for the characters it lacks.</summary>
internal static class Typeface
{
    /// <summary>The size at which outlines are taken.</summary>
    public const float EmPixels = 56;

    public const float CapHeight = 0.7f;
    public const float LineHeight = 1.15f;

    // Chinese characters fill their em, so they are set smaller and heavier to sit beside the capitals.
    private const float FallbackScale = 0.88f;
    private const float FallbackExtraWeight = 0.012f;

    private static readonly Lazy<SKFont> Display = new(() => Load("fonts/LilitaOne.ttf", 1));
    private static readonly Lazy<SKFont> Fallback = new(() => Load("fonts/NotoSansCJK-Bold-Subset.otf", FallbackScale));
    private static readonly ConcurrentDictionary<char, Glyph> Glyphs = new(new CharComparer());
    private static readonly Lock FontLock = new();

    public static Glyph Find(char character) => Glyphs.GetOrAdd(character, static c => Read(c));

    private static Glyph Read(char character)
    {
        lock (FontLock)
        {
            var inDisplay = Display.Value.GetGlyph(character) != 0;
            var font = inDisplay ? Display.Value : Fallback.Value;
            var id = font.GetGlyph(character);
            var advance = font.MeasureText([id]) / EmPixels;
            return new Glyph(font, id, advance, inDisplay ? 0 : FallbackExtraWeight);
        }
    }

    private static SKFont Load(string asset, float scale)
    {
        var face = SKTypeface.FromFile(Assets.PathOf(asset)) ?? throw new IOException($"Cannot read {asset}");
        return new SKFont(face, EmPixels * scale)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    // The default comparer is made on the first hit, which would allocate in the middle of play.
    private sealed class CharComparer : IEqualityComparer<char>
    {
        public bool Equals(char a, char b) => a == b;

        public int GetHashCode(char character) => character;
    }
}
