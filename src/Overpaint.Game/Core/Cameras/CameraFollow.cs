/*
 * Moves the camera each frame toward the player's position plus an offset, once EnableFollow has
 * been called. InitTWVariables has to run before that, since the offset is zero until
 * ApplyOffsetFactor sets it and the camera would head for the player's own position.
 * LevelPresenter reads the same follow pose and shadow distance to land its flight where this
 * component takes over.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Core.Cameras;

/// <summary>The match camera: it trails the player at a fixed offset and angle, and carries the listener along.</summary>
public sealed class CameraFollow : Component
{
    private const float NearShadowDistance = 52;
    private const float FarShadowDistance = 65;
    private const float TurnSpeed = 20;
    private const float SnapAngle = 0.01f;

    private static readonly Vector3 ListenerOffset = new(14.4f, 24.6f, 0);

    private Vector3 _defaultOffset;
    /// <summary>
    /// SmoothDamp reads and rewrites this each frame, so it must persist between updates.
    /// </summary>
    private Vector3 _velocity;
    private float _offsetFactor;
    private bool _enableFollow;

    public Node FollowTransform { get; set; } = null!;
    public required Node AudioListenerTransform { get; init; }
    public Vector3 MinOffset { get; init; }
    public Vector3 MaxOffset { get; init; }
    public Quaternion DefaultRotation { get; init; } = Quaternion.Identity;
    public float SmoothTime { get; init; }
    public float MaxSpeed { get; init; }

    public float DefaultShadowDistance { get; private set; } = NearShadowDistance;

    protected override void OnUpdate()
    {
        if (!_enableFollow)
            return;

        // Limits how far ahead the damping may aim, which caps its speed. With a MaxSpeed of 30
        // and a SmoothTime of 0.2, the target lies at most 6 units from the camera.
        var target = Vector3.MoveTowards(Node.Position, GetCameraFollowPosition(), MaxSpeed * SmoothTime);
        var position = Vector3.SmoothDamp(Node.Position, target, ref _velocity, SmoothTime, Time.Delta);
        var rotation = Quaternion.LerpClamped(Node.Rotation, DefaultRotation, Time.Delta * TurnSpeed);
        // The lerp only closes a share of the remaining angle, so the last 0.01 degrees are
        // snapped.
        Node.SetPose(position, Quaternion.Angle(rotation, DefaultRotation) < SnapAngle ? DefaultRotation : rotation);
        AudioListenerTransform.Position = FollowTransform.Position + ListenerOffset;
    }

    public void InitTWVariables()
    {
        _offsetFactor = 0;
        ApplyOffsetFactor();
    }

    public void OffsetChanged(float newOffset)
    {
        Log.Info($"{newOffset}");
        ApplyOffsetFactor();
    }

    public void EnableFollow() => _enableFollow = true;

    public void DisableFollow() => _enableFollow = false;

    public Vector3 GetCameraFollowPosition() => FollowTransform.Position + _defaultOffset;

    public Quaternion GetCameraFollowRotation() => DefaultRotation;

    private void ApplyOffsetFactor()
    {
        _defaultOffset = Vector3.LerpClamped(MinOffset, MaxOffset, _offsetFactor);
        Quality.ShadowDistance = DefaultShadowDistance = Scalar.Lerp(
            NearShadowDistance,
            FarShadowDistance,
            _offsetFactor
        );
    }
}
