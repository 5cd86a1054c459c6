using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Meta.Shop;

// OUTLINE(menus)
public sealed class SkinController : Component
{
    public CharacterSkinID GetPlayerSkin() => new();

    public CharacterSkinID GetRandomSkin() => new();
}
