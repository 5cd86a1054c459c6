using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>A plane just beyond the main camera's near plane that covers its view exactly.</summary>
public sealed class CameraPlane : Component
{
    private const float BeyondNear = 0.0001f;

    /// <summary>The plane mesh's side, in its own units.</summary>
    private const float PlaneSize = 10;

    private Camera? _mainCamera;

    public void Init()
    {
        _mainCamera = Camera.Main;
        UpdateFov();
    }

    public void UpdateFov()
    {
        if (_mainCamera is not { } camera)
            return;
        var distance = camera.Near + BeyondNear;
        var camNode = camera.Node;
        Node.Position = camNode.Position + camNode.Forward * distance;

        // The plane lies flat in its own space, so it is stood up to face the camera.
        Node.Rotation = Quaternion.LookRotation(-camNode.Forward, camNode.Up) * Quaternion.Euler(90, 0, 0);
        var size = distance * MathF.Tan(camera.FieldOfView * 0.5f * Scalar.DegToRad) * 2 / PlaneSize;
        Node.LocalScale = new Vector3(size * Screen.Width / Screen.Height, 1, size);
    }
}
