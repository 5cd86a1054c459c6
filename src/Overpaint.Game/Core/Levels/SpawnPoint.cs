namespace Overpaint.Game.Core.Levels;

/// <summary>A place in a level where something of a team starts.</summary>
public class SpawnPoint : Component
{
    public Team Team { get; init; }

    public Vector3 Position => Node.Position;
    public Quaternion Rotation => Node.Rotation;
    public Vector3 Right => Node.Right;
    public (Vector3 Position, Quaternion Rotation) Transform => (Position, Rotation);
}

/// <summary>Where a team's characters start and respawn.</summary>
public sealed class PlayerPoint : SpawnPoint
{
    /// <summary>Characters may be spread to either side of the point.</summary>
    public bool RandomizePosition { get; init; } = true;
}

/// <summary>Where a team's tower stands.</summary>
public sealed class BasePoint : SpawnPoint;

/// <summary>Where a turret stands. With any team but <see cref="Team.Neutral"/> it starts full.</summary>
public sealed class TurretPoint : SpawnPoint
{
    public float ActivateDistance { get; init; } = 20;

    /// <summary>The cosine of the cone in which it finds targets; -1 is all round.</summary>
    public float DetectDot { get; init; } = -1;
}
