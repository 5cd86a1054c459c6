/*
 * Names the colours of the mode props in one place, so that models, materials and particles match.
 */
namespace Overpaint.Content.Modes;

/// <summary>The colours that towers, turrets, boxes and tokens share.</summary>
internal static class PropColors
{
    public static readonly Color Slate = Color.Hex("#565F8F");
    /// <summary>
    /// Night and Brass come from the shared palette and change along with it.
    /// </summary>
    public static readonly Color Night = Palette.Panel;
    public static readonly Color Steel = Color.Hex("#DDE3F2");
    public static readonly Color Brass = Palette.MainButton;
    public static readonly Color Shard = Color.Hex("#D6F6FF");
    public static readonly Color Wood = Color.Hex("#E39A4C");
    public static readonly Color DarkWood = Color.Hex("#A8602E");
    public static readonly Color Power = Color.Hex("#FFE94A");
}
