using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.UI.Drawing;

/// <summary>Draws a canvas that stands in the world.</summary>
internal sealed class WorldCanvasRenderer(Canvas canvas) : Renderer
{
    // Roughly how large the world appears, which only decides how finely sprites are drawn.
    private const float WorldUnitsPerScreen = 20;

    // Its contents may stand anywhere, and painting one is cheaper than measuring it.
    private const float Reach = 1000;

    private readonly Batch2D _batch = new();

    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Reach, Reach, 0));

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
