namespace Overpaint.Engine.UI;

/// <summary>Lays its active children out in equal cells, in rows from the top, centred across its width.</summary>
public sealed class GridLayout : Widget
{
    public required Vector2 CellSize { get; set; }
    public Vector2 Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>With 0, as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Makes its own height that of its rows, as the content of a scroll view needs.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>Centres a last row that is short, instead of starting it in the first column.</summary>
    public bool CentresLastRow { get; set; }

    /// <summary>The height that its rows took when they were last arranged, with the padding.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Arranges at once. It also happens by itself before every frame.</summary>
    public void Arrange()
    {
        var step = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Rect.Width - 2 * Padding + Spacing.X) / step.X));
        var first = new Vector2(-(columns - 1) * step.X / 2, -Padding - CellSize.Y / 2);
        var shown = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf)
                shown++;
        }
        var lastRowStart = (shown - 1) / columns * columns;
        var lastRowShift = CentresLastRow ? (columns - (shown - lastRowStart)) * step.X / 2 : 0;
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (!Node.Children[i].ActiveSelf)
                continue;

            var cell = UiRect.Of(Node.Children[i]);
            var centre = first + new Vector2(count % columns, -(count / columns)) * step;
            if (count >= lastRowStart)
                centre.X += lastRowShift;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1);
            cell.Size = CellSize;
            cell.AnchoredPosition = centre + (cell.Pivot - new Vector2(0.5f)) * CellSize;
            count++;
        }

        var rows = (shown + columns - 1) / columns;
        ContentHeight = MathF.Max(rows * step.Y - Spacing.Y, 0) + 2 * Padding;
        if (FitsHeight)
            Rect.Size = Rect.Size with { Y = ContentHeight };
    }

    protected override void OnEnable() => Arrange();

    protected override void OnPreRender() => Arrange();
}
