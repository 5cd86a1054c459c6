/*
 * Keeps one list of slots in step with two ids, the selected item and the worn one. Slots report
 * clicks and equips through the callbacks given in Init; the handlers here update the ids, tell
 * the previous slot to let go and pass the skin id to the callback that changes the character. A
 * handler may call back into the slot that raised it, so it stores the new id first, which ends
 * the recursion on the second pass. Equip changes are saved through the shop controller.
 */
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Shop;

/// <summary>One cosmetic list of the shop (bodies, hats or paints): what is selected, and what is worn.</summary>
public sealed class ClothItems
{
    private readonly Dictionary<int, ShopSlot> _slotsOfId = [];
    private ShopController _shopController = null!;
    private Action<int> _onSkinChanged = _ => { };
    private int _currentSelectSkinID;
    private int _currentEquipedSkinID;

    public required IReadOnlyList<SlotScaler> ItemSlotScalers { get; init; }

    /// <summary>The container whose children are this list's slots, the default's first.</summary>
    public required Node SlotWithAllItems { get; init; }

    public int EquipedSkinID => _currentEquipedSkinID;
    public int SelectedSkinID => _currentSelectSkinID;
    public IReadOnlyDictionary<int, ShopSlot> SlotsOfId => _slotsOfId;

    public void Init(ShopController controller, Action<int> onSkinChanged, int equipedSkinID, List<int> oldPurchases)
    {
        _shopController = controller;
        _onSkinChanged = onSkinChanged;
        _slotsOfId.Clear();
        foreach (var slot in SlotWithAllItems.GetAllBelow<ShopSlot>())
        {
            if (!_slotsOfId.TryAdd(slot.ID, slot))
                throw new InvalidOperationException($"Two slots of {SlotWithAllItems.Name} have the id {slot.ID}.");
            slot.Init(OnSlotSelected, OnSlotEquiped, OnSlotUnequiped);
        }
        // A stored id whose item is gone falls back to the default, which every list has.
        if (!_slotsOfId.ContainsKey(equipedSkinID))
            equipedSkinID = 0;
        // Only the ids are set here; the worn slot gets its frame and IsEquiped at the first
        // OnClose.
        _currentSelectSkinID = _currentEquipedSkinID = equipedSkinID;
        // The shop hands the same purchases to its three lists, so ids that belong to another list
        // are skipped.
        foreach (var id in oldPurchases)
        {
            if (_slotsOfId.TryGetValue(id, out var slot))
                slot.ShopItemLoot.OpenLoot();
        }
    }

    public void OnOpen() { }

    /// <summary>Selects and puts the worn item back on, undoing any preview.</summary>
    public void OnClose()
    {
        var slot = _slotsOfId[_currentEquipedSkinID];
        // Clicked goes first because it shows the equip button of an open item not yet marked as
        // worn, and Equiped hides it again.
        slot.Clicked();
        slot.Equiped();
    }

    public void ItemSave() => _shopController.OnSkinSave();

    public void Resize()
    {
        foreach (var scaler in ItemSlotScalers)
            scaler.Resize();
    }

    private void OnSlotSelected(ShopItem item)
    {
        if (item.ItemID != _currentSelectSkinID)
        {
            _slotsOfId[_currentSelectSkinID].Unlicked();
            _currentSelectSkinID = item.ItemID;
            _slotsOfId[item.ItemID].Clicked();
        }
        _onSkinChanged(item.ItemID);
    }

    private void OnSlotEquiped(ShopItem item)
    {
        if (item.ItemID != _currentEquipedSkinID)
        {
            // Must come before the new id is stored: Unequiped calls OnSlotUnequiped, which sets
            // the worn id to 0. Going from 3 to 5, the id runs 3, 0, 5; the other way round that 0
            // would overwrite the new id.
            _slotsOfId[_currentEquipedSkinID].Unequiped();
            _currentEquipedSkinID = item.ItemID;
            ItemSave();
            _slotsOfId[item.ItemID].Equiped();
        }
        _onSkinChanged(item.ItemID);
        ItemSave();
    }

    private void OnSlotUnequiped()
    {
        _onSkinChanged(0);
        _currentEquipedSkinID = 0;
        ItemSave();
    }
}
