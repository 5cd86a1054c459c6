/*
 * Boots the real main scene with three filled slots and checks its layout through screen positions
 * and clicks. One test asks whether a press at the centre of each visible picture reaches the
 * slot's button; the other opens the pop-up repeatedly and compares the edges of its buttons. Both
 * start from BootWithThreeBoxes, which leaves the first slot counting down and the others waiting
 * for an ad.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Tests.Core.Saves;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

/// <summary>The menu's box slots as a player presses them, on the real menu.</summary>
public sealed class SlotPressTests : SaveTest
{
    [Fact]
    public void APressOnAnyPillOfASlotIsThePressOfTheSlot()
    {
        var slots = BootWithThreeBoxes();

        foreach (var slot in slots)
        {
            var view = slot.LootBoxUIView;
            // Hidden pictures are left out, so what is checked depends on the state the slot is
            // in.
            foreach (var pill in view.Box.GetAllBelow<Picture>().Where(picture => picture.Node.IsActive))
                Assert.True(
                    Ui.Reaches(pill.Rect.ScreenCentre, view.Button.Node),
                    $"a press on {pill.Node.Name} of a slot in {slot.ActualState.GetType().Name} opens the slot"
                );
        }
    }

    [Fact]
    public void ThePopUpOfABoxThatOnlyAnAdOpensKeepsItsButtonsApartEachTimeItOpens()
    {
        var slots = BootWithThreeBoxes();
        var panel = slots[1].LootBoxInfoPanel;
        var (wait, ad) = (panel.WaitButton.Rect, panel.ADSButton.Rect);
        var places = new List<Vector2>();
        // Opened twice, so a layout that shifts with each opening shows up as a difference between
        // the two recorded places.
        for (var opening = 0; opening < 2; opening++)
        {
            slots[1].LootBoxUIView.Button.Click();
            StepSeconds(0.5f);
            Assert.True(panel.IsPanelOpen);
            places.Add(wait.ScreenCentre);
            // Area is in each rect's own space, so both edges are converted to screen coordinates
            // before they are compared.
            var waitRight = wait.LocalToScreen(wait.Area.Max).X;
            var adLeft = ad.LocalToScreen(ad.Area.Min).X;
            Assert.True(waitRight < adLeft, $"the wait button ({waitRight}) left of the ad button ({adLeft})");
            panel.OnButtonClose();
            StepSeconds(0.5f);
        }
        Assert.Equal(places[0].X, places[1].X, 1);
        Assert.Equal(places[0].Y, places[1].Y, 1);

        // Once the box is ready, the button widens into the open button, within the pop-up's frame.
        slots[1].LootBoxUIView.Button.Click();
        StepSeconds(0.5f);
        // Reports the end of the countdown straight to the open panel, which saves waiting for a
        // real one.
        panel.TimerFinish(slots[1]);
        StepSeconds(0.5f);
        var frame = wait.Node.Parent!.Require<UiRect>();
        Assert.True(frame.LocalToScreen(frame.Area.Min).X < wait.LocalToScreen(wait.Area.Min).X);
        Assert.True(wait.LocalToScreen(wait.Area.Max).X < frame.LocalToScreen(frame.Area.Max).X);
    }

    /// <summary>The menu of a veteran with a box counting down in the first slot and two that only an ad opens now.</summary>
    private LootboxSlot[] BootWithThreeBoxes()
    {
        SaveAVeteran();
        StartToTheMainScene();
        StepSeconds(1);
        var controller = World.Scenes.FindAll<LootboxSlotsController>().Single();
        var slots = controller.LootBoxes;
        foreach (var slot in slots)
            controller.AddLootboxToSlot(slot, 1, false);
        slots[0].StartTimerAndSetTimerActiveState(slots[0].PersonalLootboxTimer.TimeToOpen, false);
        // Starting one countdown does not move the other slots by itself here; this call takes
        // them to the state where an ad opens the box.
        controller.ChangeOtherStates(slots[0].ActualState);
        StepSeconds(1);
        Assert.IsType<LootboxOpenForADSState>(slots[1].ActualState);
        return slots;
    }
}
