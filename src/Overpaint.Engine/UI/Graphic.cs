using Overpaint.Engine.UI.Drawing;

namespace Overpaint.Engine.UI;

/// <summary>Something drawn on a canvas in one colour: a <see cref="Picture"/> or a <see cref="Label"/>.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Where in the node's own space it paints, or somewhat more.</summary>
    internal virtual Rect PaintedArea => Rect.Area;

    internal abstract void Paint(Painter painter);
}
