/*
 * Gives the match modes a common way to build a level and report its course to analytics. A
 * derived mode supplies Mode and Roster, which feed the reports, and calls the protected methods
 * itself; pauses are reported from OnAppPause.
 */
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Paint;
using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Modes;

/// <summary>What all three kinds of match report: their start, their finish and their interruptions.</summary>
public abstract class ModeController : LevelController
{
    private const int LevelLoop = 1;

    protected abstract GameMode Mode { get; }
    protected abstract CharactersController Roster { get; }

    /// <summary>
    /// The cast drops the fraction: 59.9 seconds are reported as 59.
    /// </summary>
    private int LevelSeconds => (int)AnalitycTimer.LevelTime;

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (!IsLevelActive)
            return;

        if (paused)
            Analitycs.OnPaused(LevelSeconds, Roster.KillsCount, Roster.DeathCount);
        else
            Analitycs.OnReturnToGame();
    }

    /// <summary>Collects the level's markers and readies its surfaces for paint.</summary>
    protected void BuildLevel(Level level, bool enableRGB)
    {
        level.Init();
        level.ActivateLevel(OnLevelActivated);
        InitPaintables(level);
        ColorContainer.Instance.EnableRGB(enableRGB);
    }

    protected void ReportStart(int levelNumber, string name, WeaponType weapon) =>
        Analitycs.LevelStartedY(levelNumber, LevelCountData.LevelCount, LevelLoop, name, weapon, Mode);

    protected void ReportFinish(bool win, string reason, MatchScore score)
    {
        // Deconstruction follows the order of MatchScore's parameters, and they are all ints, so
        // reordering them there would swap the reported figures without a compile error.
        var (kills, deaths, tokens, boxes, place) = score;
        Analitycs.LevelFinishedY(LevelSeconds, win, reason, kills, deaths, Mode, tokens, boxes, place);
        AnalitycTimer.StopTimer();
    }
}
