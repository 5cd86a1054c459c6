/*
 * Takes a match's scene from request to removal, with one routine for loading and callbacks for
 * unloading. Load shows the loading field and starts LoadScene, which waits for any unload,
 * prepares the bot and targeting AI for the mode, loads the scene and passes its components to the
 * controller. When the controller hides the level, OnBeginDeactivating raises the unloading flag,
 * and UnloadLevelScene follows once the textures are freed. The two flags can both be true, when a
 * new match is requested while the old one is still going.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Modes.RoyalBattle;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Paint;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Loading;
using Overpaint.Game.UI.Prepare;

namespace Overpaint.Game.Core.Levels;

/// <summary>Loads a mode's level scene, hands it to the mode's controller, and unloads it after the match.</summary>
public sealed class LevelLoader : Component
{
    /// <summary>
    /// Names the scene to unload, so it must not change until the previous unload is over.
    /// </summary>
    private string _currentScene = "";
    private bool _isLoading;
    private bool _isUnloading;

    public required string TutorialLevel { get; init; }
    public required string TeamBrawlLevel { get; init; }
    public required string RoyalBattleLevel { get; init; }
    public LevelController TutorialLevelController { get; set; } = null!;
    public LevelController TeamBrawlLevelController { get; set; } = null!;
    public LevelController RoyalBattleLevelController { get; set; } = null!;
    public LoadingField LoadingField { get; set; } = null!;
    public PaintableController PaintableController { get; set; } = null!;
    public TurretSpawner TurretSpawner { get; set; } = null!;
    public TowerSpawner TowerSpawner { get; set; } = null!;
    public PrepareController PrepareController { get; set; } = null!;
    public PlayerInputData PlayerInputData { get; set; } = null!;
    public LevelSettings LevelSettings { get; set; } = null!;
    public CharacterContainer CharacterContainer { get; set; } = null!;
    public BotAiController BotAiController { get; set; } = null!;

    /// <summary>Runs once, when the next unload has finished.</summary>
    public Action? OnUnloaded { get; set; }

    public bool IsLoading => _isLoading;
    public bool IsUnloading => _isUnloading;

    public void Init()
    {
        PaintableController.Init();
        TurretSpawner.Init();
        TowerSpawner.Init();
        PrepareController.Init();
        PlayerInputData.Init();
        LevelSettings.Init();
        CharacterContainer.Init();
    }

    public void LoadTutorial() => Load(GameMode.Tutorial, TutorialLevel, TutorialLevelController);

    public void LoadTeamBrawlLevel() => Load(GameMode.TeamBrawl, TeamBrawlLevel, TeamBrawlLevelController);

    public void LoadRoyalBattleLevel() => Load(GameMode.RoyalBattle, RoyalBattleLevel, RoyalBattleLevelController);

    public void EnableLoadingField() => LoadingField.ShowField();

    private void Load(GameMode mode, string scene, LevelController controller)
    {
        // A second request during a load is dropped, not queued. The flag goes up before the
        // routine starts, so even two calls in one frame start one load.
        if (_isLoading)
            return;

        _isLoading = true;
        LoadingField.ShowField();
        StartRoutine(LoadScene(mode, scene, controller));
    }

    private IEnumerator<Wait> LoadScene(GameMode mode, string scene, LevelController controller)
    {
        // The menu is back before the last level has gone, so play can be pressed in between.
        while (_isUnloading)
            yield return Wait.Frame;

        // Set only after the wait above: UnloadLevelScene may still need the old name until then,
        // and would otherwise unload the wrong scene.
        _currentScene = scene;
        BotAiController.SetAI(mode);
        // Cleared before the scene loads, so that whatever the new level hands to the bots isn't
        // wiped.
        BotAiController.Instance.ClearAll();
        TargetAIController.SetTargetIA(mode);

        var loading = World.Current.Scenes.LoadAdditive(scene);
        while (!loading.IsDone)
            yield return Wait.Frame;
        // LevelComponents.Data is read right after this wait, so the new scene has to have set it
        // by then.
        yield return Wait.EndOfFrame;
        LevelSceneReady(controller);
    }

    private void LevelSceneReady(LevelController controller)
    {
        _isLoading = false;
        // Both callbacks must be in place before StartLevel, because the controller keeps them for
        // the end of the match and skips any that is null.
        controller.OnLevelDone(UnloadLevelScene);
        controller.OnLevelBeginDeactivating(OnBeginDeactivating);
        controller.StartLevel(LevelComponents.Data);
        LoadingField.HideField();
    }

    private void OnBeginDeactivating() => _isUnloading = true;

    private void UnloadLevelScene() => World.Current.Scenes.Unload(_currentScene).Completed += OnSceneUnloaded;

    private void OnSceneUnloaded()
    {
        // Between matches is the one moment at which a collection can't be felt.
        GC.Collect();
        // Lowered before the callback below, so a load started from there finds nothing to wait
        // for.
        _isUnloading = false;

        var waiting = OnUnloaded;
        // Emptied before the call, so the callback can register another one for the next unload
        // without losing it.
        OnUnloaded = null;
        waiting?.Invoke();
        // A load requested during the unload is already showing the field, and LevelSceneReady
        // will hide it.
        if (!_isLoading)
            LoadingField.HideField();
    }
}
