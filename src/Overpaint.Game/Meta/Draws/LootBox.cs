using Overpaint.Engine.Storage;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Draws;

/// <summary>The draw side of a box of the opening scene: what one opening hands out, and the count of openings.</summary>
public abstract class LootBox : Component
{
    public const string HealthName = "HealthLootSO";
    public const string CoinName = "CoinLootSO";
    public const string ClothPartsName = "ClothLootPartSO";

    private const string CounterKey = "LootboxOpennedCount";
    private const string ClothGeneratedKey = "_isGeneratedClothLootBefore";

    private protected readonly List<LootSO> _lootsToGet = [];

    // Set here whatever was authored: the maximum is excluded.
    private readonly RandomInRange _randomCoinCards = new(150, 225);
    private readonly RandomInRange _randomClothLootboxCards = new(5, 7);
    private readonly RandomInRange _randomHealthCards = new(4, 6);

    public required NotRepeatableItemContainer NotRepeatableItemContainer { get; init; }
    public required LootContainer LootContainer { get; init; }

    /// <summary>The openings of this box, the one under way included.</summary>
    public int LootBoxesOpenned { get; private set; }

    public IReadOnlyList<LootSO> LootsToGet => _lootsToGet;
    public LootSO MoneyLoot => _lootsToGet[0];

    /// <summary>The loots of an opening and their cards, for the reveal.</summary>
    public event Action<IReadOnlyList<LootSO>, IReadOnlyList<int>>? LootsDrawn;

    /// <summary>Raised as an opening starts, for the box's animation.</summary>
    public event Action? BoxStarted;

    /// <summary>Raised once an opening's loot is handed out and saved, with the count of openings.</summary>
    public event Action? Granted;

    protected override void OnCreate() => Load();

    public virtual void StartBox(Wallet wallet, int slotIndex, bool isFirstLootboxInHeroWay, bool isInHeroWay)
    {
        LootBoxesOpenned++;
        _lootsToGet.Clear();
        Analitycs.LootboxesOpennedCount(LootBoxesOpenned);
        BoxStarted?.Invoke();
    }

    public virtual int SpecialRandomCards() => 0;

    public int GenerateCardsForLoot(LootSO lootSO) =>
        lootSO.AssetName switch
        {
            HealthName => _randomHealthCards.GetRandom(),
            CoinName => _randomCoinCards.GetRandom(),
            ClothPartsName => _randomClothLootboxCards.GetRandom(),
            _ => SpecialRandomCards(),
        };

    public static void AddMoney(Wallet wallet, LootSO moneyLoot)
    {
        if (moneyLoot.AssetName == CoinName)
            wallet.AddMoney(moneyLoot.LastCardsAdd);
    }

    public static void AddMoney(Wallet wallet, int value) => wallet.AddMoney(value);

    /// <summary>Stores the count of openings; <paramref name="lootBoxIndex"/> is −1 for a box that is not from a slot.</summary>
    public void Save(int lootBoxIndex)
    {
        // Both boxes keep a count of their own under one key. A cloth box that has been opened less often must not
        // wind the gun box's first nine draws back at the next start, so the stored count never falls.
        SettingsStore.SetInt(CounterKey, Math.Max(LootBoxesOpenned, SettingsStore.GetInt(CounterKey)));
        if (lootBoxIndex >= 0)
        {
            Meta.LootBoxes.GameTime.Instance?.SaveLootbox(lootBoxIndex);
        }
        Granted?.Invoke();
    }

    public void Load() => LootBoxesOpenned = SettingsStore.GetInt(CounterKey);

    public void ResetSave()
    {
        LootBoxesOpenned = 0;
        SettingsStore.SetInt(CounterKey, 0);
        SettingsStore.SetInt(ClothGeneratedKey, 0);
    }

    private protected static bool IsFirstClothBox
    {
        get => SettingsStore.GetInt(ClothGeneratedKey) == 0;
        set => SettingsStore.SetInt(ClothGeneratedKey, value ? 0 : 1);
    }

    private protected void Reveal(IReadOnlyList<int> cards) => LootsDrawn?.Invoke(_lootsToGet, cards);
}
