/*
 * Stays drawable however often it is drawn, because opening it sets neither the open nor the used
 * flag.
 */
namespace Overpaint.Game.Meta.Loot;

/// <summary>Loot that never runs out: money.</summary>
public sealed class EndlessLoot(string assetName, ILoot loot, bool isOpen = false) : LootSO(assetName, loot, isOpen)
{
    public override float Progression() => -1;

    public override bool IsCanOpen() => true;

    public override void OpenLoot() => _isAvaliableInShop = true;
}
