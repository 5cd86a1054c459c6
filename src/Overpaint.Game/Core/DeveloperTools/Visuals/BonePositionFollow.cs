namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Rides on a bone's position, keeping a rotation of its own.</summary>
public sealed class BonePositionFollow : Component
{
    public required Node BoneTransform { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 BoneRotation { get; init; }

    protected override void OnLateUpdate() => Node.SetPose(BoneTransform.Position, Quaternion.Euler(BoneRotation));
}
