/*
 * Sets up the three cosmetic lists from the saved skin, keeps the saved record in step with what
 * they wear, and shows or hides the shop. Init loads the saves, wires each list to the matching
 * SkinController callback and then pushes the worn ids to the character. Later a slot's equip
 * travels through its ClothItems to OnSkinSave, which writes the three ids together.
 * SkinController has to be assigned before Init, because its methods are bound there.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Json;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Shop;

/// <summary>The shop over the main menu: its cosmetic lists, the gun tab, and the skin the player wears.</summary>
public sealed class ShopController : Component
{
    private readonly SaveHandler _saveHandler = new();
    private CharacterSkinID _characterSkinID = new();

    public required ShopPurchaseData ShopPurchaseData { get; init; }
    public required CardGrid CardGrid { get; init; }
    public required IReadOnlyList<SlotsField> SlotsField { get; init; }
    public required ClothItems BodyClothItems { get; init; }
    public required ClothItems HutClothItems { get; init; }
    public required ClothItems PaintClothItems { get; init; }
    public SkinController SkinController { get; set; } = null!;

    /// <summary>A developer's switch: forget the shop's files at start.</summary>
    public bool ClearShopSave { get; init; }

    public CharacterSkinID CharacterSkinID => _characterSkinID;

    public void Init()
    {
        // Clearing must come before the loads below, or the old values would already be in memory.
        if (ClearShopSave)
            ShopSave.Clear();
        ShopPurchaseData.Init();
        _characterSkinID = LoadSkin();
        var oldPurchases = ShopSave.LoadPurchases();
        BodyClothItems.Init(this, SkinController.OnBodySkinChanged, _characterSkinID.BodySkinID, oldPurchases);
        HutClothItems.Init(this, SkinController.OnHeadSkinChanged, _characterSkinID.HeadSkinID, oldPurchases);
        PaintClothItems.Init(this, SkinController.OnPaintChanged, _characterSkinID.PaintID, oldPurchases);
        // SkinController.Init resets its body and head ids to 1, so the pushes have to follow it.
        // They use the lists' ids, not the loaded record, because a list swaps an unknown id for
        // 0.
        SkinController.Init();
        SkinController.OnBodySkinChanged(BodyClothItems.EquipedSkinID);
        SkinController.OnHeadSkinChanged(HutClothItems.EquipedSkinID);
        SkinController.OnPaintChanged(PaintClothItems.EquipedSkinID);
        HideShop();
    }

    public void OnOpen()
    {
        CardGrid.RefreshCards();
        foreach (var field in SlotsField)
            field.RefreshSlots();
        foreach (var items in Lists)
            items.Resize();
        CardGrid.OnOpen();
    }

    public void ShowShop()
    {
        Node.SetActive(true);
        // Opening also runs OnClose, which selects and puts on the worn item in each list, so no
        // earlier preview remains.
        OnClose();
    }

    public void HideShop() => Node.SetActive(false);

    public void OnClose()
    {
        foreach (var items in Lists)
            items.OnClose();
        CardGrid.OnClose();
    }

    public void OnSkinSave()
    {
        // A change in one list rewrites the whole record, so the other lists must be initialised
        // too; one that is not would report 0.
        _characterSkinID = new CharacterSkinID
        {
            BodySkinID = BodyClothItems.EquipedSkinID,
            HeadSkinID = HutClothItems.EquipedSkinID,
            PaintID = PaintClothItems.EquipedSkinID,
        };
        _saveHandler.SavePublicFields(_characterSkinID);
    }

    /// <summary>
    /// The item name is put in lower case with underscores for spaces, so "Red Cap" is sent as
    /// red_cap.
    /// </summary>
    public static void OnItemUnlock(ShopItem item) =>
        Analitycs.SkinUnlocked(
            item switch
            {
                HeadShopItem => "head_skin",
                BodyShopItem => "body_skin",
                _ => "",
            },
            item.ItemName.ToLowerInvariant().Replace(' ', '_'),
            item.ItemRarity.ToString().ToLowerInvariant(),
            item.ItemPriceType.ToString().ToLowerInvariant()
        );

    private IEnumerable<ClothItems> Lists => [BodyClothItems, HutClothItems, PaintClothItems];

    private CharacterSkinID LoadSkin()
    {
        // While the old file exists, its ids win over the saved record.
        if (!ShopSave.IsSkinPathExist())
            return _saveHandler.Load(new CharacterSkinID());
        // The old file is read once and deleted, so its ids go into the new record at once.
        var skin = ShopSave.LoadCurrentSkin();
        _saveHandler.SavePublicFields(skin);
        return skin;
    }
}
