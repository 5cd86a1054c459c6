/*
 * Turns text into items with Read, then gives them their places with Flow. Read fixes only the
 * advances; Flow writes each item's X and Line and rebuilds the line widths, so call it after each
 * Read. It can run again with another limit without reading the text again.
 */
using System.Runtime.InteropServices;

namespace Overpaint.Engine.UI.Text;

/// <summary>A glyph or an inline sprite, placed so many ems along its line.</summary>
internal record struct TextItem(char Character, Glyph? Glyph, Sprite? Sprite, float Advance, float X = 0, int Line = 0);

/// <summary>Breaks a text into lines and places its glyphs. Everything is measured in ems.</summary>
internal sealed class TextLayout
{
    public const float SpriteHeight = 1.15f;
    private const float SpriteGap = 0.08f;

    // A little air between letters keeps their outlines from running together.
    private const float Tracking = 0.02f;
    private const char FirstIdeograph = '\u3040';
    private const int UsualLength = 16;

    private readonly List<TextItem> _items = new(UsualLength);
    private readonly List<float> _lineWidths = new(1);

    /// <summary>
    /// A view of the list's own storage: take it anew after Read, which may replace that storage.
    /// </summary>
    public ReadOnlySpan<TextItem> Items => CollectionsMarshal.AsSpan(_items);
    public int LineCount => _lineWidths.Count;
    public float Width { get; private set; }
    /// <summary>
    /// The first line counts as 1 em and each further one adds LineHeight, so three lines make 3.3.
    /// </summary>
    public float Height => LineCount == 0 ? 0 : 1 + (LineCount - 1) * Typeface.LineHeight;
    public bool HasMissingGlyph { get; private set; }

    public float WidthOfLine(int line) => _lineWidths[line];

    public void Read(ReadOnlySpan<char> text, IReadOnlyList<Sprite>? sprites)
    {
        _items.Clear();
        HasMissingGlyph = false;
        while (!text.IsEmpty)
        {
            var length = 1;
            // With null sprites no markup is read. The cast to uint also turns a negative index
            // away, and a tag with an unknown index is then shown as plain characters.
            if (
                sprites != null
                && RichText.TryReadSprite(text, out var index, out var tagLength)
                && (uint)index < sprites.Count
            )
            {
                var sprite = sprites[index];
                // The character '\0' is neither a blank nor an ideograph, so no line breaks
                // directly after a sprite. An aspect of 2 advances 2.38 ems.
                _items.Add(new TextItem('\0', null, sprite, SpriteHeight * sprite.Aspect + SpriteGap));
                length = tagLength;
            }
            else
            {
                AddCharacter(text[0]);
                if (sprites != null && text.StartsWith(RichText.LessThan))
                    length = RichText.LessThan.Length;
            }

            text = text[length..];
        }
    }

    /// <summary>Lays the text out in lines no wider than the limit, unless a single word is.</summary>
    public void Flow(float limit)
    {
        var items = CollectionsMarshal.AsSpan(_items);
        _lineWidths.Clear();
        Width = 0;
        // A newline that ends the text adds no empty line after it: "a\n" is one line, "a\n\nb"
        // three.
        for (var start = 0; start < items.Length; )
        {
            var end = EndOfLine(items, start, limit);
            var x = 0f;
            for (var i = start; i < end; i++)
            {
                items[i].X = x;
                items[i].Line = _lineWidths.Count;
                x += items[i].Advance;
            }

            // The blank at which a line was broken takes no room.
            if (end < items.Length && items[end - 1].Character == ' ')
                x -= items[end - 1].Advance;
            _lineWidths.Add(x);
            Width = MathF.Max(Width, x);
            start = end;
        }
    }

    /// <summary>
    /// Returns the index after the line's last item, which lies past start, so Flow moves on. With
    /// advances of 1 and a limit of 5, "abc def" overflows at 'e' and returns 4, the index of 'd'.
    /// </summary>
    private static int EndOfLine(ReadOnlySpan<TextItem> items, int start, float limit)
    {
        var lastBreak = -1;
        var x = 0f;
        for (var i = start; i < items.Length; i++)
        {
            var character = items[i].Character;
            if (character == '\n')
                return i + 1;

            x += items[i].Advance;
            // A blank may overhang, as Flow takes its width off again. Without an earlier break
            // the word runs on past the limit.
            if (x > limit && character != ' ' && lastBreak > 0)
                return lastBreak;
            if (character is ' ' or >= FirstIdeograph)
                lastBreak = i + 1;
        }

        return items.Length;
    }

    private void AddCharacter(char character)
    {
        if (character == '\n')
        {
            _items.Add(new TextItem(character, null, null, 0));
            return;
        }

        var glyph = Typeface.Find(character);
        HasMissingGlyph |= glyph.IsMissing;
        // The extra weight counts twice because the outline thickens on both sides.
        _items.Add(new TextItem(character, glyph, null, glyph.Advance + Tracking + 2 * glyph.ExtraWeight));
    }
}
