namespace Overpaint.Game.Modes.TeamBrawl;

/// <summary>A place near a tower where the player's teammates can appear, unseen, to join an attack on it.</summary>
public sealed class TowerTeleportPoint : Component
{
    /// <summary>The team whose tower this point serves.</summary>
    public Team Team { get; init; }

    /// <summary>The side of the square in which arrivals are scattered.</summary>
    public float Radius { get; init; }

    public Vector3 Position => Node.Position;
}
