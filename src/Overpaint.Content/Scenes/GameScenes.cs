using Overpaint.Content.Levels;
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Models;
using Overpaint.Engine.Storage;

namespace Overpaint.Content.Scenes;

/// <summary>The game's scenes, in build order.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Main = "Main";
    public const string Tutorial = "Tutorial";
    public const string TeamBrawl = "Team Brawl";
    public const string RoyalBattle = "Royal Battle";

    private static int _isPrepared;

    /// <summary>
    /// Starts on worker threads what the first scenes will need and what depends on no world, so that it goes on while
    /// the window opens. Calling it again does nothing.
    /// </summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref _isPrepared, 1) == 1)
            return;
        SettingsStore.Prepare();
        ModelWarmUp.Start();
    }

    public static void Start(World world)
    {
        Prepare();
        world.Scenes.Register(Boot, BootScene.Build);
        world.Scenes.Register(Main, MainScene.Build);
        world.Scenes.Register(Tutorial, TutorialWalkway.Build);
        world.Scenes.Register(TeamBrawl, TeamBrawlArena.Build);
        world.Scenes.Register(RoyalBattle, RoyalBattleIsland.Build);
        world.Scenes.Load(Boot);
    }
}
