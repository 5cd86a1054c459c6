/*
 * Each frame turns its own node to a remembered rotation that eases toward the shooter's, at a
 * pace set by frame time and gap.
 */
namespace Overpaint.Game.Weapons.Looks;

/// <summary>A point that trails its shooter's turns and catches up smoothly.</summary>
public sealed class GunTargetPoint : Component
{
    private const float CaughtUpDegrees = 0.1f;
    private const float FollowRate = 3;

    private Quaternion _previousRotation;

    public required Node ShooterTransform { get; init; }

    protected override void OnCreate() => _previousRotation = Node.Rotation;

    protected override void OnUpdate()
    {
        var goal = ShooterTransform.Rotation;
        // Within 0.1 degrees the easing rests and the last rotation is held.
        if (Quaternion.Angle(_previousRotation, goal) > CaughtUpDegrees)
            _previousRotation = Quaternion.Lerp(_previousRotation, goal, Time.Delta * FollowRate);
        Node.Rotation = _previousRotation;
    }
}
