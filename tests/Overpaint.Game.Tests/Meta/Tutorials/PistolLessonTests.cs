/*
 * Plays the pistol's lesson through the real scenes, from a saved game to the highlighted upgrade
 * button. The save files and settings are written before GameScenes.Start, so that the game starts
 * from them. From then on the test only presses buttons and steps the world, and reads the
 * lesson's progress from the button that the TutorialView holds in its highlight socket.
 */
using Overpaint.Content.Scenes;
using Overpaint.Content.Screens.Shop;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Tests.Core.Saves;
using Overpaint.Game.UI.Tutorials.Framework;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Tests.Meta.Tutorials;

/// <summary>The pistol's lesson, met in a run that has not opened the gun shop yet, as after every restart.</summary>
public sealed class PistolLessonTests : SaveTest
{
    [Fact]
    public void TheLessonLeadsFromThePistolsCardToTheUpgradeEvenWhenTheShopOpensForTheFirstTime()
    {
        PrepareAPlayerWithPistolCards();
        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        Press("Accept");
        StepUntil(() => World.Scenes.IsLoaded(GameScenes.Main), "the main scene");
        var view = World.Scenes.FindAll<TutorialView>().Single();
        StepUntil(() => Lifted(view) is { Node.Name: "Guns" }, "the lesson to point at the gun shop");

        Lifted(view)!.Click();
        StepUntil(() => Lifted(view) is { Node.Name: "Card upgrade" }, "the lesson to point at the pistol's card");
        Lifted(view)!.Click();
        StepSeconds(1);

        // With nothing lifted the name is null, so a stalled lesson fails here as a mismatch and
        // not as a null reference.
        Assert.Equal("Upgrade", Lifted(view)?.Node.Name);
    }

    /// <summary>
    /// Puts the player past the first tutorial step, with the pistol open and 20 cards for it. The
    /// controller is only needed to write the loot, so its node is destroyed before the scenes
    /// start.
    /// </summary>
    private void PrepareAPlayerWithPistolCards()
    {
        SettingsStore.SetInt("TutorialNumber", 1);
        SettingsStore.SetInt("TutorialFinishedNumber", 1);
        SaveController.Save(new SaveStruct { LevelCount = 2, IsTutorialDone = true });
        var pistol = Array.IndexOf(LootCatalogue.Saved, LootCatalogue.GunOf(WeaponType.Pistol));
        var saved = new SaveLootStruct(LootCatalogue.Saved);
        (saved.IsOpen[pistol], saved.PlayerHaveCards[pistol]) = (true, 20);
        var files = new Node("Loot files").Add(new LootSavingController());
        files.SaveLootsByStruct(saved);
        files.Node.Destroy();
    }

    private void Press(string name) => World.Scenes.FindAll<Button>().First(button => button.Node.Name == name).Click();

    /// <summary>
    /// Tests the condition before each step and allows 900 steps at most, then fails with the given
    /// text, so a lesson that never arrives cannot hang the run.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what)
    {
        for (var steps = 0; !condition(); steps++)
        {
            Assert.True(steps < 900, what);
            Step();
        }
    }

    /// <summary>
    /// Finds the first interactable button under the socket. Null means that the lesson is not
    /// offering anything to press yet, which the callers' patterns treat as not there.
    /// </summary>
    private static Button? Lifted(TutorialView view) =>
        view.HightLightCanvasSocket.GetAllBelow<Button>().FirstOrDefault(button => button.Interactable);
}
