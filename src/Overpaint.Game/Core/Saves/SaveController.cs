using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Core.Saves;

/// <summary>The progress file: matches played, wins, rank and unlocked modes, in all six of its versions.</summary>
public static class SaveController
{
    private const string savingPath = "saving";
    private const byte Version = 6;

    /// <summary>Files from before the flag was saved count a player as having won after this many matches.</summary>
    private const int MatchesThatImplyAWin = 5;

    /// <summary>The record of the last <see cref="LoadSaveFile"/>.</summary>
    public static SaveStruct SaveData { get; private set; } = new();

    public static bool IsSaveExist() => DataFolder.Exists(savingPath);

    public static bool CheckOnlyTutorialDone() => Load().IsTutorialDone;

    public static void LoadSaveFile() => SaveData = Load();

    public static SaveStruct Load()
    {
        if (!IsSaveExist())
            return FirstStart();
        if (SaveFile.TryRead(savingPath, Read, out var progress))
            return progress;

        // An unfinished tutorial wipes the money, loot and settings at start-up, so lost progress must not look like one.
        progress = FirstStart();
        progress.IsTutorialDone = true;
        Save(progress);
        return progress;
    }

    public static void SaveToFile(
        int level,
        int levelCount,
        int money,
        int levelLoop,
        bool isTutorialDone,
        int winRank,
        bool hasWinLevels,
        bool hasRated,
        Dictionary<GameMode, bool> gameModes
    ) =>
        Save(
            new SaveStruct(
                level,
                levelCount,
                money,
                levelLoop,
                isTutorialDone,
                winRank,
                hasWinLevels,
                hasRated,
                gameModes
            )
        );

    public static void Save(SaveStruct settings) =>
        SaveFile.Write(
            savingPath,
            Version,
            writer =>
            {
                writer.Write(settings.Level);
                writer.Write(settings.LevelCount);
                writer.Write(settings.Wins);
                writer.Write(settings.LevelLoop);
                writer.Write(settings.IsTutorialDone);
                writer.Write(settings.WinRank);
                writer.Write(settings.HasWinLevels);
                writer.Write(settings.HasRated);
                WriteGameModes(writer, settings.GameModes);
            }
        );

    public static void Clear()
    {
        DataFolder.Delete(savingPath);
        ShopSave.Clear();
        SettingsSave.Clear();
    }

    private static SaveStruct FirstStart() =>
        new()
        {
            Level = 1,
            LevelCount = 1,
            LevelLoop = 1,
            WinRank = 1,
        };

    private static SaveStruct Read(SaveReader reader)
    {
        var version = reader.ReadByte();
        if (version is 0 or > Version)
            throw new InvalidDataException($"Its version, {version}, is unknown.");

        var progress = FirstStart();
        reader.ReadInt32(); // The level number: there is one level to a mode, so it always loads as 1.
        progress.LevelCount = reader.ReadInt32();
        progress.Wins = reader.ReadInt32();
        if (version == 1)
        {
            reader.ReadString();
            reader.ReadString();
        }
        else
        {
            progress.LevelLoop = reader.ReadInt32();
        }
        progress.IsTutorialDone = reader.ReadBoolean();
        if (version >= 3)
            progress.WinRank = reader.ReadInt32();
        progress.HasWinLevels = version >= 4 ? reader.ReadBoolean() : progress.LevelCount > MatchesThatImplyAWin;
        if (version >= 5)
            progress.HasRated = reader.ReadBoolean();
        if (version >= 6)
            progress.GameModes = ReadGameModes(reader);
        return progress;
    }

    public static void WriteGameModes(BinaryWriter writer, Dictionary<GameMode, bool> gameModes)
    {
        writer.Write(gameModes.Count);
        foreach (var (mode, isUnlocked) in gameModes)
        {
            writer.Write(mode.ToString());
            writer.Write(isUnlocked);
        }
    }

    public static Dictionary<GameMode, bool> ReadGameModes(SaveReader reader)
    {
        var gameModes = new Dictionary<GameMode, bool>();

        // Nothing is sized by this count: one below 1 is an empty table, and one too large runs off the file's end.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            var isUnlocked = reader.ReadBoolean();
            if (ModeNamed(name) is { } mode)
                gameModes[mode] = isUnlocked;
        }
        return gameModes;
    }

    /// <summary>Only a member's name, in any case: a parser would also take digits, blanks and lists of names.</summary>
    private static GameMode? ModeNamed(string name)
    {
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            if (name.Equals(mode.ToString(), StringComparison.OrdinalIgnoreCase))
                return mode;
        }
        return null;
    }
}
