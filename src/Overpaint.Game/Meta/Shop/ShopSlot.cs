/*
 * Shows one cosmetic and reports what the player does with it. Its ClothItems list passes
 * callbacks to Init; Clicked and Equiped then tell the list, which may call the same slot once
 * more and calls Unlicked or Unequiped on the slot it replaces. Whether the item is open comes
 * from ShopItemLoot, and RefreshShopItem picks the open or the closed look from it. A closed item
 * can still be selected, but Clicked gives it no equip button.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Shop;

/// <summary>One cosmetic in the shop: its picture, whether it is owned, selected and worn, and where to find it.</summary>
public sealed class ShopSlot : Component
{
    public static readonly Color ClosedNameColor = new(0.71f, 0.74f, 0.76f, 1);
    public static readonly Color ClosedImageColor = new(0.65f, 0.65f, 0.65f, 1);

    private Action<ShopItem>? _onSlotSelected;
    private Action<ShopItem>? _onSlotEquiped;
    private Action? _onSlotUnequiped;

    public required LootSO ShopItemLoot { get; init; }
    public OpenPlace FindInPlace { get; init; }
    public required Picture SlotImage { get; init; }
    public required Picture SlotBackground { get; init; }
    public required Picture Shine { get; init; }
    public required Node SelectFrame { get; init; }
    public required Node EquipedInfo { get; init; }
    public required Button EquipButton { get; init; }
    public required Node InfoDot { get; init; }
    public required Node ClosedPanel { get; init; }
    public required Label NameText { get; init; }
    public required Label OpenPlaceText { get; init; }

    public bool IsEquiped { get; private set; }

    /// <summary>Raised on every selection, after the list has heard of it.</summary>
    public event Action<ShopItem>? Selected;
    /// <summary>
    /// The cast throws if the loot is not a ShopItem, and ID depends on it too.
    /// </summary>
    public ShopItem Item => (ShopItem)ShopItemLoot.Loot;
    public int ID => Item.ItemID;

    protected override void OnCreate() => EquipButton.Clicked += Equiped;

    public void Init(Action<ShopItem> onSlotSelected, Action<ShopItem> onEquiped, Action onUnequiped)
    {
        SetPictures();
        NameText.Text = Item.ItemName;
        SetOpenLook();
        RefreshShopItem();
        _onSlotSelected = onSlotSelected;
        // Added after the list's callback, so it runs second. The plain assignment above drops the
        // handlers of an earlier Init, so they do not pile up.
        _onSlotSelected += _ => OnClickSlot();
        _onSlotEquiped = onEquiped;
        _onSlotUnequiped = onUnequiped;
        EquipButton.Node.SetActive(false);
        EquipedInfo.SetActive(false);
        // Set after RefreshShopItem, because for an open item UnblockItem has just set the dot by
        // a different test.
        InfoDot.SetActive(!ShopItemLoot.IsAvaliableFromStart && ShopItemLoot.IsNewLoot);
    }

    public void Clicked()
    {
        SoundController.Sounds.PlaySlotSound();
        // This chain ends in OnClickSlot, which tells the loot about the click, so listeners of
        // Selected, such as NewShopItemDetector, read the loot after that.
        _onSlotSelected?.Invoke(Item);
        Selected?.Invoke(Item);
        if (!IsEquiped && ShopItemLoot.IsOpen)
            EquipButton.Node.SetActive(true);
    }

    /// <summary>
    /// SelectFrame marks the worn item, not the selected one: only Equiped and Unequiped change it.
    /// </summary>
    public void Equiped()
    {
        IsEquiped = true;
        _onSlotEquiped?.Invoke(Item);
        SelectFrame.SetActive(true);
        EquipedInfo.SetActive(true);
        EquipButton.Node.SetActive(false);
    }

    /// <summary>
    /// An open item keeps its EquipedInfo, since it may still be worn while another one is
    /// previewed.
    /// </summary>
    public void Unlicked()
    {
        EquipButton.Node.SetActive(false);
        if (!ShopItemLoot.IsOpen)
            EquipedInfo.SetActive(false);
    }

    public void Unequiped()
    {
        IsEquiped = false;
        SelectFrame.SetActive(false);
        EquipedInfo.SetActive(false);
        _onSlotUnequiped?.Invoke();
    }

    public void RefreshShopItem()
    {
        if (ShopItemLoot.IsOpen)
            UnblockItem();
        else
            BlockItem();
    }

    public void UnblockItem()
    {
        SetPictures();
        SetOpenLook();
        // OnSlotUnlocked comes here without looking at IsOpen, so the dot tests it itself.
        InfoDot.SetActive(
            ShopItemLoot.IsOpen && !ShopItemLoot.IsAvaliableFromStart && !ShopItemLoot.IsCardWasSelectedMoreThenOneTime
        );
    }

    /// <summary>
    /// Leaves InfoDot as it was; only the pictures, colours and closed panel change.
    /// </summary>
    public void BlockItem()
    {
        SetPictures();
        SetClosedLook();
    }

    public void OnSlotUnlocked()
    {
        SoundController.Sounds.PlayPurchaseSound();
        UnblockItem();
    }

    /// <summary>Where a locked cosmetic is found.</summary>
    public static string OpenPlaceCaption(OpenPlace place) =>
        place switch
        {
            OpenPlace.InSkinBox => "皮肤盒",
            OpenPlace.InHeroWay => "HERO WAY",
            _ => "奖励箱",
        };

    private void OnClickSlot()
    {
        InfoDot.SetActive(false);
        ShopItemLoot.OnClick();
    }

    private void SetPictures()
    {
        SlotImage.Sprite = Item.ItemImage;
        SlotBackground.Sprite = Item.SlotBackground;
    }

    private void SetOpenLook()
    {
        NameText.Color = SlotImage.Color = SlotBackground.Color = Shine.Color = Color.White;
        ClosedPanel.SetActive(false);
    }

    private void SetClosedLook()
    {
        NameText.Color = ClosedNameColor;
        SlotImage.Color = SlotBackground.Color = Shine.Color = ClosedImageColor;
        ClosedPanel.SetActive(true);
        OpenPlaceText.Text = OpenPlaceCaption(FindInPlace);
    }
}
