using System.Globalization;
using Overpaint.Engine.UI.Drawing;
using Overpaint.Engine.UI.Text;

namespace Overpaint.Engine.UI;

/// <summary>Which side of its rectangle a <see cref="Label"/> keeps to.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// Outlined text, centred in the height of its rectangle and shrunk if it would not fit. A side of length 0 sets no
/// limit. Measurements are up to date as soon as the text is set.
/// </summary>
public sealed class Label : Graphic
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.3f;
    private const int UsualLength = 16;

    private readonly TextLayout _layout = new();
    private char[] _characters = new char[UsualLength];
    private int _length;
    private string? _text = "";
    private bool _isRead;
    private (Vector2 Room, float FontSize, bool Wrap, bool Shrink)? _fittedTo;
    private float _shownSize;
    private float _preferredEms;

    public string Text
    {
        get => _text ??= new string(_characters, 0, _length);
        set
        {
            SetText(value);
            _text = value;
        }
    }

    /// <summary>The height of an em, in the node's units.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlign Align { get; set; } = TextAlign.Centre;
    public bool Wrap { get; set; }
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The outline's thickness in ems, up to 0.15. It is heavier underneath, like a shadow.</summary>
    public float Outline { get; set; } = 0.1f;

    public Color OutlineColor { get; set; } = Color.Hex("#1B1838");

    /// <summary>What sprite tags refer to. Without sprites there are no tags: see <see cref="RichText"/>.</summary>
    public IReadOnlyList<Sprite>? Sprites
    {
        get;
        set
        {
            field = value;
            _isRead = false;
        }
    }

    /// <summary>
    /// Shows text from outside, such as a typed name, exactly as it stands. Only a label with sprites reads tags,
    /// so only there does it need escaping.
    /// </summary>
    public void ShowLiteral(string text) => Text = Sprites == null ? text : RichText.Literal(text);

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Fit();
            return _shownSize;
        }
    }

    /// <summary>The width as drawn.</summary>
    public float TextWidth => ShownFontSize * _layout.Width;

    public float TextHeight => ShownFontSize * _layout.Height;

    /// <summary>The width it would have with all the room it wants.</summary>
    public float PreferredWidth
    {
        get
        {
            Fit();
            return _preferredEms * FontSize;
        }
    }

    /// <summary>Where the lettering lies in the node's own space.</summary>
    public Rect TextArea
    {
        get
        {
            var (width, height, room) = (TextWidth, TextHeight, Rect.Area);
            return new Rect(room.Min.X + (room.Width - width) * AlignShare, room.Center.Y - height / 2, width, height);
        }
    }

    // Outlines, shadows, inline sprites and glyphs that overhang their advance all stay within a half em of the text.
    internal override Rect PaintedArea => TextArea.Grow(FontSize / 2);

    public bool HasMissingGlyph
    {
        get
        {
            Fit();
            return _layout.HasMissingGlyph;
        }
    }

    private float AlignShare => (int)Align / 2f;

    /// <summary>Whether the fonts can draw a character.</summary>
    public static bool CanDraw(char character) => !char.IsControl(character) && !Typeface.Find(character).IsMissing;

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
            return;

        if (text.Length > _characters.Length)
            _characters = new char[text.Length * 2];
        text.CopyTo(_characters);
        _length = text.Length;
        _text = null;
        _isRead = false;
    }

    /// <summary>Shows a number between two texts without making a string.</summary>
    public void SetNumber(int number, string before = "", string after = "")
    {
        const int LongestNumber = 11;
        Span<char> text = stackalloc char[before.Length + LongestNumber + after.Length];
        before.CopyTo(text);
        number.TryFormat(text[before.Length..], out var digits, provider: CultureInfo.InvariantCulture);
        after.CopyTo(text[(before.Length + digits)..]);
        SetText(text[..(before.Length + digits + after.Length)]);
    }

    /// <summary>The x of the gap before a character of a plain single line, in the node's own space.</summary>
    internal float GapBefore(int index)
    {
        var area = TextArea;
        return index < _layout.Items.Length ? area.Min.X + _layout.Items[index].X * _shownSize : area.Max.X;
    }

    internal override void Paint(Painter painter)
    {
        const float ShadowDrop = 0.3f;
        var area = TextArea;
        if (Outline > 0)
        {
            // The outline lies under the whole letter, so it fades first and does not show through.
            var ink = OutlineColor.WithAlpha(OutlineColor.A * Alpha * Alpha * painter.Opacity);
            PaintGlyphs(painter, area, ink, Outline, Outline * ShadowDrop);
        }

        PaintGlyphs(painter, area, Color, 0, 0);
        foreach (ref readonly var item in _layout.Items)
        {
            if (item.Sprite is not { } sprite)
                continue;

            var size = new Vector2(sprite.Aspect, 1) * TextLayout.SpriteHeight * _shownSize;
            var centre = Origin(area, item) + new Vector2(item.Advance, Typeface.CapHeight) / 2 * _shownSize;
            var region = painter.Atlas.Find(sprite, painter.Detail * size.Y / sprite.Size.Y);
            painter.Quad(
                UiGeometry.Between(centre - size / 2, centre + size / 2),
                region,
                Color.White.WithAlpha(Alpha)
            );
        }
    }

    private void PaintGlyphs(Painter painter, Rect area, Color color, float grow, float drop)
    {
        foreach (ref readonly var item in _layout.Items)
        {
            if (item.Glyph == null || painter.Atlas.Find(item.Glyph) is not var (region, box))
                continue;

            var origin = Origin(area, item) - new Vector2(0, drop * _shownSize);
            var placed = UiGeometry.Between(origin + box.Min * _shownSize, origin + box.Max * _shownSize);
            painter.Quad(placed, region, color, DistanceField.Level(grow));
        }
    }

    private Vector2 Origin(Rect area, in TextItem item)
    {
        var indent = (_layout.Width - _layout.WidthOfLine(item.Line)) * AlignShare;
        var baseline = (1 + Typeface.CapHeight) / 2 + item.Line * Typeface.LineHeight;
        return new Vector2(area.Min.X + (indent + item.X) * _shownSize, area.Max.Y - baseline * _shownSize);
    }

    private void Fit()
    {
        var room = Node is null ? Vector2.Zero : Rect.Area.Size;
        var wanted = (room, FontSize, Wrap, ShrinkToFit);
        if (_isRead && _fittedTo == wanted)
            return;

        if (!_isRead)
            _layout.Read(_characters.AsSpan(0, _length), Sprites);
        (_isRead, _fittedTo, _shownSize) = (true, wanted, FontSize);
        _layout.Flow(float.MaxValue);
        _preferredEms = _layout.Width;

        if (Wrap && room.X > 0)
        {
            _layout.Flow(room.X / _shownSize);
            while (ShrinkToFit && LargestSizeIn(room) < _shownSize && _shownSize > FontSize * SmallestShare)
            {
                _shownSize *= ShrinkStep;
                _layout.Flow(room.X / _shownSize);
            }
        }

        if (ShrinkToFit)
            _shownSize = MathF.Min(_shownSize, LargestSizeIn(room));
    }

    private float LargestSizeIn(Vector2 room) =>
        MathF.Min(
            room.X > 0 ? room.X / _layout.Width : float.MaxValue,
            room.Y > 0 ? room.Y / _layout.Height : float.MaxValue
        );
}
