using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Meta.Opening;

/// <summary>Puts the box camera back where it was authored after a box has shaken it.</summary>
public sealed class CameraView : Component
{
    private Vector3 _savePosition;
    private Vector3 _saveRotation;
    private float _saveFieldOfView;

    public required Camera Camera { get; init; }

    protected override void OnCreate()
    {
        _savePosition = Camera.Node.LocalPosition;
        _saveRotation = Camera.Node.LocalEulerAngles;
        _saveFieldOfView = Camera.FieldOfView;
    }

    public void SetDefaultCameraView()
    {
        Camera.Node.LocalPosition = _savePosition;
        Camera.Node.LocalEulerAngles = _saveRotation;
        Camera.FieldOfView = _saveFieldOfView;
    }
}
