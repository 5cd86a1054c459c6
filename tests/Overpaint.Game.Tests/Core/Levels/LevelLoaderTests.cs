/*
 * Checks that a level asked for while another is still unloading is loaded afterwards. The
 * constructor boots the game, accepts the opening screen and waits for the tutorial level, so a
 * test starts with a level fully loaded. StepUntil then drives the world until loading and
 * unloading have both ended.
 */
using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Modes.TeamBrawl;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Core.Levels;

/// <summary>The level scenes of the game's own main scene, booted headless on a first run, which starts the tutorial.</summary>
public sealed class LevelLoaderTests : SaveTest
{
    private const int Patience = 600;

    public LevelLoaderTests()
    {
        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        // Both conditions are needed, because the test may only leave the level once the loader
        // has finished its own work.
        StepUntil(() => World.Scenes.IsLoaded(GameScenes.Tutorial) && !Loader.IsLoading);
    }

    private LevelLoader Loader => World.Scenes.FindAll<LevelLoader>().Single();

    [Fact]
    public void PlayPressedWhileTheLastLevelUnloadsWaitsForItAndThenLoadsTheNext()
    {
        var unloads = 0;
        Loader.OnUnloaded = () => unloads++;
        World.Scenes.FindAll<TutorialLevelController>().Single().LeaveLevel();
        Assert.True(Loader.IsUnloading);

        // No step runs between leaving and this call, so the request is sure to arrive during the
        // unload.
        GameController.Instance.PlayLevelOfGameMode(GameMode.TeamBrawl);
        StepUntil(() => !Loader.IsLoading && !Loader.IsUnloading);

        Assert.Equal(1, unloads);
        Assert.False(World.Scenes.IsLoaded(GameScenes.Tutorial));
        Assert.True(World.Scenes.IsLoaded(GameScenes.TeamBrawl));
        var brawl = World.Scenes.FindAll<TeamBrawlLevelController>().Single();
        // The level must belong to the new scene, not be a leftover of the tutorial.
        Assert.Equal(GameScenes.TeamBrawl, brawl.CurrentLevel.Node.Scene.Name);
        Assert.True(brawl.IsLevelActive);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs none. After 600
    /// steps the test fails.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var steps = 0; !done(); steps++)
        {
            Assert.True(steps < Patience, "the level to settle");
            Step();
        }
    }
}
