using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Core;

/// <summary>The game's own start-up, booted headless over prepared saves.</summary>
public sealed class GameStartTests : SaveTest
{
    private const string SlotCounter = "addLootBoxCount";
    private const string OpenedBoxes = "LootboxOpennedCount";

    [Fact]
    public void AnAbandonedTutorialWipesProgressAndBoxCountersAndStartsTheTutorialAgain()
    {
        // Seven wins, but the tutorial is not done.
        Put("saving", "06 03000000 02000000 07000000 01000000 00 05000000 01 00 00000000");
        SettingsStore.SetInt(SlotCounter, 3);
        SettingsStore.SetInt(OpenedBoxes, 5);

        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main); steps++)
        {
            Assert.True(steps < 600, "the main scene to load");
            Step();
        }
        Step();

        Assert.Equal(0, World.Scenes.FindAll<WinCounter>().Single().WinsCount);
        Assert.False(LevelCountData.HasWinLevels);
        Assert.Equal((0, 0), (SettingsStore.GetInt(SlotCounter), SettingsStore.GetInt(OpenedBoxes)));
        Assert.All(World.Scenes.FindAll<LootBox>(), box => Assert.Equal(0, box.LootBoxesOpenned));
        Assert.True(GameController.Instance.FirsStart);
        for (var steps = 0; GameController.Instance.LevelLoader.IsLoading; steps++)
        {
            Assert.True(steps < 600, "the tutorial to load");
            Step();
        }
        Assert.True(World.Scenes.IsLoaded(GameScenes.Tutorial));
    }
}
