using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.Cameras;

/// <summary>Switches the game's cameras. A screen that draws nothing in depth leaves its camera unset.</summary>
public sealed class CamerasController : Component
{
    private Camera? _previousActiveCamera;

    public static CamerasController Cameras { get; private set; } = null!;

    public required Camera LevelCamera { get; init; }
    public Camera? LootCamera { get; set; }
    public Camera? MenuCamera { get; set; }
    public Camera? UiCamera { get; set; }
    public Camera? PresentCamera { get; set; }

    public Node LevelCameraTransform => LevelCamera.Node;

    protected override void OnCreate() => Cameras = this;

    public void EnableLevelCamera(bool enable) => LevelCamera.Enabled = enable;

    public void EnableMenuCamera(bool enable) => MenuCamera?.Enabled = enable;

    public void EnableUICamera(bool enable) => UiCamera?.Enabled = enable;

    /// <summary>Puts the loot-box camera in place of the one in use, or that one back.</summary>
    public void EnableLootCamera(bool enable)
    {
        if (enable && PresentCamera is { IsRunning: true })
            _previousActiveCamera = PresentCamera;
        else if (enable && MenuCamera is { IsRunning: true })
            _previousActiveCamera = MenuCamera;

        _previousActiveCamera?.Enabled = !enable;
        EnableMenuCamera(!enable);
        LootCamera?.Enabled = enable;
    }

    public Camera GetLevelCamera() => LevelCamera;

    public Node GetLevelCameraTransform() => LevelCameraTransform;
}
