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

    /// <summary>A list for a scroll view: a column that grows with its sections.</summary>
    public static UiRect List(Widget parent, string name)
    {
        var list = parent.Box(name).Across(Anchor.Top, 0);
        list.Node.Add(
            new StackLayout
            {
                Vertical = true,
                FitsContent = true,
                Spacing = 4,
                Padding = 10,
                Justify = 0,
            }
        );
        return list;
    }

    /// <summary>A titled grid. The result's Slot is where its items go.</summary>
    public static SlotScaler Grid(Widget list, string title, Color titleColor, Vector2 cell)
    {
        var section = list.Box(title).Sized(ListWidth, TitleHeight + cell.Y);
        var heading = section.Label(title, 26, titleColor).Aligned(TextAlign.Left);
        heading.Dock(Anchor.TopLeft, 24, -6).Sized(400, 34);
        section.Picture(Plates.Pill, titleColor.WithAlpha(0.5f)).Dock(Anchor.TopLeft, 24, -40).Sized(60, 5);
        var grid = section.Grid("Slots", cell.X, cell.Y, Spacing).Stretch(0, TitleHeight, 0, 0);
        grid.Columns = Columns;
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
