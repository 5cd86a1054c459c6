using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.UI.Drawing;

/// <summary>Draws a canvas that stands in the world.</summary>
internal sealed class WorldCanvasRenderer(Canvas canvas) : Renderer
{
    // Roughly how large the world appears, which only decides how finely sprites are drawn.
    private const float WorldUnitsPerScreen = 20;

    private readonly Batch2D _batch = new();

    /// <summary>
    /// Around what it paints now, measured afresh at each look, so that a name bar off screen is skipped and one that
    /// moves or grows into view is drawn in the same frame.
    /// </summary>
    public override Bounds LocalBounds
    {
        get
        {
            if (!canvas.Enabled)
                return default;
            var area = Painter.Measure(canvas);
            return new Bounds(new Vector3(area.Min, 0), new Vector3(area.Max, 0));
        }
    }

    public override void Submit(DrawList list)
    {
        if (!canvas.Enabled)
            return;

        _batch.Clear();
        var pixelsPerUnit = MathF.Abs(Node.WorldScale.Y) * Screen.Height / WorldUnitsPerScreen;
        World.Get<UiSystem>().Painter.Paint(canvas, _batch, Matrix3x2.Identity, pixelsPerUnit);
        list.Add(_batch, Node.LocalToWorld, 0, canvas.OnTop);
    }
}
