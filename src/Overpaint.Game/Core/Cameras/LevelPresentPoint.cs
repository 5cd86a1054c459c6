namespace Overpaint.Game.Core.Cameras;

/// <summary>A pose of the camera on a level's fly-over.</summary>
public sealed class LevelPresentPoint : Component
{
    /// <summary>Seconds of the leg that ends here.</summary>
    public float MoveDuration { get; init; }

    public Vector3 Position => Node.Position;
    public Quaternion Rotation => Node.Rotation;
}
