/*
 * Holds the loot items that the boxes, the shop and the loot file share, as static fields built
 * once when the class is first used. Wardrobe outfits and weapons are turned into items with
 * pictures, then wrapped in loot objects whose names end in LootSO. Saved and Cloth reuse those
 * same objects and do not copy them, so a change to one is seen in each list. Static fields are
 * set from top to bottom, so both must stay below the lists that they are made from.
 */
using Overpaint.Content.Models.Outfits;
using Overpaint.Content.Sprites;
using Overpaint.Content.Tuning;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Content.Screens.Shop;

/// <summary>
/// Every loot item of the game, the order in which they are saved, and the two boxes' tables. The saved order keeps
/// hats below 30 and bodies from 30 on, which the loot file relies on when it matches entries by name.
/// </summary>
public static class LootCatalogue
{
    /// <summary>
    /// In Saved the bodies come after the hats, eight guns and the health loot, so they start at
    /// Hats.Length + 9. That is 30 when there are 21 hat entries, No Hat included. The constant
    /// does not follow the lists, so adding a hat or a gun means checking this sum.
    /// </summary>
    public const int FirstBodyIndex = 30;

    private const int GunCards = 10;
    private const int RareGunCards = 14;
    private const int HealthTokens = 8;
    private const int ClothParts = 15;

    /// <summary>The gun box's table. The first nine boxes name entries 0 to 3 and 7; entries 4 to 6 are the hero way's.</summary>
    public static readonly MultiplyLootSO[] Guns =
    [
        Gun(WeaponType.MachineGun, GunCards, ItemRarity.Common),
        Gun(WeaponType.Pistol, GunCards, ItemRarity.Common),
        Gun(WeaponType.Bazooka, GunCards, ItemRarity.Common),
        Gun(WeaponType.ShotGun, GunCards, ItemRarity.Common),
        Gun(WeaponType.AutomaticRifle, RareGunCards, ItemRarity.Rare),
        Gun(WeaponType.Bloblobber, RareGunCards, ItemRarity.Rare),
        Gun(WeaponType.GrenadeGun, RareGunCards, ItemRarity.Rare),
        Gun(WeaponType.SniperRifle, RareGunCards, ItemRarity.Rare),
    ];

    /// <summary>
    /// Open from the start, and part of Saved but not of Guns: LootTables hands it to both boxes
    /// separately. Pictured sets the pictures on the very item that CharacterTuning gives, not on a
    /// copy.
    /// </summary>
    public static readonly HealthLootSO Health = new(
        LootBox.HealthName,
        Pictured(CharacterTuning.HealthUpgrade, Icons.Heart),
        HealthTokens,
        isOpen: true
    )
    {
        IsAvaliableFromStart = true,
    };

    /// <summary>
    /// Neither this nor the coin is marked as open or available from the start, and neither is in a
    /// box's table; LootTables adds both beside the tables.
    /// </summary>
    public static readonly ClothTokenMultiplyLootSO ClothLootParts = new(
        LootBox.ClothPartsName,
        Pictured(new ItemSO { AssetName = "ClothLootPart", Name = "CLOTH PARTS" }, Icons.Shirt),
        ClothParts
    );

    public static readonly EndlessLoot Coin = new(
        LootBox.CoinName,
        Pictured(new ItemSO { AssetName = "Coin", Name = "COINS" }, Icons.Coin)
    );

    /// <summary>No hat first, then every hat of the wardrobe.</summary>
    public static readonly LootSO[] Hats =
    [
        Default(
            new HeadShopItem
            {
                AssetName = "NoHat",
                ItemName = "No Hat",
                ItemImage = ShopPictures.BareHead,
            }
        ),
        .. Wardrobe.Hats.Select(hat =>
            Cosmetic(
                hat,
                Framed(
                    hat,
                    new HeadShopItem
                    {
                        AssetName = Asset(hat),
                        ItemName = hat.Name,
                        ItemID = hat.Id,
                        ItemRarity = (ItemRarity)hat.Rarity,
                    }
                )
            )
        ),
    ];

    /// <summary>The default body first.</summary>
    public static readonly LootSO[] Bodies =
    [
        .. Wardrobe.Bodies.Select(body =>
            body.Id == Wardrobe.DefaultId ? Default(Body(body)) : Cosmetic(body, Body(body))
        ),
    ];

    /// <summary>A paint changes nothing in a match, so there is only the default.</summary>
    public static readonly LootSO[] Paints =
    [
        Default(
            new PaintShopItem
            {
                AssetName = "DefaultPaint",
                ItemName = "Team Paint",
                ItemImage = ShopPictures.Paint,
            }
        ),
    ];

    /// <summary>The loot file's order.</summary>
    public static readonly LootSO[] Saved = [.. Hats, .. Guns, Health, .. Bodies, ClothLootParts, Coin, .. Paints];

    /// <summary>The cloth box's table: every cosmetic but the defaults.</summary>
    public static readonly LootSO[] Cloth = [.. Hats.Skip(1), .. Bodies.Where(body => !body.IsAvaliableFromStart)];

    /// <summary>
    /// Each call makes a new array, so a caller may change its own. Guns uses only the common and
    /// rare values, and both have an entry here.
    /// </summary>
    public static LootWeight[] GunWeights() =>
        [
            new() { Rarness = (int)ItemRarity.Common, Weight = 1 },
            new() { Rarness = (int)ItemRarity.Rare, Weight = 0.5f },
        ];

    /// <summary>
    /// Rare weighs less here than in the gun box, 0.35 against 0.5. The values must match the
    /// Rarness that Cosmetic copies from each outfit.
    /// </summary>
    public static LootWeight[] ClothWeights() =>
        [
            new() { Rarness = (int)ItemRarity.Common, Weight = 1 },
            new() { Rarness = (int)ItemRarity.Rare, Weight = 0.35f },
        ];

    /// <summary>
    /// Searches the table for the first gun of that type, and throws when the weapon has no entry
    /// in Guns.
    /// </summary>
    public static MultiplyLootSO GunOf(WeaponType weapon) => Guns.First(gun => ((GunSO)gun.Loot).WeaponType == weapon);

    /// <summary>
    /// Writes the pictures and card background into the object that GunTable gives. The loot's name
    /// is made from the enum member, as in PistolLootSO, and since the loot file matches entries by
    /// name, renaming a member also changes its saved name.
    /// </summary>
    private static MultiplyLootSO Gun(WeaponType weapon, int cards, ItemRarity rarity)
    {
        var gun = GunTable.Of(weapon);
        var picture = ShopPictures.Of(weapon);
        (gun.LootImage, gun.CardInfoImage, gun.ClosedItemImage) = (picture, picture, picture);
        gun.CardRarnessBackImage = Plates.Panel(RarityColor(rarity));
        return new MultiplyLootSO($"{weapon}LootSO", gun, cards) { Rarness = (int)rarity };
    }

    /// <summary>
    /// Changes the given item and returns the same one, so that it can be used inside an
    /// initializer. The background is the common one whatever the item.
    /// </summary>
    private static ItemSO Pictured(ItemSO item, Sprite picture)
    {
        (item.LootImage, item.CardInfoImage, item.ClosedItemImage) = (picture, picture, picture);
        item.CardRarnessBackImage = Plates.Panel(Theme.Common);
        return item;
    }

    /// <summary>
    /// Both the loot's Rarness and the item's ItemRarity are cast from the outfit's rarity, so that
    /// enum and ItemRarity must number their members alike.
    /// </summary>
    private static LootSO Cosmetic(Outfit outfit, ShopItem item) =>
        new(item.AssetName + "LootSO", item) { Rarness = (int)outfit.Rarity };

    /// <summary>
    /// Serves the default body too. There Default runs afterwards and replaces the rarity
    /// background set by Framed with the common one.
    /// </summary>
    private static ShopItem Body(Outfit body) =>
        Framed(
            body,
            new BodyShopItem
            {
                AssetName = Asset(body),
                ItemName = body.Name,
                ItemID = body.Id,
                ItemRarity = (ItemRarity)body.Rarity,
            }
        );

    private static ShopItem Framed(Outfit outfit, ShopItem item)
    {
        item.ItemImage = ShopPictures.Of(outfit);
        item.SlotBackground = Plates.Panel(RarityColor((ItemRarity)outfit.Rarity));
        return item;
    }

    /// <summary>
    /// Removes spaces only and keeps case and other signs: an outfit called Top Hat gives TopHat,
    /// and its loot TopHatLootSO. Names that differ only in spaces would end up with the same asset
    /// name.
    /// </summary>
    private static string Asset(Outfit outfit) => outfit.Name.Replace(" ", "");

    /// <summary>
    /// Marks the loot as open and available from the start. Cloth leaves bodies out by the second
    /// mark, but hats by position, so the default hat must stay first.
    /// </summary>
    private static LootSO Default(ShopItem item)
    {
        item.SlotBackground = Plates.Panel(Theme.Common);
        return new LootSO(item.AssetName + "LootSO", item, isOpen: true) { IsAvaliableFromStart = true };
    }

    /// <summary>
    /// Any value other than Rare gets the common colour, so a new rarity needs its own case here.
    /// </summary>
    private static Color RarityColor(ItemRarity rarity) => rarity == ItemRarity.Rare ? Theme.Rare : Theme.Common;
}
