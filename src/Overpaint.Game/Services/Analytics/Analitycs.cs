/*
 * Keeps the current match and stage in two static records and builds the match events from them.
 * LevelStartedY and StageStartedY replace the records, and the later events read them, so the
 * start calls must come first. Each event goes to AnalyticsLog through Send or SendNow, and the
 * start and result of a match also go to Tunewell. A match cut short takes another path: OnPaused
 * stores it in the settings, OnReturnToGame withdraws it, and SendOldFinishLevel reports what is
 * still marked there.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Services.TW;
using Parameter = (string Key, object? Value);

namespace Overpaint.Game.Services.Analytics;

/// <summary>The one reporter of what the player does. This half holds the events of a match.</summary>
public static partial class Analitycs
{
    private const string HasOldKey = "HasOld";

    /// <summary>The last match to start. It outlives the match, so events from the menu carry it too.</summary>
    private static LevelRecord YLevel = new(0, 0, 0, null, null);

    /// <summary>
    /// A new match does not clear this, so until StageStartedY runs the stage fields still name the
    /// previous stage.
    /// </summary>
    private static StageRecord YStage = new(0, 0, null);

    /// <summary>
    /// Built anew at each read, so it follows YLevel when the record is replaced.
    /// </summary>
    private static Parameter[] LevelFields => YLevel.Fields;
    private static Parameter Weapon => ("weapon_name", YLevel.WeaponName);

    private static Parameter[] StageFields =>
        [("stage_number", YStage.StageIndex), ("stage_count", YStage.StageCount), ("stage_name", YStage.StageName)];

    public static void LevelStartedY(
        int levelIndex,
        int levelCount,
        int levelLoop,
        string levelName,
        WeaponType weapon,
        GameMode gameMode
    )
    {
        // Has to precede the send, which reads its fields from YLevel.
        YLevel = new LevelRecord(levelIndex, levelCount, levelLoop, levelName, weapon.ToString());
        SendNow("level_start", [.. LevelFields, Weapon]);
        Tunewell.LevelStarted(levelCount);
    }

    public static void LevelFinishedY(
        int time,
        bool win,
        string reason,
        int killsCount,
        int deathCount,
        GameMode gameMode,
        int tokenCount,
        int boxesDestroyed,
        int place
    )
    {
        // In RoyalBattle the place stands in for the outcome, even for a winner: place 3 gives
        // "place_3", and win is ignored for this text.
        var result =
            gameMode == GameMode.RoyalBattle ? $"place_{place}"
            : win ? "win"
            : "lose";
        SendNow(
            "level_finish",
            [
                .. FinishFields(YLevel, time, result, reason, killsCount, deathCount),
                ("token_count", tokenCount),
                ("boxes_destroyed", boxesDestroyed),
            ]
        );
        // Tunewell knows just won or lost, so here win decides in every mode, RoyalBattle
        // included.
        if (win)
            Tunewell.LevelWin(YLevel.LevelCount);
        else
            Tunewell.LevelLose(YLevel.LevelCount);
    }

    /// <summary>Notes the match in progress, in case the game is closed before it comes back.</summary>
    public static void OnPaused(int time, int killCount, int deathCount)
    {
        // This marker is what makes the values below count, as SendOldFinishLevel checks nothing
        // else. Their keys are spelled out again there, so a rename must be made in both methods.
        SettingsStore.SetInt(HasOldKey, 1);
        SettingsStore.SetInt("OldTime", time);
        SettingsStore.SetInt("OldIndex", YLevel.LevelIndex);
        SettingsStore.SetInt("OldCount", YLevel.LevelCount);
        SettingsStore.SetInt("OldLoop", YLevel.LevelLoop);
        SettingsStore.SetString("OldName", YLevel.LevelName);
        SettingsStore.SetString("OldWeapon", YLevel.WeaponName);
        SettingsStore.SetInt("OldKills", killCount);
        SettingsStore.SetInt("OldDeath", deathCount);
        SettingsStore.Save();
    }

    /// <summary>
    /// Removes the marker alone. The other values stay behind, ignored until the next OnPaused
    /// overwrites them.
    /// </summary>
    public static void OnReturnToGame() => SettingsStore.DeleteKey(HasOldKey);

    /// <summary>Reports, as lost, a match that an earlier run never came back to.</summary>
    public static void SendOldFinishLevel()
    {
        if (!SettingsStore.HasKey(HasOldKey))
            return;

        // A record of its own, so that YLevel is left untouched. This must run before the next
        // OnPaused, which would overwrite the stored match.
        var level = new LevelRecord(
            SettingsStore.GetInt("OldIndex"),
            SettingsStore.GetInt("OldCount"),
            SettingsStore.GetInt("OldLoop"),
            SettingsStore.GetString("OldName"),
            SettingsStore.GetString("OldWeapon")
        );
        var time = SettingsStore.GetInt("OldTime");
        var kills = SettingsStore.GetInt("OldKills");
        var deaths = SettingsStore.GetInt("OldDeath");
        // Sent before the marker is deleted, so a crash in between repeats the report instead of
        // losing it. Unlike LevelFinishedY, this adds no token or box counts and does not call
        // Tunewell.
        SendNow("level_finish", FinishFields(level, time, "lose", "quit_game", kills, deaths));
        SettingsStore.DeleteKey(HasOldKey);
    }

    public static void StageStartedY(int stageIndex, int stageCount, string stageName)
    {
        YStage = new StageRecord(stageIndex, stageCount, stageName);
        SendNow("stage_start", [.. LevelFields, .. StageFields]);
    }

    public static void StageFinishedY(int time) =>
        SendNow("stage_finish", [.. LevelFields, .. StageFields, ("time", time), ("result", "done")]);

    public static void PlayerDead(string reason) => Send("player_dead", [.. LevelFields, Weapon, ("reason", reason)]);

    public static void PlayerKillEnemy() => Send("player_kill_enemy", [.. LevelFields, Weapon]);

    public static void PlayerDestroyTower() => Send("player_destroy_tower", [.. LevelFields, Weapon]);

    /// <summary>Has no event of its own, and is counted with the result screen's button.</summary>
    public static void PlayerFillTurret() => NextButtonPressed();

    /// <summary>
    /// Step 2 named "aim" is sent as "2_aim_start", and TutorialStepDone ends the same name in
    /// "_done", so the pair can be matched by its prefix.
    /// </summary>
    public static void TutorialStepStarted(int stepIndex, string stepName) =>
        SendNow("tutorial", ("step_name", $"{stepIndex}_{stepName}_start"));

    public static void TutorialStepDone(int stepIndex, string stepName, int time) =>
        SendNow("tutorial", ("step_name", $"{stepIndex}_{stepName}_done"), ("time", time));

    /// <summary>
    /// Takes the level as an argument because SendOldFinishLevel reports a stored match, not the
    /// one in YLevel.
    /// </summary>
    private static Parameter[] FinishFields(
        LevelRecord level,
        int time,
        string result,
        string reason,
        int kills,
        int deaths
    ) =>
        [
            .. level.Fields,
            ("time", time),
            ("result", result),
            ("reason", reason),
            ("kill_count", kills),
            ("death_count", deaths),
            ("weapon_name", level.WeaponName),
        ];

    /// <summary>
    /// For frequent or minor events: the line may still be in the system's cache when the call
    /// returns. A repeated key throws in ToDictionary, here and in SendNow.
    /// </summary>
    private static void Send(string name, params Parameter[] parameters) =>
        AnalyticsLog.Report(name, parameters.ToDictionary(), flush: false);

    /// <summary>
    /// Waits until the line is on the disk, at the cost of blocking the caller, so it suits events
    /// that must outlast a sudden end.
    /// </summary>
    private static void SendNow(string name, params Parameter[] parameters) =>
        AnalyticsLog.Report(name, parameters.ToDictionary(), flush: true);

    private sealed record LevelRecord(
        int LevelIndex,
        int LevelCount,
        int LevelLoop,
        string? LevelName,
        string? WeaponName
    )
    {
        /// <summary>
        /// Kept apart from Fields for the ad events, which carry the numbers without the name.
        /// </summary>
        public Parameter[] Counters =>
            [("level_number", LevelIndex), ("level_count", LevelCount), ("level_loop", LevelLoop)];
        public Parameter[] Fields => [.. Counters, ("level_name", LevelName)];
    }

    private sealed record StageRecord(int StageIndex, int StageCount, string? StageName);
}
