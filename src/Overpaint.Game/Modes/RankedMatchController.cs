using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Haptics;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Prepare;

namespace Overpaint.Game.Modes;

/// <summary>
/// The road shared by the modes that can be lost: pre-match screen, fly-over, play against the clock, and an ending
/// that moves the win rank.
/// </summary>
public abstract class RankedMatchController : ModeController
{
    private const float EndingDelay = 2f;

    public LevelTimer LevelTimer { get; set; } = null!;
    public LevelPresenter LevelPresenter { get; set; } = null!;
    public PrepareController PrepareController { get; set; } = null!;
    public LevelSettings LevelSettings { get; set; } = null!;

    /// <summary>The outcome is fixed. Play goes on for a moment, but nothing that happens in it counts.</summary>
    public bool IsDecided { get; private set; }

    protected abstract MatchScore Score { get; }

    public override void StartLevel(LevelComponents levelComponents)
    {
        IsDecided = false;
        base.StartLevel(levelComponents);
    }

    public override void LeaveLevel()
    {
        if (IsDecided)
            return;

        IsDecided = true;
        base.LeaveLevel();
        LevelTimer.StopTimer();
        ReportFinish(win: false, "leave_match", Score);
        GameController.Instance.GoToMaintMenu(false);
    }

    /// <summary>Nobody is left to oppose the player's team.</summary>
    public void PlayerTeamLeft() => Decide(win: true, timerLeft: false);

    /// <summary>The player's team is out.</summary>
    public void PlayerTeamDestroyed() => Decide(win: false, timerLeft: false);

    public void PlayerTeamWin(bool timerLeft)
    {
        HideLevel();
        PlayerWinRank.IncreaseWinRank();
        SoundController.Sounds.PlaySound(SoundController.Sounds.VictorySound, volume: 1f, loop: false, pitch: 1f);
        VibrationController.Instance.VibrateVictory();
        WinCounter.IncreaseWinsCount();
        ReportFinish(win: true, FinishReason(win: true, timerLeft), Score);
        LevelCountData.SetHasWinLevels(true);
        GameController.Instance.SaveGame();
        ShowResult(win: true);
    }

    public void PlayerTeamLose(bool timerLeft)
    {
        HideLevel();
        PlayerWinRank.DecreaseWinRank();
        SoundController.Sounds.PlaySound(SoundController.Sounds.LoseSound, volume: 1f, loop: false, pitch: 1f);
        VibrationController.Instance.VibrateDefeat();
        ReportFinish(win: false, FinishReason(win: false, timerLeft), Score);
        GameController.Instance.SaveGame();
        ShowResult(win: false);
    }

    /// <summary>Fixes the outcome, unless an earlier ending has, and shows the result a moment later.</summary>
    protected void Decide(bool win, bool timerLeft)
    {
        if (IsDecided)
            return;

        IsDecided = true;
        LevelTimer.StopTimer();
        OnDecided();
        MethodTimer.Timer.InvokeFunction(win ? PlayerTeamWin : PlayerTeamLose, EndingDelay, timerLeft);
    }

    /// <summary>Points the camera at the start of the fly-over and shows the full match time.</summary>
    protected void ReadyPresentation(Level level, int duration)
    {
        LevelPresenter.SetPresentPoints(level.PresentPoints);
        UIController.UpdateGameTime(duration);
        CameraFollow.DisableFollow();
    }

    protected void StartClock()
    {
        LevelSettings.EnableIcon(true);
        LevelTimer.StartTimer();
    }

    protected void HideMatchInterface()
    {
        LevelSettings.EnableIcon(false);
        LevelSettings.Close();
        UIController.HideProgressBar();
    }

    protected virtual void OnDecided() { }

    protected abstract string FinishReason(bool win, bool timerLeft);

    protected abstract void ShowResult(bool win);
}
