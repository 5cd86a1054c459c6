namespace Overpaint.Game.Core.Levels;

/// <summary>What a level scene hands to the main scene.</summary>
public abstract class LevelComponents : Component
{
    /// <summary>Those of the level scene loaded last.</summary>
    public static LevelComponents Data { get; protected set; } = null!;

    public required Level Level { get; init; }
}
