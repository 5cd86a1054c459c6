/*
 * Boots the game's real scenes over saves written beforehand and looks at the state the player
 * would meet. Everything has to be stored before the scenes start, since start-up is what reads
 * it. One test begins with a tutorial left unfinished, the other with a finished player who owns
 * an unseen cosmetic.
 */
using Overpaint.Content.Scenes;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.Draws;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Core;

/// <summary>The game's own start-up, booted headless over prepared saves.</summary>
public sealed class GameStartTests : SaveTest
{
    /// <summary>
    /// These must match the keys the game itself uses, or the wipe would leave the seeded 3 and 5
    /// in place.
    /// </summary>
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
        // The main scene is waited for only after this click, which accepts the opening screen.
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main); steps++)
        {
            // The step limit turns a load that never finishes into a failure instead of an endless
            // loop.
            Assert.True(steps < 600, "the main scene to load");
            Step();
        }
        Step();

        Assert.Equal(0, World.Scenes.FindAll<WinCounter>().Single().WinsCount);
        Assert.False(LevelCountData.HasWinLevels);
        // The counters live in the settings store and not in the progress file, so replacing that
        // file alone would not clear them.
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

    [Fact]
    public void TheShopButtonShowsItsDotForACosmeticNotYetLookedAtWhenTheMenuFirstShows()
    {
        // A veteran who has won a crown and not yet looked at it in the shop.
        SaveController.Save(
            new SaveStruct
            {
                LevelCount = 1,
                LevelLoop = 1,
                WinRank = 1,
                IsTutorialDone = true,
            }
        );
        SettingsStore.SetInt("TutorialNumber", 5);
        SettingsStore.SetInt("TutorialFinishedNumber", 6);
        var files = new Node("Loot files").Add(new LootSavingController());
        var saved = new SaveLootStruct(LootCatalogue.Saved);
        // The saved arrays run parallel to the catalogue, so the crown's place there is its index
        // in each of them.
        var crown = Array.FindIndex(LootCatalogue.Saved, loot => loot.AssetName == "CrownLootSO");
        (saved.IsOpen[crown], saved.IsAvaliableInShop[crown], saved.MarkAsUsedCount[crown]) = (true, true, 1);
        files.SaveLootsByStruct(saved);
        // The helper goes before the game starts, so the game can learn of the crown only from
        // what was stored.
        files.Node.Destroy();

        StartToTheMainScene();
        Step(3);

        Assert.True(World.Scenes.FindAll<NewShopItemDetector>().Single().RedDot.ActiveSelf);
    }
}
