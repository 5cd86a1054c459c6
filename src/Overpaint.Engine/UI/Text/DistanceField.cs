namespace Overpaint.Engine.UI.Text;

/// <summary>
/// Turns a glyph's coverage into its distance from the edge, from which the shader draws it at any size and with any
/// outline. 0.5 is the edge; 0 and 1 lie <see cref="Spread"/> pixels outside and inside it.
/// </summary>
internal static class DistanceField
{
    /// <summary>Keep in step with SPREAD in the interface shader.</summary>
    public const int Spread = 10;

    private const float Far = 1e10f;

    /// <summary>The field's value at so many ems outside the glyph.</summary>
    public static float Level(float ems) => MathF.Max(0.5f - ems * Typeface.EmPixels / (2 * Spread), 0.06f);

    /// <summary>Replaces the alpha of four-byte pixels by the field.</summary>
    public static void Convert(Span<byte> pixels, int width, int height)
    {
        var outside = new float[width * height];
        var inside = new float[width * height];
        for (var i = 0; i < outside.Length; i++)
        {
            // A partly covered pixel tells where the edge crosses it.
            var coverage = pixels[i * 4 + 3];
            var offset = 0.5f - coverage / 255f;
            outside[i] = coverage == 0 ? Far : Square(MathF.Max(offset, 0));
            inside[i] = coverage == byte.MaxValue ? Far : Square(MathF.Min(offset, 0));
        }

        Transform(outside, width, height);
        Transform(inside, width, height);
        for (var i = 0; i < outside.Length; i++)
        {
            var distance = MathF.Sqrt(outside[i]) - MathF.Sqrt(inside[i]);
            var level = (byte)Math.Clamp(MathF.Round(255 * (0.5f - distance / (2 * Spread))), 0, 255);
            pixels.Slice(i * 4, 4).Fill(level);
        }
    }

    private static void Transform(float[] squares, int width, int height)
    {
        for (var x = 0; x < width; x++)
            TransformLine(squares, x, width, height);
        for (var y = 0; y < height; y++)
            TransformLine(squares, y * width, 1, width);
    }

    // The exact squared distance along one line is the lower envelope of a parabola rooted at each pixel.
    private static void TransformLine(float[] squares, int start, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<float> takeovers = stackalloc float[length + 1];
        Span<int> roots = stackalloc int[length];
        heights[0] = squares[start];
        takeovers[0] = float.NegativeInfinity;
        takeovers[1] = float.PositiveInfinity;
        for (int i = 1, last = 0; i < length; i++)
        {
            heights[i] = squares[start + i * stride];
            float crossing;
            do
            {
                var root = roots[last];
                crossing = (heights[i] - heights[root] + (i * i - root * root)) / (2 * (i - root));
            } while (crossing <= takeovers[last] && --last >= 0);

            roots[++last] = i;
            takeovers[last] = crossing;
            takeovers[last + 1] = float.PositiveInfinity;
        }

        for (int i = 0, current = 0; i < length; i++)
        {
            while (takeovers[current + 1] < i)
                current++;
            squares[start + i * stride] = heights[roots[current]] + Square(i - roots[current]);
        }
    }

    private static float Square(float value) => value * value;
}
