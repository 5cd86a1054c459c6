using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Meta.Upgrades;

/// <summary>The shop's gun tab: a card for each weapon, owned ones above and locked ones below.</summary>
public sealed class CardGrid : Component
{
    public const string SelectedWeaponKey = "_selectedWeaponTypeInShop";

    private const float LoadGunInfoDelay = 0.1f;

    private ShopCard[] _cardRenderer = [];
    private ShopCard? _clickedCard;
    private ShopCard? _selectedOpenedCard;
    private WeaponType _selectedWeaponType;

    /// <summary>The weapons, one card each, in this order.</summary>
    public required LootSO[] Loots { get; init; }

    /// <summary>Builds one card for a loot under the given parent.</summary>
    public required Func<Node, ShopCard> CardInstance { get; init; }
    public required Node AvailableItemGroup { get; init; }
    public required Node ClosedItemGroup { get; init; }
    public required IReadOnlyList<SlotScaler> SlotScalers { get; init; }
    public required LootInfoPanelView LootInfoPanelView { get; init; }

    /// <summary>The menu tutorials hear of the pistol's upgrade button and the bazooka's card.</summary>
    public Action<Button>? PistolUpgradeTutorial { get; set; }
    public Action<ShopCard>? BazookaSelectedTutorial { get; set; }

    public bool IsCardRendererInited => _cardRenderer.Length > 0;
    public IReadOnlyList<ShopCard> Cards => _cardRenderer;
    public WeaponType SelectedWeaponType => _selectedWeaponType;
    public ShopCard? ClickedCard => _clickedCard;

    public void Init()
    {
        _cardRenderer = new ShopCard[Loots.Length];
        for (var i = 0; i < Loots.Length; i++)
        {
            var card = CardInstance(AvailableItemGroup);
            card.Init(this, LootInfoPanelView);
            _cardRenderer[i] = card;
            if (Loots[i].Loot is GunSO gun && gun.WeaponType == WeaponType.Bazooka)
                BazookaSelectedTutorial?.Invoke(card);
            if (Loots[i].Loot is GunSO { WeaponType: WeaponType.Pistol })
                PistolUpgradeTutorial?.Invoke(card.UpgradeButton);
        }
        StartRoutine(WaitForFrame());
    }

    public IEnumerator<Wait> WaitForFrame()
    {
        Load();
        RefreshCards();
        yield return Wait.Seconds(LoadGunInfoDelay);
        LoadGunInfo();
    }

    public void LoadGunInfo() => SelectCardByWeaponType(_selectedWeaponType);

    public void RefreshCards()
    {
        for (var i = 0; i < _cardRenderer.Length; i++)
        {
            var card = _cardRenderer[i];
            card.SetLootInfo(Loots[i]);
            if (Loots[i].IsOpen)
                card.Node.SetParent(AvailableItemGroup, keepWorldPose: false);
            else
            {
                card.Node.SetParent(ClosedItemGroup, keepWorldPose: false);
                card.SetSecretSide(Loots[i]);
            }
        }
        foreach (var scaler in SlotScalers)
            scaler.Resize();
    }

    public void SelectCardByWeaponType(WeaponType weaponType)
    {
        foreach (var card in _cardRenderer)
        {
            if (card.GunSO?.WeaponType == weaponType)
                card.OnButtonClick(false);
        }
    }

    public void OnCardSelected(ShopCard card)
    {
        if (card.LootInfo.IsOpen && card.GunSO is { } gun)
        {
            _selectedWeaponType = gun.WeaponType;
            _selectedOpenedCard = card;
            Save();
        }
        if (_clickedCard != null && _clickedCard != card)
            _clickedCard.UnSelected(true);
        _clickedCard = card;
    }

    /// <summary>Puts the last owned weapon back in hand, undoing a try of a locked one.</summary>
    public void OnOpen() => _selectedOpenedCard?.OnButtonClick(false);

    public void OnClose() => _selectedOpenedCard?.OnButtonClick(false);

    public void Load() => _selectedWeaponType = (WeaponType)SettingsStore.GetInt(SelectedWeaponKey);

    public void Save() => SettingsStore.SetInt(SelectedWeaponKey, (int)_selectedWeaponType);

    public void ResetSave() => _selectedWeaponType = WeaponType.Pistol;

    /// <summary>Hands a weapon to the menu character and the next match. A locked one is tried, and not stored.</summary>
    internal static void PutInHand(ShopCard card)
    {
        if (card.GunSO is { } gun)
            WeaponManager.SetPlayerWeapon(gun.WeaponType, save: card.LootInfo.IsOpen);
    }
}
