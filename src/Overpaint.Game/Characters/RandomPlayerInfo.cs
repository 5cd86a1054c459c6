using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters;

/// <summary>Who a character is on its name bar and in the kill feed.</summary>
public sealed class RandomPlayerInfo
{
    public string playerName = "";
    public string countryName = "";
    public Sprite? countrySprite;
}
