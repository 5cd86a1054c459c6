using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Shop;

/// <summary>Sizes a section of a shop grid to its rows, and hides the section while it is empty.</summary>
public sealed class SlotScaler : Widget
{
    public required Node Slot { get; init; }
    public required int ConstraintCount { get; init; }
    public float Top { get; init; }
    public float Bottom { get; init; }
    public required float CellSizeY { get; init; }
    public float CellSpacingY { get; init; }

    public void Resize()
    {
        var parent = Node.Parent!;
        var wasActive = parent.ActiveSelf;
        parent.SetActive(false);
        var children = Slot.Children.Count;
        Node.SetActive(children > 0);
        if (children == 0)
            return;
        var rows = (children + ConstraintCount - 1) / ConstraintCount;
        Rect.Size = Rect.Size with { Y = Bottom + Top + rows * (CellSizeY + CellSpacingY) };
        parent.SetActive(wasActive);
    }
}
