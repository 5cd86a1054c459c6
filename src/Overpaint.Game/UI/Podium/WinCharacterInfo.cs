/*
 * Fills in one podium label; the setters pass values straight to the widgets and keep nothing
 * themselves, so they can be called in any order.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Podium;

/// <summary>The name, flag, kills and crown of a character on the podium.</summary>
public sealed class WinCharacterInfo : Widget
{
    public required Label Name { get; init; }
    public required Picture Flag { get; init; }
    public required Label Kills { get; init; }
    public required Node Mvp { get; init; }

    public void SetKills(int kills) => Kills.SetNumber(kills, before: "<sprite index=[0]>");

    public void SetPlayerInfo(Sprite? flag, string name)
    {
        Flag.Sprite = flag;
        Name.ShowLiteral(name);
    }

    public void ShowMVP() => Mvp.SetActive(true);

    public void HideMVP() => Mvp.SetActive(false);

    /// <summary>
    /// Takes only the rectangle's minimum corner; its size has no effect.
    /// </summary>
    public void SetPosition(Rect rect) => Rect.AnchoredPosition = rect.Min;
}
