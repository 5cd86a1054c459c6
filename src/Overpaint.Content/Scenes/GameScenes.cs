namespace Overpaint.Content.Scenes;

/// <summary>The game's scenes, in build order.</summary>
public static class GameScenes
{
    public static void Start(World world)
    {
        world.Scenes.Register("Boot", _ => { });
        world.Scenes.Load(0);
    }
}
