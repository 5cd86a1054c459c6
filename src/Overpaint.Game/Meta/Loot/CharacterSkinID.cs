using Overpaint.Game.Core.Saves.Json;

namespace Overpaint.Game.Meta.Loot;

/// <summary>What a character wears, as <see cref="ShopItem.ItemID"/>s. 0 is the default skin.</summary>
[Storable]
public sealed class CharacterSkinID
{
    public int BodySkinID;
    public int HeadSkinID;
    public int PaintID;
}
