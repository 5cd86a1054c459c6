/*
 * Gives the outfit recipes one shared palette, so a change to a value here recolours every hat and
 * body that uses it. The colours are parsed once, when the class is first used, and recipes that
 * want a shade derive it with Darker.
 */
namespace Overpaint.Content.Models.Outfits;

/// <summary>The colours that outfits are made in.</summary>
internal static class Dyes
{
    public static readonly Color Snow = Color.Hex("#FBF8F1");
    public static readonly Color Cream = Color.Hex("#FFE9BD");
    public static readonly Color Straw = Color.Hex("#F2CB74");
    public static readonly Color Gold = Color.Hex("#FFC928");
    public static readonly Color Tangerine = Color.Hex("#FF7A29");
    public static readonly Color Cherry = Color.Hex("#EE3F4D");
    public static readonly Color Blossom = Color.Hex("#FFA3C7");
    public static readonly Color Plum = Color.Hex("#7546D8");
    public static readonly Color Denim = Color.Hex("#3F6FC4");
    public static readonly Color Navy = Color.Hex("#2E3C86");
    public static readonly Color Aqua = Color.Hex("#4FD3E8");
    public static readonly Color Leaf = Color.Hex("#58C452");
    public static readonly Color Timber = Color.Hex("#C9884A");
    public static readonly Color Bark = Color.Hex("#8A5632");
    public static readonly Color Steel = Color.Hex("#C3CDE3");
    public static readonly Color Slate = Color.Hex("#66709A");
    /// <summary>
    /// A dark blue violet, not black: its channels are 55, 52 and 92.
    /// </summary>
    public static readonly Color Coal = Color.Hex("#37345C");
}
