/*
 * Carries a colour as four floats and blends or multiplies it by way of Vector4, so alpha is
 * treated like the other channels. Channels are not clamped, so a factor above 1 can push them out
 * of range.
 */
using System.Globalization;

namespace Overpaint.Engine.Maths;

/// <summary>A colour as the display shows it, each channel from 0 to 1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(ReadOnlySpan<char> text)
    {
        text = text.TrimStart('#');
        var bits = uint.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so the bits move up one byte and alpha is filled with 255:
        // FF8000 becomes FF8000FF, with red in the top byte as for eight digits.
        if (text.Length == 6)
            bits = bits << 8 | 0xFF;
        return FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="b"/> at its end.</summary>
    public static Color Lerp(Color a, Color b, float t) =>
        t >= 1 ? b : FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), MathF.Max(t, 0)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White borrows this colour's alpha, so opacity stays put: an amount of 0.5 lifts a channel
    /// from 0.2 to 0.6.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);
}
