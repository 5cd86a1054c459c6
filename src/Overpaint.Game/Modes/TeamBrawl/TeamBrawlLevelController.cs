/*
 * Runs a match between teams with towers, which ends on the clock, by elimination or by the player
 * leaving. StartLevel creates turrets, towers and characters, hooks up the callbacks and shows the
 * pre-match screen; the fly-over follows, and its end calls PlayLevel. A destroyed tower takes its
 * whole team out, and the character controller's callbacks then report a win or loss. When time
 * runs out, the progress bar names the winner instead. Either way the base class's Decide accepts
 * the first ending and ignores later ones.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Result;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Modes.TeamBrawl;

/// <summary>Team Brawl: hold the most floor when the clock runs out, or be the last team with a tower.</summary>
public sealed class TeamBrawlLevelController : RankedMatchController
{
    private const Team PlayerTeam = Team.Team1;

    private TeamBrawlLevel _teamBrawlLevel = null!;

    public TurretSpawner TurretSpawner { get; set; } = null!;
    public TowerSpawner TowerSpawner { get; set; } = null!;
    public TeamBrawlCharacterController CharactersController { get; set; } = null!;
    public TowerHelper TowerHelper { get; set; } = null!;

    protected override GameMode Mode => GameMode.TeamBrawl;
    protected override CharactersController Roster => CharactersController;
    protected override MatchScore Score => new(Roster.KillsCount, Roster.DeathCount);

    public override void StartLevel(LevelComponents levelComponents)
    {
        base.StartLevel(levelComponents);
        // Read after the base call because LoadLevelComponents must have filled the field by this
        // point.
        var level = _teamBrawlLevel;

        ColorContainer.Instance.RanndomizeColors(LevelCountData.HasWinLevels, useOldTeams: true);
        UIController.SetProgressBarColors();
        BuildLevel(level, enableRGB: false);
        InitWater(level, randomizeColor: true);
        LevelTimer.SetDuration(level.LevelDuration);

        TurretSpawner.CreateTurrets(level.TurretPoints);
        TowerSpawner.CreateTowers(PlayerTeam, level.TowerPoints, isTutorial: false);
        LevelMovePoints.AddPoints(level.MovePoints);
        _currentCharacters = CharactersController.CreateCharacters(PlayerTeam, level, false);

        ReadyPresentation(level, level.LevelDuration);
        PrepareController.SetCharacters(_currentCharacters);
        BotAiController.Instance.SetPlayerTeam(PlayerTeam);
        FirstLevelHack(PlayerTeam);
        // The helper takes the tower list and the bots, so it is set up after both have been
        // created.
        EnableTowerHelper();
        InitCallbacks();

        ReportStart(level.LevelNumber, "team_brawl", WeaponManager.PlayerWeapon);
        PrepareController.ShowPrepare(OnPrepareDone);
    }

    public override void LoadLevelComponents(LevelComponents levelComponents)
    {
        base.LoadLevelComponents(levelComponents);
        // The check comes before the field is assigned, so a scene of another mode fails here with
        // its type named.
        if (levelComponents is not TeamBrawlLevelComponents)
            throw new ArgumentException($"invalid type of team brawl level components: {levelComponents.GetType()}");

        _currentLevel = _teamBrawlLevel = (TeamBrawlLevel)levelComponents.Level;
    }

    public override void OnPrepareDone()
    {
        base.OnPrepareDone();
        UIController.ShowProgressBar(_teamBrawlLevel.TeamCount, _teamBrawlLevel.LevelDuration);
        LevelPresenter.StartPresent();
    }

    public override void PlayLevel()
    {
        base.PlayLevel();
        CharactersController.ActivateCharacters();
        StartClock();
    }

    /// <summary>
    /// Runs at the start of both decided endings, after the ending delay, so characters and towers
    /// stay in view until then.
    /// </summary>
    public override void HideLevel()
    {
        base.HideLevel();
        CharactersController.DestroyCharacters();
        HideMatchInterface();
        TowerHelper.Clear();
        // Clear withdraws the push order given to the bots, and this call drops the tower being
        // pushed and stops the updates, so no later frame measures distances to removed towers.
        TowerHelper.DisableTowerHalper();
        TurretSpawner.RemoveAllTurrets();
        TowerSpawner.RemoveAllTowers();
    }

    /// <summary>
    /// C# does not check a cast from a number to an enum, so a negative index or one above Team4
    /// would otherwise pass as a team that does not exist.
    /// </summary>
    public static Team GetVictoryTeam(int teamIndex) =>
        teamIndex is >= 0 and <= (int)Team.Team4
            ? (Team)teamIndex
            : throw new InvalidOperationException($"Invalit team index: {teamIndex}");

    /// <summary>
    /// For example, a clock that runs out with the player's team ahead gives (true, true) and
    /// "more_paint", while the loss of the player's team before that gives (false, false) and
    /// "player_tower_destroyed".
    /// </summary>
    protected override string FinishReason(bool win, bool timerLeft) =>
        (win, timerLeft) switch
        {
            (true, true) => "more_paint",
            (true, false) => "destroy_all_towers",
            (false, true) => "less_paint",
            (false, false) => "player_tower_destroyed",
        };

    protected override void ShowResult(bool win) =>
        WinController.ShowTeamBrawlField(
            CharactersController.GetPlayerTeam(),
            CharactersController.Player,
            LevelCountData.LevelCount,
            win
        );

    private void EnableTowerHelper()
    {
        // The order matters: SetBots compares each bot with PlayerTeam, and EnableTowerHelper
        // counts the towers assigned here.
        TowerHelper.PlayerTeam = PlayerTeam;
        TowerHelper.Towers = TowerSpawner.CurentTowers;
        TowerHelper.TeleportPoints = _teamBrawlLevel.TeleportPoints;
        TowerHelper.SetBots(CharactersController.CurrentBots);
        TowerHelper.EnableTowerHelper();
    }

    private void InitCallbacks()
    {
        LevelTimer.OnTimerUpdated(OnTimerUpdated, OnTimerEnd);
        PaintableController.OnPaintCalculated(OnPaintCalculated);
        CharactersController.OnPlayerTeamLeft(PlayerTeamLeft);
        CharactersController.OnPlayerTeamDead(PlayerTeamDestroyed);
        LevelPresenter.OnPresentDone(PlayLevel);
        LevelSettings.OnLeaveMatch(LeaveLevel);
        TowerSpawner.OnTowerDestroyed(OnTowerDestroyed);
    }

    private void OnTimerUpdated(int seconds) => UIController.UpdateGameTime(seconds);

    private void OnPaintCalculated(float[] amount) => UIController.UpdateProgressBar(amount);

    /// <summary>
    /// The winner is read from the progress bar, which OnPaintCalculated keeps up to date with the
    /// painted amounts.
    /// </summary>
    private void OnTimerEnd()
    {
        var winner = GetVictoryTeam(UIController.GetVictoryTeamIndex());
        // Decide goes first, so that if clearing the losing teams raises a team-left or team-dead
        // callback, the outcome is already fixed. The other way round, a win on paint could be
        // reported as "destroy_all_towers".
        Decide(win: winner == PlayerTeam, timerLeft: true);
        CharactersController.DestroyTeamCharactersExclude(winner);
    }

    /// <summary>
    /// Nothing is decided here. If this was the player's team or the last opponent, the ending
    /// comes through the callbacks registered on CharactersController.
    /// </summary>
    private void OnTowerDestroyed(Team team, Vector3 towerPosition)
    {
        // Ends the push if this was the tower under attack, so the bots are not left with a fallen
        // team as their goal.
        TowerHelper.RemoveTower(team);
        TeamController.KillTeamCompletely(team);
        PaintableController.PaintDeadTeam(team, towerPosition);
        CharactersController.DestroyTeamCharacters(team);
        TurretSpawner.DeactivateTeamTurrets(team);
        TurretsController.EmptyTeamTurrets(team);
    }
}
