/*
 * Keeps an item's level and card pictures behind the ILoot calls. LootSO does the rest: it checks
 * and pays for an upgrade before calling Upgrade, saves afterwards, and restores a stored level
 * through SetLevel.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Loot;

/// <summary>An item that goes up in level, and the pictures of its card.</summary>
public class ItemSO : ILoot
{
    public required string AssetName { get; init; }
    public required string Name { get; init; }

    /// <summary>The upgrades bought: 0 when new.</summary>
    public int Level { get; set; }

    public Sprite? ClosedItemImage { get; set; }
    public Sprite? LockedBackImage { get; set; }
    public Sprite? CardInfoImage { get; set; }
    public Sprite? CardRarnessBackImage { get; set; }
    public Sprite? LootImage { get; set; }
    public Sprite? BattlepassRevardSprite { get; set; }

    /// <summary>
    /// Checks neither cost nor maximum. GunSO runs this first, so the level it reports is the new
    /// one.
    /// </summary>
    public virtual void Upgrade() => Level++;

    public string GetName() => Name;

    public int GetLevel() => Level;

    /// <summary>
    /// Takes the value as it is, so loading a gun's level reports no upgrade.
    /// </summary>
    public void SetLevel(int level) => Level = level;

    public void ResetData() => Level = 0;

    public Sprite? ClosedItemSprite() => ClosedItemImage;

    public Sprite? LockedBackSprite() => LockedBackImage;

    public Sprite? InfoSprite() => CardInfoImage;

    public Sprite? CardRarnessBackSprite() => CardRarnessBackImage;

    public Sprite? LootSprite() => LootImage;

    public Sprite? BattlepassRevardSpriteFunc() => BattlepassRevardSprite;
}
