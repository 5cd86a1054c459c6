using Overpaint.Content.Scenes;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

/// <summary>The menu's box slots as a player presses them, on the real menu.</summary>
public sealed class SlotPressTests : SaveTest
{
    [Fact]
    public void APressOnAnyPillOfASlotIsThePressOfTheSlot()
    {
        SettingsStore.SetInt("TutorialNumber", 5);
        SettingsStore.SetInt("TutorialFinishedNumber", 6);
        foreach (
            var lesson in (string[])["ShortLootBoxTimerTutorial", "LootboxOpenTutorial", "BazookaSelectedTutorial"]
        )
            SettingsStore.SetInt(lesson, 1);
        SaveController.Save(new SaveStruct { LevelCount = 3, IsTutorialDone = true });
        World.Install(new RenderSystem(new HeadlessGraphics()));
        GameScenes.Start(World);
        Step(3);
        World.Scenes.FindAll<Button>().First(button => button.Node.Name == "Accept").Click();
        for (var steps = 0; !World.Scenes.IsLoaded(GameScenes.Main); steps++)
        {
            Assert.True(steps < 900, "the main scene");
            Step();
        }
        StepSeconds(1);

        // One box counting down, one that only an ad opens now, one waiting for its start.
        var controller = World.Scenes.FindAll<LootboxSlotsController>().Single();
        var slots = controller.LootBoxes;
        foreach (var slot in slots)
            controller.AddLootboxToSlot(slot, 1, false);
        slots[0].StartTimerAndSetTimerActiveState(slots[0].PersonalLootboxTimer.TimeToOpen, false);
        controller.ChangeOtherStates(slots[0].ActualState);
        StepSeconds(1);
        Assert.IsType<LootboxOpenForADSState>(slots[1].ActualState);

        foreach (var slot in slots)
        {
            var view = slot.LootBoxUIView;
            foreach (var pill in view.Box.GetAllBelow<Picture>().Where(picture => picture.Node.IsActive))
                Assert.True(
                    Ui.Reaches(pill.Rect.ScreenCentre, view.Button.Node),
                    $"a press on {pill.Node.Name} of a slot in {slot.ActualState.GetType().Name} opens the slot"
                );
        }
    }
}
