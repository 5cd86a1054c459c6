using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Loot;

/// <summary>Loot collected by cards. Used as it is for guns, whose every level costs one base need more.</summary>
public class MultiplyLootSO(string assetName, ILoot loot, int needToOpenItem, bool isOpen = false)
    : LootSO(assetName, loot, isOpen)
{
    private protected readonly int _needToOpenItem =
        needToOpenItem > 0
            ? needToOpenItem
            : throw new ArgumentOutOfRangeException(nameof(needToOpenItem), $"{assetName} must need some cards.");

    public int PlayerHaveCards { get; private set; }

    /// <summary>The cards that the next upgrade costs.</summary>
    public virtual int NeedToOpenItem => _needToOpenItem * (Level + 1);

    public override bool IsCanUpgrade => PlayerHaveCards >= NeedToOpenItem;

    public override float Progression() => (float)PlayerHaveCards / NeedToOpenItem;

    public override bool IsCanOpen() => !_isMarkAsUsed;

    /// <summary>Only marks it as drawn. It opens when its cards arrive.</summary>
    public override void OpenLoot()
    {
        if (!_isAvaliableInShop && Loot is GunSO gun)
            Analitycs.WeaponUnlocked(gun.WeaponType);
        MarkAsUsed();
    }

    public override void AddCards(int value)
    {
        _isOpen = _isAvaliableInShop = true;
        PlayerHaveCards += value;
        base.AddCards(value);
    }

    public override void Load(int playerHaveCards, int markAsUsedCount, int level, bool isOpen, bool isAvaliableInShop)
    {
        base.Load(playerHaveCards, markAsUsedCount, level, isOpen, isAvaliableInShop);
        ApplyPistolRule();
        PlayerHaveCards = playerHaveCards;
    }

    public override void Upgradeinfo()
    {
        if (IsCanUpgrade)
            PlayerHaveCards -= NeedToOpenItem;
    }

    public override void ResetInheritance() => PlayerHaveCards = 0;
}

/// <summary>The parts that open a cloth box, always the same number of them.</summary>
public sealed class ClothTokenMultiplyLootSO(string assetName, ILoot loot, int needToOpenItem, bool isOpen = false)
    : MultiplyLootSO(assetName, loot, needToOpenItem, isOpen)
{
    public override int NeedToOpenItem => _needToOpenItem;
}

/// <summary>The health upgrade, whose cost rises in steps.</summary>
public sealed class HealthLootSO(string assetName, ILoot loot, int needToOpenItem, bool isOpen = false)
    : MultiplyLootSO(assetName, loot, needToOpenItem, isOpen)
{
    private const int LevelsPerStep = 5;
    private const int CardsPerStep = 10;

    public override int NeedToOpenItem => _needToOpenItem + Level / LevelsPerStep * CardsPerStep;
}
