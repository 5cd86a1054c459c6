/*
 * Holds the skin the player is wearing and draws random outfits for bots. The shop's lists report
 * changes to the methods for body, head and paint, which store the id and pass body and head on to
 * the menu character. GetRandomSkin sorts the cloth box's loot by part and rarity, then calls Draw
 * for head and body, with a chance from DressChance. MenuCharacterSkin, WinCounter and
 * LootContainer must be set before the methods that use them run.
 */
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Meta.Shop;

/// <summary>The player's cosmetic choice, and the bots' outfits, which grow finer the more the player wins.</summary>
public sealed class SkinController : Component
{
    private const int DressedFromWins = 5;
    private const float ChancePerWin = 0.01f;
    private const float MostExtraChance = 0.85f;
    private const float BaseChance = 0.05f;
    private const int NoSkin = 0;

    private readonly Dictionary<int, List<ShopItem>> _headSkin = [];
    private readonly Dictionary<int, List<ShopItem>> _bodySkin = [];
    private CharacterSkinID _currentSkin = new();

    public MenuCharacterSkin MenuCharacterSkin { get; set; } = null!;
    public WinCounter WinCounter { get; set; } = null!;

    /// <summary>The cloth box's table, whose common items the bots wear.</summary>
    public LootContainer LootContainer { get; set; } = null!;

    public void Init()
    {
        // Starting from 1 makes the default id 0 count as a change, so it reaches the menu
        // character. The record is also replaced here, so a reference taken from GetPlayerSkin
        // earlier no longer follows the player.
        _currentSkin = new CharacterSkinID { BodySkinID = 1, HeadSkinID = 1 };
        _headSkin.Clear();
        _bodySkin.Clear();
    }

    /// <summary>The record itself, not a copy.</summary>
    public CharacterSkinID GetPlayerSkin() => _currentSkin;

    public CharacterSkinID GetRandomSkin()
    {
        // The tables are rebuilt on each call, so they follow the container's current loot and
        // items do not pile up.
        _headSkin.Clear();
        _bodySkin.Clear();
        foreach (var loot in LootContainer.Loots)
        {
            var map = loot.Loot switch
            {
                HeadShopItem => _headSkin,
                BodyShopItem => _bodySkin,
                _ => null,
            };
            if (map == null)
                continue;
            if (!map.TryGetValue(loot.Rarness, out var items))
                map[loot.Rarness] = items = [];
            items.Add((ShopItem)loot.Loot);
        }
        var head = Draw(_headSkin);
        var body = Draw(_bodySkin);
        return new CharacterSkinID { BodySkinID = body, HeadSkinID = head };
    }

    public void OnBodySkinChanged(int skinID)
    {
        if (skinID == _currentSkin.BodySkinID)
            return;
        _currentSkin.BodySkinID = skinID;
        MenuCharacterSkin.SetBodySkin(skinID);
    }

    public void OnHeadSkinChanged(int skinID)
    {
        if (skinID == _currentSkin.HeadSkinID)
            return;
        _currentSkin.HeadSkinID = skinID;
        MenuCharacterSkin.SetHeadSkin(skinID);
    }

    /// <summary>
    /// Only recorded: unlike body and head, the paint is not passed to the menu character.
    /// </summary>
    public void OnPaintChanged(int skinID) => _currentSkin.PaintID = skinID;

    public void OnSkinChange(CharacterSkinID skin)
    {
        OnBodySkinChanged(skin.BodySkinID);
        OnHeadSkinChanged(skin.HeadSkinID);
    }

    /// <summary>The chance that a bot wears something on one part, by the player's wins.</summary>
    public static float DressChance(int wins) =>
        Math.Min(Math.Max((wins - DressedFromWins) * ChancePerWin, 0), MostExtraChance) + BaseChance;

    private int Draw(Dictionary<int, List<ShopItem>> map)
    {
        var chance = DressChance(WinCounter.WinsCount);
        var roll = Rng.Game.Range(0, 100) * 0.01f;
        // A roll equal to the chance still dresses. At 25 wins the chance is 20 * 0.01 + 0.05 =
        // 0.25, so a roll of 0.6 gives no skin; from 90 wins on the chance stays at 0.9.
        if (roll > chance)
            return NoSkin;
        // Other rarities are collected but not drawn; without a common item the part stays bare.
        if (!map.TryGetValue((int)ItemRarity.Common, out var items) || items.Count == 0)
            return NoSkin;
        return items[Rng.Game.Range(0, items.Count)].ItemID;
    }
}
