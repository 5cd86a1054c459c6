/*
 * Carries a match through its stages, with virtual steps that a mode's controller extends.
 * LevelLoader registers its two callbacks and calls StartLevel; OnPrepareDone then shows the match
 * and allows painting, and PlayLevel turns on input and the camera. LeaveLevel leads to HideLevel,
 * which undoes those steps and has the level free its textures over several frames. Only when that
 * is finished does the callback for unloading the scene run. The stages share _currentLevel, which
 * has to be set before StartLevel goes on to read it.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.Navigation;
using Overpaint.Game.Characters;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Paint;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Result;

namespace Overpaint.Game.Core.Levels;

/// <summary>The steps that every match shares, from a loaded level scene to one that is ready to be unloaded.</summary>
public abstract class LevelController : MonoSingleton<LevelController>
{
    protected Dictionary<Team, Character[]> _currentCharacters = [];
    protected Level _currentLevel = null!;

    private Action? _onLevelDone;
    private Action? _onLevelBeginDeactivating;

    public PaintableController PaintableController { get; set; } = null!;
    public LevelMovePoints LevelMovePoints { get; set; } = null!;
    public WinController WinController { get; set; } = null!;
    public UIController UIController { get; set; } = null!;
    public AnalitycTimer AnalitycTimer { get; set; } = null!;
    public Water Water { get; set; } = null!;
    public WinCounter WinCounter { get; set; } = null!;
    public PlayerWinRank PlayerWinRank { get; set; } = null!;
    public CameraFollow CameraFollow { get; set; } = null!;
    public PlayerInputData PlayerInputData { get; set; } = null!;

    public Level CurrentLevel => _currentLevel;

    /// <summary>From <see cref="StartLevel"/> until <see cref="HideLevel"/>.</summary>
    public bool IsLevelActive { get; private set; }

    /// <summary>
    /// Holds a single callback, so a later call replaces the earlier one. LevelLoader registers
    /// again before each StartLevel.
    /// </summary>
    public void OnLevelDone(Action onLevelDone) => _onLevelDone = onLevelDone;

    public void OnLevelBeginDeactivating(Action onBeginDeactivating) => _onLevelBeginDeactivating = onBeginDeactivating;

    public virtual void StartLevel(LevelComponents levelComponents)
    {
        // Has to come first: the level number and the navigation mesh below are read from
        // _currentLevel, which this call is expected to fill.
        LoadLevelComponents(levelComponents);
        LevelCountData.IncreaseLevelCount();
        LevelCountData.SetLevelNumber(_currentLevel.LevelNumber);
        // Saved after both counters change, so a match counts as started even if the player never
        // finishes it.
        GameController.Instance.SaveGame();
        UpdateNavMesh();
        AnalitycTimer.ResetTimer();
        IsLevelActive = true;
    }

    /// <summary>
    /// Empty here, so an override has to set _currentLevel from the components; otherwise
    /// StartLevel fails on a null level.
    /// </summary>
    public virtual void LoadLevelComponents(LevelComponents levelComponents) { }

    public virtual void OnPrepareDone()
    {
        ShowMatchView(true);
        PaintableController.EnablePainting();
    }

    /// <summary>
    /// Multi-touch, input, camera follow and the pause rule set here are each reversed in
    /// HideLevel, so a switch added here needs its opposite there.
    /// </summary>
    public virtual void PlayLevel()
    {
        Pointers.MultiTouch = true;
        PlayerInputData.EnabaleInput();
        CameraFollow.EnableFollow();
        AnalitycTimer.StartTimer();
        World.Current.StandsStillWhenPaused = true;
    }

    public virtual void LeaveLevel() => HideLevel();

    public virtual void HideLevel()
    {
        // Comes before the teardown so that LevelLoader marks itself as unloading at once; a load
        // requested from now on waits for the old scene to go.
        _onLevelBeginDeactivating?.Invoke();
        IsLevelActive = false;
        World.Current.StandsStillWhenPaused = false;
        Pointers.MultiTouch = false;
        PlayerInputData.DisableInput();
        PaintableController.DisablePaintables();
        BotAiController.Instance.ClearAll();
        CameraFollow.DisableFollow();
        ShowMatchView(false);
        // Comes last because it only starts a routine that frees one surface a frame: a level with
        // ten surfaces takes about ten frames before OnLevelDeactivated runs. Painting is already
        // disabled by then.
        _currentLevel.DeactivateLevel(OnLevelDeactivated);
    }

    /// <summary>
    /// A level without a mesh sets null here, which also drops the mesh of the previous level.
    /// </summary>
    protected void UpdateNavMesh() => Navigator.Mesh = _currentLevel.NavMeshData;

    /// <summary>Switches off every aid that tilts a match toward the player.</summary>
    protected void FirstLevelHack(Team playerTeam)
    {
        BotAiController.Instance.EnableWinHack(false);
        TargetAIController.Current.EnableWinHack(false);
        TargetAIController.Current.SetPLayerTeam(playerTeam);
        PaintableController.EnableWinHack(false);
    }

    /// <summary>
    /// Needs Level.Init to have run, since that fills both PaintableObjects and SpawnPoints; before
    /// it the loop has nothing to add and SetTeams gets an empty list.
    /// </summary>
    protected void InitPaintables(Level level)
    {
        PaintManager.Instance.ColorPainter.SetGameMode(level.GameMode);
        foreach (var paintable in level.PaintableObjects)
        {
            PaintableController.SetPaintablesCustomColor(level.BorderColor);
            PaintableController.AddPaintale(paintable);
        }
        PaintableController.SetTeams(level.SpawnPoints);
    }

    protected void InitWater(Level level, bool randomizeColor)
    {
        Water.SetShadow(level.ShadowTexture, level.ShadowTiling);
        Water.SetRandColor(randomizeColor);
    }

    protected void OnLevelActivated() { }

    /// <summary>
    /// The level scene must stay loaded until this point, as the routine that frees the textures
    /// runs on the level itself.
    /// </summary>
    private void OnLevelDeactivated() => _onLevelDone?.Invoke();

    private static void ShowMatchView(bool show)
    {
        CamerasController.Cameras.EnableLevelCamera(show);
        CamerasController.Cameras.EnableUICamera(show);
        CanvasesController.Canvases.EnableLevelCanvas(show);
    }
}
