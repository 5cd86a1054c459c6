using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.Cameras;

/// <summary>Switches the match's interface, and with it its answer to the pointer.</summary>
public sealed class CanvasesController : Component
{
    public static CanvasesController Canvases { get; private set; } = null!;

    public Canvas LevelCanvas { get; set; } = null!;

    protected override void OnCreate() => Canvases = this;

    public void EnableLevelCanvas(bool enable) => LevelCanvas.Enabled = enable;
}
