/*
 * Carries the progress between the game and its file, which SaveController writes and reads field
 * by field. A field added here is not saved until both Save and Read there handle it.
 */
namespace Overpaint.Game.Core.Saves;

/// <summary>The player's progress as it is saved.</summary>
public sealed class SaveStruct
{
    public int Level;
    public int LevelCount;
    public int Wins;
    public int LevelLoop;
    public int WinRank;
    public bool IsTutorialDone;
    public bool HasWinLevels;
    public bool HasRated;

    /// <summary>The mode picker's unlock table.</summary>
    public Dictionary<GameMode, bool> GameModes = [];

    public SaveStruct() { }

    public SaveStruct(
        int level,
        int levelCount,
        int wins,
        int levelLoop,
        bool isTutorialDone,
        int winRank,
        bool hasWinLevels,
        bool hasRated,
        Dictionary<GameMode, bool> gameModes
    )
    {
        Level = level;
        LevelCount = levelCount;
        Wins = wins;
        LevelLoop = levelLoop;
        IsTutorialDone = isTutorialDone;
        WinRank = winRank;
        HasWinLevels = hasWinLevels;
        HasRated = hasRated;
        // The table is kept by reference, so later changes to the caller's dictionary show up in
        // this record.
        GameModes = gameModes;
    }
}
