/*
 * Runs a free-for-all match from scene set-up to result. StartLevel builds the scene that
 * LoadLevelComponents took in and finishes by showing the pre-match screen. OnPrepareDone then
 * starts the fly-over, whose end calls PlayLevel to wake the characters, the poison and the clock.
 * The character controller's callbacks lead to the base class's Decide, which fixes the outcome
 * and, after a delay, hides the level and shows the result. The player's place is read live while
 * the match is open and is frozen once Decide has run.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.Boxes;
using Overpaint.Game.Modes.Poison;
using Overpaint.Game.Modes.Tokens;
using Overpaint.Game.Paint;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Result;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Modes.RoyalBattle;

/// <summary>Royal Battle: outlive every bot inside a shrinking circle of poison.</summary>
public sealed class RoyalBattleLevelController : RankedMatchController
{
    private const int TeamCount = 10;

    private RoyalBattleLevel _royalBattleLevel = null!;
    private PoisonController _poisonController = null!;
    private RbTokenContainer _tokenContainer = null!;
    private Team _playerTeam;
    /// <summary>
    /// Null while the match is open. OnDecided fills it, and from then on it overrides the live
    /// place.
    /// </summary>
    private int? _finalPlace;

    public RoyalBattleCharacterController CharacterController { get; set; } = null!;
    public RBLootBoxController RBLootBoxController { get; set; } = null!;

    protected override GameMode Mode => GameMode.RoyalBattle;
    protected override CharactersController Roster => CharacterController;

    /// <summary>
    /// After a decided ending this is read once HideLevel has destroyed the characters, so whatever
    /// it takes from the roster must still be readable then.
    /// </summary>
    protected override MatchScore Score =>
        new(
            Roster.KillsCount,
            Roster.DeathCount,
            Roster.Player.TokenHandler.TokenCount,
            RBLootBoxController.DestroyedByPlayer,
            Place
        );

    /// <summary>
    /// Leaving the match does not pass through OnDecided, so the live place is what gets reported
    /// in that case.
    /// </summary>
    private int Place => _finalPlace ?? CharacterController.Place;

    public override void StartLevel(LevelComponents levelComponents)
    {
        base.StartLevel(levelComponents);
        // LoadLevelComponents fills this field, so it has to have run by now.
        var level = _royalBattleLevel;
        // A place kept from the previous match would otherwise hide the live one.
        _finalPlace = null;

        ColorContainer.Instance.RanndomizeColors(LevelCountData.HasWinLevels, useOldTeams: false);
        UIController.SetProgressBarColors();
        BuildLevel(level, enableRGB: true);
        _playerTeam = (Team)Rng.Game.Range(0, TeamCount);
        InitWater(level, randomizeColor: true);
        LevelTimer.SetDuration(level.LevelDuration);

        LevelMovePoints.AddPoints(level.MovePoints);
        _poisonController.AddMovePoints(level.MovePoints);
        _poisonController.AddPaintables(level.PaintableObjects);
        CharacterController.SetPoisonController(_poisonController);
        var characters = CharacterController.CreateCharacters(_playerTeam, level);

        ReadyPresentation(level, level.LevelDuration);
        PrepareController.SetCharacters(characters);
        BotAiController.Instance.SetPlayerTeam(_playerTeam);
        // The callbacks are in place before ShowPrepare, the step that sets the match going.
        InitCallbacks();
        ReportStart(level.LevelNumber, "royale_battle", WeaponManager.PlayerWeapon);

        CharacterController.SetTokenContainer(_tokenContainer);
        RBLootBoxController.SetTokenContainer(_tokenContainer);
        RBLootBoxController.SetPoisonController(_poisonController);
        RBLootBoxController.LoadLootBoxes(level.RBLootBoxes);
        PrepareController.ShowPrepare(OnPrepareDone);
    }

    public override void LoadLevelComponents(LevelComponents levelComponents)
    {
        base.LoadLevelComponents(levelComponents);
        // A scene of the wrong type is named in the message. The cast below still throws if the
        // components are right but their level is of another kind.
        if (levelComponents is not RoyalBattleLevelComponents components)
            throw new ArgumentException($"invalid type of royal battle level components: {levelComponents.GetType()}");

        _currentLevel = _royalBattleLevel = (RoyalBattleLevel)components.Level;
        _poisonController = components.PoisonController;
        _tokenContainer = components.RbTokenContainer;
    }

    public override void OnPrepareDone()
    {
        base.OnPrepareDone();
        LevelPresenter.StartPresent();
        _poisonController.PreparePoison();
    }

    public override void PlayLevel()
    {
        base.PlayLevel();
        CharacterController.ActivateCharacters();
        _poisonController.EnablePoison();
        StartClock();
    }

    public override void HideLevel()
    {
        base.HideLevel();
        CharacterController.DestroyCharacters();
        HideMatchInterface();
        RBLootBoxController.ClearLootBoxes();
    }

    // Bots go on dying while the result is awaited, which must not lift a fallen player's place.
    protected override void OnDecided() => _finalPlace = CharacterController.Place;

    /// <summary>
    /// The clock's callbacks are empty in this mode, so both paths into Decide pass timerLeft as
    /// false and it has no say here.
    /// </summary>
    protected override string FinishReason(bool win, bool timerLeft) => win ? "player_left" : "player_dead";

    /// <summary>
    /// The outcome itself is not passed on; the frozen place tells the result screen how the match
    /// went.
    /// </summary>
    protected override void ShowResult(bool win) =>
        WinController.ShowBattleRoyalField(Roster.Player, LevelCountData.LevelCount, Place);

    private void InitCallbacks()
    {
        // The poison ends this match, so the clock's events are taken only to keep them from another mode.
        LevelTimer.OnTimerUpdated(static _ => { }, static () => { });
        CharacterController.OnPlayerTeamLeft(PlayerTeamLeft);
        CharacterController.OnPlayerTeamDead(PlayerTeamDestroyed);
        LevelPresenter.OnPresentDone(PlayLevel);
        LevelSettings.OnLeaveMatch(LeaveLevel);
    }
}
