using SkiaSharp;

namespace Overpaint.Engine.UI.Text;

/// <summary>One character of a font. Its advance is in ems.</summary>
internal sealed class Glyph(SKFont font, ushort id, float advance, float extraWeight)
{
    public float Advance => advance;

    /// <summary>True for a character that no font has.</summary>
    public bool IsMissing => id == 0;

    /// <summary>How far the outline is thickened, in ems, to match the main font.</summary>
    public float ExtraWeight => extraWeight;

    /// <summary>The outline at <see cref="Typeface.EmPixels"/>, y down from the baseline; null for a blank.</summary>
    public SKPath? Outline() => font.GetGlyphPath(id);
}
