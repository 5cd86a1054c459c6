using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.Modes.Boxes;

/// <summary>The bar over a loot box. It stays level with the screen and tilts toward the camera's height.</summary>
public sealed class RBBoxHealthBar : Component
{
    private static readonly PropertyId FillAmountProp = "_FillAmount";
    private const float Heading = 90f;

    private Node _cameraTransform = null!;

    public required MeshRenderer MeshRenderer { get; init; }

    protected override void OnEnable() => _cameraTransform ??= CamerasController.Cameras.LevelCameraTransform;

    protected override void OnLateUpdate()
    {
        var toCamera = (_cameraTransform.Position - Node.Position).Normalized;
        Node.EulerAngles = new Vector3(Quaternion.LookRotation(toCamera).EulerAngles.X, Heading, 0f);
    }

    public void SetFill(float share) => MeshRenderer.Material.Set(FillAmountProp, Scalar.Clamp01(share));
}
