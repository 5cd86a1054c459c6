/*
 * Colours one tab's text and shows its marker when ShopTabs selects it, and undoes both when
 * another tab takes over. The list itself is not switched here; ShopTabs hands SlotsField to
 * SlotFields.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Upgrades;

namespace Overpaint.Game.Meta.Shop;

/// <summary>A tab along the shop's top, and the list it shows.</summary>
public sealed class ShopTab : Component
{
    public Color DefaultColor { get; init; } = Color.White;
    public required Color SelectColor { get; init; }
    public required Label TabText { get; init; }
    public required Node TabSelector { get; init; }

    /// <summary>Only on the gun tab.</summary>
    public CardGrid? CardGrid { get; init; }
    public required SlotsField SlotsField { get; init; }

    public void SelectTab()
    {
        TabText.Color = SelectColor;
        if (CardGrid != null)
        {
            // The grid is initialised when its tab is first selected, unless that has been done
            // already; later selections only refresh the cards.
            if (CardGrid.IsCardRendererInited)
                CardGrid.RefreshCards();
            else
                CardGrid.Init();
        }
        TabSelector.SetActive(true);
    }

    public void UnSelectTab()
    {
        TabText.Color = DefaultColor;
        TabSelector.SetActive(false);
    }
}
