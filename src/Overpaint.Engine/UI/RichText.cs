namespace Overpaint.Engine.UI;

/// <summary>
/// The tags of a <see cref="Label"/> that has inline sprites: &lt;sprite=0&gt; or &lt;sprite index=0&gt;.
/// A label without sprites draws everything literally.
/// </summary>
public static class RichText
{
    internal const string LessThan = "<lt>";
    private const string SpriteTag = "<sprite";

    /// <summary>Escapes text from outside, such as a typed name, so that none of it reads as a tag.</summary>
    public static string Literal(string text) => text.Replace("<", LessThan);

    /// <summary>Reads a sprite tag at the start of the text, forgiving blanks and brackets around the number.</summary>
    internal static bool TryReadSprite(ReadOnlySpan<char> text, out int index, out int length)
    {
        index = 0;
        length = text.StartsWith(SpriteTag) ? text.IndexOf('>') + 1 : 0;
        if (length == 0)
            return false;

        var tag = text[..(length - 1)];
        return int.TryParse(tag[(tag.IndexOf('=') + 1)..].Trim(" []"), out index);
    }
}
