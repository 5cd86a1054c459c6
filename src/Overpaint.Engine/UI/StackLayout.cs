namespace Overpaint.Engine.UI;

/// <summary>Lines its active children up at their own sizes: left to right, or top to bottom.</summary>
public sealed class StackLayout : Widget
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }
    public float Padding { get; set; }

    /// <summary>Where the line sits in spare room: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set; } = 0.5f;

    private int Axis => Vertical ? 1 : 0;

    /// <summary>Arranges at once. It also happens by itself before every frame.</summary>
    public void Arrange()
    {
        var length = 2 * Padding - Spacing;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf)
                length += LengthOf(Node.Children[i]) + Spacing;
        }

        var along = Padding + (Rect.Area.Size[Axis] - length) * Justify;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].ActiveSelf)
                along += Place(UiRect.Of(Node.Children[i]), along) + Spacing;
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void OnPreRender() => Arrange();

    private float Place(UiRect item, float along)
    {
        var length = LengthOf(item.Node);
        var start = Vertical ? 1 : 0;
        item.AnchorMin = item.AnchorMin.WithElement(Axis, start);
        item.AnchorMax = item.AnchorMax.WithElement(Axis, start);

        var middle = Vertical ? -along - length / 2 : along + length / 2;
        var pivot = middle + (item.Pivot[Axis] - 0.5f) * item.Size[Axis];
        item.AnchoredPosition = item.AnchoredPosition.WithElement(Axis, pivot);
        return length;
    }

    // A label without a size takes the room its text needs.
    private float LengthOf(Node child)
    {
        var length = UiRect.Of(child).Size[Axis];
        if (length == 0 && child.Get<Label>() is { } label)
            return Vertical ? label.TextHeight : label.TextWidth;
        return length;
    }
}
