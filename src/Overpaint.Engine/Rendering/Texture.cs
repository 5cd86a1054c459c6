namespace Overpaint.Engine.Rendering;

/// <summary>How a texture is read between its texels. <see cref="Trilinear"/> adds mip levels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
    Trilinear,
}

/// <summary>An RGBA picture with premultiplied colour. Row 0 lies at v = 0, the bottom.</summary>
public class Texture(int width, int height)
{
    public const int BytesPerPixel = 4;

    private byte[]? _pixels;

    public static Texture White { get; } = Paint(1, 1, _ => Color.White);

    public int Width { get; } = width;
    public int Height { get; } = height;
    public TextureFilter Filter { get; init; } = TextureFilter.Bilinear;

    /// <summary>Whether the picture tiles, instead of stretching its border.</summary>
    public bool Repeat { get; init; }

    /// <summary>The bytes to write to. Call <see cref="Apply()"/> afterwards.</summary>
    public Span<byte> Pixels => _pixels ??= new byte[Width * Height * BytesPerPixel];

    /// <summary>The rows that changed since the device last took them.</summary>
    private (int From, int To) _changedRows;

    /// <summary>Makes a picture by asking for the colour at the centre of each texel, given as a UV.</summary>
    public static Texture Paint(
        int width,
        int height,
        Func<Vector2, Color> colorAt,
        bool repeat = false,
        TextureFilter filter = TextureFilter.Bilinear
    )
    {
        var texture = new Texture(width, height) { Repeat = repeat, Filter = filter };
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
            texture.SetPixel(x, y, new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A));
        }
        return texture;
    }

    /// <summary>Stores the four channels as they are given.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        pixel[0] = ToByte(color.R);
        pixel[1] = ToByte(color.G);
        pixel[2] = ToByte(color.B);
        pixel[3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    /// <summary>Announces that the pixels have changed.</summary>
    public void Apply() => Apply(0, 0, Width, Height);

    /// <summary>Announces that a rectangle of pixels has changed. Its rows are uploaded whole.</summary>
    public void Apply(int x, int y, int width, int height)
    {
        var (from, to) = _changedRows;
        _changedRows = from == to ? (y, y + height) : (Math.Min(from, y), Math.Max(to, y + height));
    }

    /// <summary>For the device: the rows to upload again, which are then forgotten.</summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = _changedRows;
        _changedRows = default;
        return rows;
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
