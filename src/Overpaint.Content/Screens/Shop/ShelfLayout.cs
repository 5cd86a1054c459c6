using Overpaint.Content.Screens.Kit;
using Overpaint.Engine.UI;

namespace Overpaint.Content.Screens.Shop;

/// <summary>
/// Lays a shop list out in lines from the top. A titled grid with fewer items than a row is only as wide as they
/// are, and the next one shares its line while it fits, so that a newcomer's few cards sit side by side and what
/// is still locked comes into view. Anything else takes a line of its own.
/// </summary>
internal sealed class ShelfLayout : Widget
{
    public required float LineWidth { get; init; }
    public float Spacing { get; init; }
    public float Padding { get; init; }

    /// <summary>Between two grids on one line: wider than between cards, so each title reads as its own group.</summary>
    public float Gap { get; init; }

    /// <summary>Arranges at once. It also happens by itself before every frame.</summary>
    public void Arrange()
    {
        var start = (Rect.Area.Width - LineWidth) / 2;
        var (across, down, lineHeight) = (0f, Padding, 0f);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.ActiveSelf)
                continue;
            var item = UiRect.Of(child);
            var shelf = child.Get<ShelfSection>();
            var width = shelf?.Fit(LineWidth) ?? LineWidth;
            if (across > 0 && (shelf is null || across + width > LineWidth))
                (across, down, lineHeight) = (0, down + lineHeight + Spacing, 0);

            (item.AnchorMin, item.AnchorMax, item.Pivot) = (new(0, 1), new(0, 1), new(0, 1));
            item.Size = item.Size with { X = width };
            item.AnchoredPosition = new Vector2(start + across, -down);
            lineHeight = MathF.Max(lineHeight, item.Size.Y);
            across = shelf is null ? LineWidth : across + width + Gap;
        }
        Rect.Size = Rect.Size with { Y = down + lineHeight + Padding };
    }

    protected override void OnEnable() => Arrange();

    protected override void OnPreRender() => Arrange();
}

/// <summary>A titled grid of a shop list, which narrows to its items when they fill less than a row.</summary>
internal sealed class ShelfSection : Component
{
    public required GridLayout Grid { get; init; }
    public required Label Title { get; init; }
    public required int Columns { get; init; }
    public required float TitleInset { get; init; }
    public required float TitleHeight { get; init; }

    /// <summary>Sets the grid's columns for its items, and gives the width that the section then takes.</summary>
    public float Fit(float lineWidth)
    {
        var cards = 0;
        foreach (var card in Grid.Node.Children)
        {
            if (card.ActiveSelf)
                cards++;
        }
        var columns = Math.Clamp(cards, 1, Columns);
        var edge = (lineWidth - RowWidth(Columns)) / 2;
        var width = columns == Columns ? lineWidth : MathF.Max(2 * edge + RowWidth(columns), TitleRoom());
        Grid.Columns = columns;
        // The cards start under the title's side; a title wider than its cards leaves the room at their right.
        Grid.Stretch(0, TitleHeight, width - 2 * edge - RowWidth(columns), 0);
        return width;
    }

    private float RowWidth(int columns) => columns * Grid.CellSize.X + (columns - 1) * Grid.Spacing.X;

    private float TitleRoom() => Title.TextWidth + 2 * TitleInset;
}
