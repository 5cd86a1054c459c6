namespace Overpaint.Game.Core.Levels;

/// <summary>How far the player has come, as kept in the progress file.</summary>
public static class LevelCountData
{
    /// <summary>Matches started, the tutorial included.</summary>
    public static int LevelCount { get; private set; }

    /// <summary>The number of the level started last.</summary>
    public static int LevelNumber { get; private set; }
    public static bool IsTutorialDone { get; private set; }
    public static bool HasWinLevels { get; private set; }

    public static void SetLevelCount(int count) => LevelCount = count;

    public static void IncreaseLevelCount() => LevelCount++;

    public static void SetLevelNumber(int number) => LevelNumber = number;

    public static void SetTutorialDone(bool isDone) => IsTutorialDone = isDone;

    public static void SetHasWinLevels(bool hasWon) => HasWinLevels = hasWon;
}
