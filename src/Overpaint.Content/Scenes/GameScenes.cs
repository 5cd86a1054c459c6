using Overpaint.Content.Levels;
using Overpaint.Content.Levels.Tutorial;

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
        world.Scenes.Register(Boot, BootScene.Build);
        world.Scenes.Register(Main, MainScene.Build);
        // PENDING(motion): world.Scenes.Register(Tutorial, root => TutorialWalkway.Build(root));
        // PENDING(motion): world.Scenes.Register(TeamBrawl, root => TeamBrawlArena.Build(root));
        // PENDING(motion): world.Scenes.Register(RoyalBattle, root => RoyalBattleIsland.Build(root));
        world.Scenes.Load(Boot);
    }
}
