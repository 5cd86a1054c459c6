using Overpaint.Content.Models.Guns;
using Overpaint.Content.Models.Outfits;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Content.Sprites;

/// <summary>The shop's pictures of guns and outfits, each rendered from its model the first time it is shown.</summary>
public static class ShopPictures
{
    private const int GunPixels = 256;
    private static readonly Vector3 GunView = new(12, 250, 0);

    public static Sprite Of(Outfit outfit) =>
        new($"{outfit.Name} picture", new(128, 128), () => OutfitPictures.Of(outfit));

    public static Sprite BareHead { get; } = new("No hat picture", new(128, 128), () => OutfitPictures.BareHead);

    public static Sprite Of(WeaponType weapon) => new($"{weapon} picture", new(128, 128), () => TakeGun(weapon));

    /// <summary>A paint pot of the player's colour, for the paint tab's only item.</summary>
    public static readonly Sprite Paint = Pen.Icon(
        "Paint pot",
        pen =>
            pen.Solid(Figure.Box(14, 22, 36, 34, 6), Palette.Blue)
                .Solid(Figure.Box(10, 16, 44, 10, 5), Palette.Trim)
                .Stamp(Decor.Splat, 32, 18, 30)
    );

    private static Texture TakeGun(WeaponType weapon)
    {
        var studio = new Node("Gun studio");
        studio.SetActive(false);
        GunModels.Of(weapon).Build(studio).Filled(Palette.Blue);
        var picture = Portrait.Take(studio, GunPixels, GunPixels, GunView, zoom: 0.86f);
        studio.Destroy();
        return picture;
    }
}
