/*
 * Sets up the tutorial match, passes game events to the scene's stage script and closes the match
 * when that script reports its end. StartLevel wires the script, builds the level and its
 * characters, then goes straight through OnPrepareDone and PlayLevel without waiting for the
 * player. From then on bot and tower deaths flow to the script, and its stage reports flow back to
 * analytics. TutorialDone clears the level, records the win and shows the result.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Paint;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Hints;
using Overpaint.Game.UI.Result;

namespace Overpaint.Game.Modes.Tutorial;

/// <summary>The first match: no clock and no way to lose, led by the stage script of its scene.</summary>
public sealed class TutorialLevelController : ModeController
{
    /// <summary>
    /// TutorialController paints the floor under the pipe for Team.Team1 by name, so a change here
    /// has to be made there too.
    /// </summary>
    private const Team PlayerTeam = Team.Team1;
    /// <summary>
    /// Used for the start report only; the result screen takes its number from LevelCountData.
    /// </summary>
    private const int LevelNumber = 1;

    private TutorialLevel _tutorialLevel = null!;
    private TutorialController _tutorialController = null!;

    public Player Player { get; set; } = null!;
    public TutorialUI TutorialUI { get; set; } = null!;
    public TurretSpawner TurretSpawner { get; set; } = null!;
    public TowerSpawner TowerSpawner { get; set; } = null!;
    public TutorialCharacterController CharactersController { get; set; } = null!;

    protected override GameMode Mode => GameMode.Tutorial;
    protected override CharactersController Roster => CharactersController;

    public override void StartLevel(LevelComponents levelComponents)
    {
        base.StartLevel(levelComponents);
        // LoadLevelComponents must have run by now, since it alone sets the level and the stage
        // script.
        var level = _tutorialLevel;

        // All five setters come before OnPrepareDone, because StartTutorial reports its first step
        // and uses the input data immediately.
        _tutorialController.OnStageChanged(TutorialStageStarted, TutorialStageDone);
        _tutorialController.OnTutorialDone(TutorialDone);
        _tutorialController.SetPlayer(Player);
        _tutorialController.SetTutorialUI(TutorialUI);
        _tutorialController.SetPlayerInputData(PlayerInputData);

        // Shuffled before anything is built, since colour look-ups read the table this fills. Only
        // four slots are dealt, so a team beyond the first four has no entry in this match.
        ColorContainer.Instance.RanndomizeColors(false, useOldTeams: true);
        BuildLevel(level, enableRGB: false);
        InitWater(level, randomizeColor: false);

        TurretSpawner.CreateTurrets(level.TurretPoints);
        TowerSpawner.CreateTowers(PlayerTeam, level.TowerPoints, isTutorial: true);
        LevelMovePoints.AddPoints(level.MovePoints);
        _currentCharacters = CharactersController.CreateCharacters(PlayerTeam, level, true);

        ReportStart(LevelNumber, "tutorial", WeaponType.Pistol);
        BotAiController.Instance.SetPlayerTeam(PlayerTeam);
        FirstLevelHack(PlayerTeam);
        // Hooked up before play starts, so that no death can go by without reaching the stage
        // script.
        InitCallbacks();

        OnPrepareDone();
        PlayLevel();
    }

    public override void LoadLevelComponents(LevelComponents levelComponents)
    {
        base.LoadLevelComponents(levelComponents);
        if (levelComponents is not TutorialLevelComponents components)
            throw new ArgumentException($"invalid type of tutirial level components: {levelComponents.GetType()}");

        // The check above covers the components only; a level of another type fails here with an
        // InvalidCastException.
        _currentLevel = _tutorialLevel = (TutorialLevel)components.Level;
        _tutorialController = components.TutorialController;
    }

    public override void OnPrepareDone()
    {
        base.OnPrepareDone();
        PaintableController.EnablePainting();
        // Comes last, once painting is on, because it sets the stages going.
        _tutorialController.StartTutorial();
    }

    public override void PlayLevel()
    {
        base.PlayLevel();
        CharactersController.ActivateCharacters();
    }

    public override void HideLevel()
    {
        base.HideLevel();
        CharactersController.DestroyCharacters();
        TurretSpawner.RemoveAllTurrets();
        TowerSpawner.RemoveAllTowers();
    }

    private void InitCallbacks()
    {
        CharactersController.OnBotDeadInTutorial(BotDeadInTutorial);
        // The paint result is ignored: stages advance by position, deaths and time, not by painted
        // area.
        PaintableController.OnPaintCalculated(static _ => { });
        TowerSpawner.OnTowerDestroyed(OnTowerDestroyed);
    }

    private static void TutorialStageStarted(string name, int index) => Analitycs.TutorialStepStarted(index, name);

    /// <summary>
    /// Swaps the arguments into the order analytics takes, and the cast drops any fraction of a
    /// second.
    /// </summary>
    private void TutorialStageDone(string name, int index) =>
        Analitycs.TutorialStepDone(index, name, (int)AnalitycTimer.StageTime);

    /// <summary>
    /// Passes on each death alike; the script tells the fight's bot from the turret's victim by
    /// their order.
    /// </summary>
    private void BotDeadInTutorial() => _tutorialController.BotKilled();

    /// <summary>
    /// Team and position are ignored, so the fall of any tower ends the last stage.
    /// </summary>
    private void OnTowerDestroyed(Team team, Vector3 position) => _tutorialController.FillTowerDone();

    /// <summary>
    /// Runs inside the stage script's own update, about two seconds after the tower falls.
    /// </summary>
    private void TutorialDone()
    {
        CharactersController.DestroyAllBots();
        HideLevel();
        WinCounter.IncreaseWinsCount();
        SoundController.Sounds.PlaySound(SoundController.Sounds.VictorySound, volume: 1f, loop: false, pitch: 1f);
        // The score is fixed, not counted: every finished tutorial reports one kill and no deaths.
        ReportFinish(win: true, "tutorial_done", new MatchScore(Kills: 1, Deaths: 0));
        LevelCountData.SetTutorialDone(true);
        WinController.ShowTutorialField(Player, LevelCountData.LevelCount);
    }
}
