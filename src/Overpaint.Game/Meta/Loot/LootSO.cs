using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Loot;

/// <summary>Something the player collects, and how far they have got with it. Used as it is for cosmetics.</summary>
public class LootSO
{
    /// <summary>The loot of this name is always owned, so that the player is never without a gun.</summary>
    public const string PistolName = "PistolLootSO";

    private const string CardSelectedPrefix = "LootSOCardSelected";

    private protected bool _isOpen;
    private protected bool _isMarkAsUsed;
    private protected bool _isAvaliableInShop;
    private int _markAsUsedCount;

    public LootSO(string assetName, ILoot loot, bool isOpen = false)
    {
        AssetName = assetName;
        Loot = loot;
        _isOpen = _isAvaliableInShop = isOpen;
        ApplyPistolRule();
    }

    /// <summary>Raised on every upgrade and every grant of cards.</summary>
    public event Action? OnUpgrade;

    public string AssetName { get; }
    public ILoot Loot { get; }
    public ILoot LootScriptableObject => Loot;

    /// <summary>An <see cref="ItemRarity"/>, which the loot tables match against their rows.</summary>
    public int Rarness { get; init; }

    /// <summary>Such an item is never shown as new.</summary>
    public bool IsAvaliableFromStart { get; init; }

    /// <summary>The cards, or coins, of the last grant.</summary>
    public int LastCardsAdd { get; private set; }

    public string Name => Loot.GetName();
    public string LootFileName => Loot.AssetName;
    public int Level => Loot.GetLevel();
    public int MarkAsUsedCount => _markAsUsedCount;
    public bool IsOpen => _isOpen;
    public bool IsAvaliableInShop => _isOpen;
    public bool IsNewLoot => _markAsUsedCount == 1 && !IsAvaliableFromStart;
    public bool IsNewIndicatorInShop => !IsCardWasSelectedMoreThenOneTime && _isOpen && !IsAvaliableFromStart;
    public bool IsLootSelectedHasKey => SettingsStore.HasKey(CardSelectedKey);
    public virtual bool IsCanUpgrade => Level == 0 && _isOpen;

    /// <summary>Setting it marks the card as seen, whatever the value.</summary>
    public bool IsCardWasSelectedMoreThenOneTime
    {
        get => SettingsStore.GetInt(CardSelectedKey) == 1;
        set => SettingsStore.SetInt(CardSelectedKey, 1);
    }

    public Sprite? ClosedItemSprite => Loot.ClosedItemSprite();
    public Sprite? LockedBackSprite => Loot.LockedBackSprite();
    public Sprite? InfoSprite => Loot.InfoSprite();
    public Sprite? ItemSprite => Loot.LootSprite();
    public Sprite? SecretSideSprite => Loot.LootSprite();
    public Sprite? RarnessSprite => Loot.CardRarnessBackSprite();
    public Sprite? BattlepassRevardSprite => Loot.BattlepassRevardSpriteFunc();

    private string CardSelectedKey => field ??= CardSelectedPrefix + LootFileName;

    /// <summary>The share of the next upgrade's cards that the player holds.</summary>
    public virtual float Progression() => 0;

    public virtual bool IsCanOpen() => !_isOpen && !_isMarkAsUsed;

    public virtual void OpenLoot()
    {
        _isOpen = _isAvaliableInShop = true;
        MarkAsUsed();
        SaveAllLoot();
    }

    public virtual void AddCards(int value)
    {
        LastCardsAdd = value;
        OnUpgrade?.Invoke();
        SaveAllLoot();
    }

    public void AddCardsValue(int value) => LastCardsAdd = value;

    public void Upgrade()
    {
        if (!IsCanUpgrade)
            return;
        Upgradeinfo();
        Loot.Upgrade();
        OnUpgrade?.Invoke();
        SaveAllLoot();
    }

    /// <summary>A marked loot cannot be drawn again during the same opening.</summary>
    public void MarkAsUsed()
    {
        _isMarkAsUsed = true;
        _markAsUsedCount++;
    }

    public void UnMarkAsUsed() => _isMarkAsUsed = false;

    public void OnClick()
    {
        if (_isOpen)
            IsCardWasSelectedMoreThenOneTime = true;
    }

    public virtual void Load(int playerHaveCards, int markAsUsedCount, int level, bool isOpen, bool isAvaliableInShop)
    {
        _markAsUsedCount = markAsUsedCount;
        Loot.SetLevel(level);
        _isOpen = _isAvaliableInShop = isOpen;
        _isMarkAsUsed = false;
    }

    public void ResetData()
    {
        Loot.ResetData();
        _markAsUsedCount = LastCardsAdd = 0;
        _isOpen = _isMarkAsUsed = _isAvaliableInShop = false;
        ResetInheritance();
        SettingsStore.SetInt(CardSelectedKey, 0);
        ApplyPistolRule();
    }

    public void SubscribeOnUpgradeEvent(Action action) => OnUpgrade += action;

    public void UnsubscribeFromUpgradeEvent(Action action) => OnUpgrade -= action;

    /// <summary>Pays for an upgrade, if the player can afford one.</summary>
    public virtual void Upgradeinfo() { }

    /// <summary>Forgets what a kind of loot holds beyond the rest: the cards of a card item.</summary>
    public virtual void ResetInheritance() { }

    private protected void ApplyPistolRule()
    {
        if (AssetName != PistolName || _isOpen)
            return;
        _isOpen = _isAvaliableInShop = true;
        _markAsUsedCount = Math.Max(_markAsUsedCount, 1);
    }

    private static void SaveAllLoot() => GameController.Instance.SaveLoot();
}
