/*
 * Runs the main scene's flow. OnCreate sets up quality, logging and services, then OnStart
 * restores loot and progress and opens either the menu or the tutorial. PlayLevelOfGameMode and
 * LoadNextLevel lead into a match, and GoToMaintMenu, handed to WinController as its callback,
 * saves and leads back. Progress lives in LevelCountData, WinCounter, PlayerWinRank, RateAs and
 * GameModeField; SaveGame gathers it from them, and TakeProgress hands most of it back out. Loot
 * and box timers are saved separately through LootSavingController.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.Services.TW;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Menu;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Core;

/// <summary>Starts the main scene up in order, carries the player between menu and match, and decides when to save.</summary>
public sealed class GameController : MonoSingleton<GameController>
{
    /// <summary>
    /// Exclusive upper limits for SetQualityLevel: 1599 MB gives Very Low, 1600 gives Low, and 2100
    /// gives Medium.
    /// </summary>
    private const int VeryLowBelowMegabytes = 1600;
    private const int LowBelowMegabytes = 2100;
    private const int LevelLoop = 1;

    /// <summary>
    /// These start as null and have to be assigned before OnStart, because InitializeGame calls
    /// straight into them.
    /// </summary>
    public LootSavingController LootSavingController { get; set; } = null!;
    public SplashCotroller SplashCotroller { get; set; } = null!;
    public LevelLoader LevelLoader { get; set; } = null!;
    public WinController WinController { get; set; } = null!;
    public NameField NameField { get; set; } = null!;
    public MainMenuController MainMenu { get; set; } = null!;
    public WinCounter WinCounter { get; set; } = null!;
    public GameSettings GameSettings { get; set; } = null!;
    public CameraFollow CameraFollow { get; set; } = null!;
    public PlayerWinRank PlayerWinRank { get; set; } = null!;
    public RateAs RateAs { get; set; } = null!;
    public GameModeField GameModeField { get; set; } = null!;
    public LootboxSlotsController LootboxSlotsController { get; set; } = null!;

    /// <summary>The loot-box kinds, whose opened-box counters a cleared save starts again.</summary>
    public LootBox[] LootBox { get; set; } = [];

    /// <summary>The menu tutorials, whose progress a cleared save starts again. Rigs without them leave it unset.</summary>
    public TutorialProvider? TutorialProvider { get; set; }

    /// <summary>The stage on which boxes open. It is there only while the menu is.</summary>
    public required Node LootBoxScene { get; init; }

    /// <summary>Every loot item, in the order in which they are saved.</summary>
    public required LootSO[] LootsSO { get; init; }
    /// <summary>
    /// When false, a first start stays in the menu and the tutorial counts as done.
    /// </summary>
    public bool LoadTutorial { get; init; }
    public bool ClearSaveOnStart { get; init; }

    /// <summary>No progress file was found.</summary>
    public bool FirsStart { get; private set; }
    public bool IsTutorialDone => LevelCountData.IsTutorialDone;

    protected override void OnCreate()
    {
        SetQualityLevel();
        base.OnCreate();
        EnableDebuger();
        CameraFollow.InitTWVariables();
        Tunewell.Initialize();
        Analitycs.SendOldFinishLevel();
        IntToString.Initialize();
    }

    protected override void OnStart()
    {
        Pointers.MultiTouch = false;
        Screen.NeverSleeps = true;
        InitializeGame();
    }

    public void PlayLevelOfGameMode(GameMode gameMode)
    {
        Analitycs.BattleButtonPressed();
        SoundController.Sounds.PlayButtonSound();
        if (gameMode == GameMode.TeamBrawl)
            LevelLoader.LoadTeamBrawlLevel();
        else if (gameMode == GameMode.RoyalBattle)
            LevelLoader.LoadRoyalBattleLevel();
        MainMenu.Hide();
        LootBoxScene.SetActive(false);
    }

    /// <summary>The way back from a match. After the tutorial, <paramref name="loadNext"/> leads straight into the next.</summary>
    public void GoToMaintMenu(bool loadNext)
    {
        SaveGame();
        if (loadNext)
        {
            // SaveGame reads the flag from LevelCountData, so it has to be set before the second
            // save. With the first save alone, quitting in the next match could leave a file whose
            // tutorial is undone, which ClearSaveIfTutorialNotDone is there to clear at the next
            // start.
            LevelCountData.SetTutorialDone(true);
            SaveGame();
            LoadNextLevel(isFirstLevel: false);
            return;
        }
        MainMenu.Show();
        LootBoxScene.SetActive(true);
    }

    public void LoadNextLevel(bool isFirstLevel)
    {
        Analitycs.BattleButtonPressed();
        MainMenu.Hide();
        if (isFirstLevel)
            LevelLoader.LoadTutorial();
        else
            LevelLoader.LoadTeamBrawlLevel();
        LootBoxScene.SetActive(false);
    }

    public void SaveGame() =>
        SaveController.SaveToFile(
            LevelCountData.LevelNumber,
            LevelCountData.LevelCount,
            WinCounter.WinsCount,
            LevelLoop,
            LevelCountData.IsTutorialDone,
            PlayerWinRank.WinRank,
            LevelCountData.HasWinLevels,
            RateAs.IsRateDone,
            GameModeField.GameModes
        );

    public void SaveLoot() => LootSavingController.Instance.SaveLoots(LootsSO);

    public void SaveLootBox(IReadOnlyList<ISlotTimer> timers)
    {
        LootSavingController.SaveLootTimerToFile(timers);
        SaveLoot();
    }

    /// <summary>
    /// The counterpart for a single slot: passes one timer with its index instead of the whole
    /// list. Both overloads write the loot as well, so that boxes and items stay in step on disk.
    /// </summary>
    public void SaveLootBox(ISlotTimer timer, int boxIndex)
    {
        LootSavingController.SaveSpecialLootTimerToFile(timer, boxIndex);
        SaveLoot();
    }

    public void ResetLootSOSave()
    {
        // Reset in memory first, since SaveLoot writes what the items hold now.
        foreach (var loot in LootsSO)
            loot.ResetData();
        SaveLoot();
    }

    /// <summary>Deletes every save. The loot items in memory keep their state.</summary>
    public void ClearSaveFile()
    {
        SaveController.Clear();
        LootSavingController.Clear();
        LootboxSlotsController.ResetSave();
        foreach (var box in LootBox)
            box.ResetSave();
        TutorialProvider?.ResetAllTutorialBehaviours();
    }

    public void TryClearSaveOnStart()
    {
        if (ClearSaveOnStart)
            ClearSaveFile();
    }

    private static void SetQualityLevel() =>
        Quality.SetLevel(
            GetIndexOfQualityLevel(
                Device.MemoryMegabytes switch
                {
                    < VeryLowBelowMegabytes => "Very Low",
                    < LowBelowMegabytes => "Low",
                    _ => "Medium",
                }
            )
        );

    /// <summary>
    /// IndexOf gives -1 for a missing name, so the names in SetQualityLevel have to be present in
    /// Quality.Names exactly as written.
    /// </summary>
    private static int GetIndexOfQualityLevel(string name) => Quality.Names.ToList().IndexOf(name);

    private static void EnableDebuger() => Log.IsEnabled = true;

    /// <summary>
    /// Order matters. Both clearing steps come before LoadGame, so that a wiped save makes it take
    /// the first-start path. TryLoadTutorial comes last, because it reads FirsStart, which LoadGame
    /// sets, and uses LevelLoader and MainMenu after their Init.
    /// </summary>
    private void InitializeGame()
    {
        LootSavingController.RewriteToNewSave(LootsSO);
        LoadLoot();
        ClearSaveIfTutorialNotDone();
        TryClearSaveOnStart();
        LevelLoader.Init();
        GameSettings.Initialize();
        SplashCotroller.Init();
        WinController.Init(GoToMaintMenu);
        MainMenu.Init();
        LoadGame();
        TryLoadTutorial();
    }

    private void LoadLoot()
    {
        if (!LootSavingController.IsAnySaveExist())
            return;
        LootSavingController.LoadLootSaveFile(LootsSO, LootsSO.Length);
        LoadLootAsNotFirstStart();
    }

    /// <summary>
    /// Saved arrays and LootsSO are matched by position, so a changed order would give one item's
    /// state to another. LootCount must not exceed the length of LootsSO; if it is smaller, say 3
    /// of 5, the last two items are not loaded and keep the state they had.
    /// </summary>
    private void LoadLootAsNotFirstStart()
    {
        var saved = LootSavingController.SaveLoot;
        for (var i = 0; i < saved.LootCount; i++)
        {
            // Only a MultiplyLootSO takes a card count; for other items the saved number is
            // ignored and 0 is passed.
            var cards = LootsSO[i] is MultiplyLootSO ? saved.PlayerHaveCards[i] : 0;
            LootsSO[i]
                .Load(cards, saved.MarkAsUsedCount[i], saved.Level[i], saved.IsOpen[i], saved.IsAvaliableInShop[i]);
        }
    }

    // Whoever quit during the tutorial starts afresh.
    private void ClearSaveIfTutorialNotDone()
    {
        if (SaveController.IsSaveExist() && !SaveController.CheckOnlyTutorialDone())
            ClearSaveFile();
    }

    private void LoadGame()
    {
        if (!SaveController.IsSaveExist())
        {
            LoadAsFirstStart();
            return;
        }
        SaveController.LoadSaveFile();
        LoadAsNotFirstStart();
    }

    private void LoadAsFirstStart()
    {
        FirsStart = true;
        // An empty SaveStruct goes through the same path as a loaded one, so the counters start
        // from its defaults. GameModeField is left alone here, as there are no saved modes to give
        // it.
        TakeProgress(new SaveStruct());
    }

    private void LoadAsNotFirstStart()
    {
        NameField.NameHasChanged();
        TakeProgress(SaveController.SaveData);
        GameModeField.SetGameModes(SaveController.SaveData.GameModes);
    }

    private void TakeProgress(SaveStruct progress)
    {
        LevelCountData.SetLevelCount(progress.LevelCount);
        LevelCountData.SetLevelNumber(progress.Level);
        LevelCountData.SetTutorialDone(progress.IsTutorialDone);
        LevelCountData.SetHasWinLevels(progress.HasWinLevels);
        WinCounter.SetWinsCount(progress.Wins);
        // The rank is never set below 1: a stored 0 becomes 1, and 4 stays 4.
        PlayerWinRank.SetWinRank(Math.Max(progress.WinRank, 1));
        RateAs.SetRateDone(progress.HasRated);
    }

    private void TryLoadTutorial()
    {
        // Has to run before the check, as it can clear FirsStart and so keep the player in the
        // menu.
        TryDisableTutorial();
        if (!FirsStart)
            return;
        SoundController.Sounds.PlayButtonSound();
        MainMenu.Hide();
        LevelLoader.LoadTutorial();
        LootBoxScene.SetActive(false);
    }

    private void TryDisableTutorial()
    {
        if (LoadTutorial)
            return;
        FirsStart = false;
        // Overrides the flag that TakeProgress set, so that the next SaveGame writes the tutorial
        // as done.
        LevelCountData.SetTutorialDone(true);
    }
}
