using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Loot;

/// <summary>The thing inside a <see cref="LootSO"/>: a gun, an upgrade or a cosmetic.</summary>
public interface ILoot
{
    /// <summary>The name it is saved under. Never shown, and never to be changed once released.</summary>
    string AssetName { get; }

    void Upgrade();
    string GetName();
    int GetLevel();
    void SetLevel(int level);
    void ResetData();
    Sprite? ClosedItemSprite();
    Sprite? LockedBackSprite();
    Sprite? InfoSprite();
    Sprite? CardRarnessBackSprite();
    Sprite? LootSprite();
    Sprite? BattlepassRevardSpriteFunc();
}
