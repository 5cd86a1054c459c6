using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Shop;

namespace Overpaint.Content.Screens.Shop;

/// <summary>The shop's lists: a column of titled grids, each as tall as its rows.</summary>
public static class Sections
{
    public const int Columns = 5;
    public const float ListWidth = 760;
    private const float TitleHeight = 46;
    private const float Spacing = 12;
    private const float TitleInset = 24;

    /// <summary>A list for a scroll view, which grows with its sections.</summary>
    public static UiRect List(Widget parent, string name)
    {
        var list = parent.Box(name).Across(Anchor.Top, 0);
        list.Node.Add(
            new ShelfLayout
            {
                LineWidth = ListWidth,
                // Room for a gun card's upgrade button, which hangs below the card, over the next title's top.
                Spacing = 16,
                Padding = 10,
                Gap = 28,
            }
        );
        return list;
    }

    /// <summary>A titled grid. The result's Slot is where its items go.</summary>
    public static SlotScaler Grid(Widget list, string title, Color titleColor, Vector2 cell)
    {
        var section = list.Box(title).Sized(ListWidth, TitleHeight + cell.Y);
        var heading = section.Label(title, 26, titleColor).Aligned(TextAlign.Left);
        heading.Dock(Anchor.TopLeft, TitleInset, -6).Sized(400, 34);
        section.Picture(Plates.Pill, titleColor.WithAlpha(0.5f)).Dock(Anchor.TopLeft, TitleInset, -40).Sized(60, 5);
        var grid = section.Grid("Slots", cell.X, cell.Y, Spacing).Stretch(0, TitleHeight, 0, 0);
        grid.Columns = Columns;
        section.Node.Add(
            new ShelfSection
            {
                Grid = grid,
                Title = heading,
                Columns = Columns,
                TitleInset = TitleInset,
                TitleHeight = TitleHeight,
            }
        );
        return section.Node.Add(
            new SlotScaler
            {
                Slot = grid.Node,
                ConstraintCount = Columns,
                Top = TitleHeight,
                Bottom = 8,
                CellSizeY = cell.Y,
                CellSpacingY = Spacing,
            }
        );
    }
}
