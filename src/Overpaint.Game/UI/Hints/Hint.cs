using Overpaint.Game.Core.Cameras;

namespace Overpaint.Game.UI.Hints;

/// <summary>A prompt standing in the level. It faces the camera, and grows in or shrinks away when switched.</summary>
public sealed class Hint : Component
{
    private const float ScaleSpeed = 4f;

    private Node _cameraTransform = null!;
    private float _scale;

    /// <summary>Lets the scene cue something else along with the hint.</summary>
    public event Action<bool>? Switched;

    public bool Enable
    {
        get;
        set
        {
            field = value;
            Switched?.Invoke(value);
        }
    }

    protected override void OnCreate()
    {
        _cameraTransform = CamerasController.Cameras.LevelCameraTransform;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        var toCamera = Quaternion.LookRotation((_cameraTransform.Position - Node.Position).Normalized).EulerAngles;
        Node.EulerAngles = new Vector3(-toCamera.X, toCamera.Y - 180f, 0f);

        _scale = Scalar.MoveTowards(_scale, Enable ? 1f : 0f, ScaleSpeed * Time.UnscaledDelta);
        Node.LocalScale = new Vector3(KTween.InOutSine(_scale));
    }
}
