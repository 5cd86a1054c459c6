/*
 * Creates the node that holds the game's controllers and ties them to the rest of the main scene
 * in two stages. Build adds the components and passes on what it already has: flags to the
 * settings, the loader to the game controller. What other builders make is looked up in the two
 * Link methods, which the scene calls later. The loader's link is registered before the game
 * controller's.
 */
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Modes.RoyalBattle;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Modes.Turrets;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Paint;
using Overpaint.Game.Paint.Splashes;
using Overpaint.Game.UI.Flags;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Loading;
using Overpaint.Game.UI.Menu;
using Overpaint.Game.UI.Prepare;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Content.Scenes;

/// <summary>The game controller, the level loader and what they save, wired to the rest of the main scene.</summary>
public static class GameFlow
{
    public static void Build(Node root)
    {
        var node = root.Child("Game");
        var flags = node.Add(new FlagManager { Sprites = Flags.All, DefaultFlag = Flags.Default });
        node.Add<MethodTimer>();
        node.Add<Wallet>();
        node.Add<SkinController>();

        // These names must be the ones that GameScenes registers, since a level is loaded by its
        // name.
        var loader = node.Add(
            new LevelLoader
            {
                TutorialLevel = GameScenes.Tutorial,
                TeamBrawlLevel = GameScenes.TeamBrawl,
                RoyalBattleLevel = GameScenes.RoyalBattle,
            }
        );
        // The saving controller, win counter and settings are added to the node while the
        // initialiser runs, so they are there before the controller itself.
        var game = node.Add(
            new GameController
            {
                LootSavingController = node.Add<LootSavingController>(),
                WinCounter = node.Add<WinCounter>(),
                GameSettings = node.Add(new GameSettings { FlagManager = flags }),
                LevelLoader = loader,
                LootBoxScene = root.Child("Loot-box scene"),
                LootsSO = LootCatalogue.Saved,
                LoadTutorial = true,
            }
        );
        // Deferred because parts of the scene are still missing here: the main scene builds its
        // loot boxes after calling this method. An immediate search could not find them.
        root.Scene.Link(() => Link(loader, root.Scene));
        root.Scene.Link(() => Link(game, root.Scene));
    }

    /// <summary>
    /// The loader spans the three modes, so it gets a controller for each, besides the spawners,
    /// input and bots. A new dependency of the loader belongs here if another builder makes it.
    /// </summary>
    private static void Link(LevelLoader loader, Scene scene)
    {
        loader.TutorialLevelController = scene.Find<TutorialLevelController>();
        loader.TeamBrawlLevelController = scene.Find<TeamBrawlLevelController>();
        loader.RoyalBattleLevelController = scene.Find<RoyalBattleLevelController>();
        loader.LoadingField = scene.Find<LoadingField>();
        loader.PaintableController = scene.Find<PaintableController>();
        loader.TurretSpawner = scene.Find<TurretSpawner>();
        loader.TowerSpawner = scene.Find<TowerSpawner>();
        loader.PrepareController = scene.Find<PrepareController>();
        loader.PlayerInputData = scene.Find<PlayerInputData>();
        loader.LevelSettings = scene.Find<LevelSettings>();
        loader.CharacterContainer = scene.Find<CharacterContainer>();
        loader.BotAiController = scene.Find<BotAiController>();
    }

    private static void Link(GameController game, Scene scene)
    {
        game.SplashCotroller = scene.Find<SplashCotroller>();
        game.WinController = scene.Find<WinController>();
        game.NameField = scene.Find<NameField>();
        game.MainMenu = scene.Find<MainMenuController>();
        game.CameraFollow = scene.Find<CameraFollow>();
        game.PlayerWinRank = scene.Find<PlayerWinRank>();
        game.RateAs = scene.Find<RateAs>();
        game.GameModeField = scene.Find<GameModeField>();
        game.LootboxSlotsController = scene.Find<LootboxSlotsController>();
        // Collects as many loot boxes as the tree holds at link time. One added to the scene
        // afterwards is not in this list.
        game.LootBox = [.. scene.Root.GetAllBelow<LootBox>()];
        game.TutorialProvider = scene.Find<TutorialProvider>();
    }
}
