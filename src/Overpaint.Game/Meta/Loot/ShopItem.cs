/*
 * Describes a cosmetic and answers the level calls of ILoot with fixed or empty results, since
 * whether it is owned is kept by the LootSO around it. The subclasses add no data; their type
 * alone tells the kinds apart, as when the first cloth box picks among rare hats.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Loot;

/// <summary>A cosmetic. Its kind says which part of the character it dresses; it has no levels.</summary>
public abstract class ShopItem : ILoot
{
    /// <summary>
    /// Also forms part of the settings key under which LootSO remembers that the card was seen.
    /// </summary>
    public required string AssetName { get; init; }
    public required string ItemName { get; init; }
    public string ObjectName { get; init; } = "";
    /// <summary>
    /// LootContainer draws by the Rarness of the LootSO and does not read this value.
    /// </summary>
    public ItemRarity ItemRarity { get; init; }
    public ItemPriceType ItemPriceType { get; init; }
    public int Price { get; init; }

    /// <summary>The skin id that <see cref="CharacterSkinID"/> holds.</summary>
    public int ItemID { get; init; }

    public Material[] Materials { get; init; } = [];
    public Sprite? ItemImage { get; set; }
    public Sprite? SlotBackground { get; set; }
    public Sprite? ClosedItemImage { get; set; }
    public Sprite? LockedBackImage { get; set; }
    public Sprite? BattlepassRevardSprite { get; set; }

    public void Upgrade() { }

    public string GetName() => ItemName;

    public int GetLevel() => 0;

    public void SetLevel(int level) { }

    public void ResetData() { }

    public Sprite? ClosedItemSprite() => ClosedItemImage;

    public Sprite? LockedBackSprite() => LockedBackImage;

    public Sprite? InfoSprite() => ItemImage;

    public Sprite? CardRarnessBackSprite() => SlotBackground;

    /// <summary>
    /// The same picture as InfoSprite, unlike ItemSO, which keeps two.
    /// </summary>
    public Sprite? LootSprite() => ItemImage;

    public Sprite? BattlepassRevardSpriteFunc() => BattlepassRevardSprite;
}

/// <summary>A body.</summary>
public sealed class BodyShopItem : ShopItem;

/// <summary>A hat.</summary>
public sealed class HeadShopItem : ShopItem;

/// <summary>A paint.</summary>
public sealed class PaintShopItem : ShopItem;
