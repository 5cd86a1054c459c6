using Overpaint.Content.Levels;
using Overpaint.Content.Levels.Tutorial;
using Overpaint.Content.Models;

namespace Overpaint.Content.Scenes;

/// <summary>The game's scenes, in build order.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";
    public const string Main = "Main";
    public const string Tutorial = "Tutorial";
    public const string TeamBrawl = "Team Brawl";
    public const string RoyalBattle = "Royal Battle";

    public static void Start(World world)
    {
        ModelWarmUp.Start();
        world.Scenes.Register(Boot, BootScene.Build);
        world.Scenes.Register(Main, MainScene.Build);
        world.Scenes.Register(Tutorial, TutorialWalkway.Build);
        world.Scenes.Register(TeamBrawl, TeamBrawlArena.Build);
        world.Scenes.Register(RoyalBattle, RoyalBattleIsland.Build);
        world.Scenes.Load(Boot);
    }
}
