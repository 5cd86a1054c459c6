/*
 * Follows the slots through their states: waiting for a start, counting down, openable by an ad,
 * and ready. Each test fills slots through the controller, starts a countdown by hand, lets
 * simulated time pass with Settle, and compares the state names and remaining seconds. Starting a
 * timer changes its own slot, so tests that care about the neighbours also call ChangeOtherStates,
 * passing the state of the slot that started.
 */
using Overpaint.Game.Meta.LootBoxes;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class SlotTests : SlotTest
{
    [Fact]
    public void TheVeryFirstBoxIsTheShortOneAndOnlyOneSlotCountsAtATime()
    {
        Rig.Controller.AddLootboxToSlot(Rig.Slots[0], 0, false);
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 1, false);
        Assert.Equal(["WaitForTimerStart", "WaitForTimerStart", "Empty"], Rig.States);
        Assert.Equal(("5S", "2H"), (Timer(0).TimeToOpenInfoText, Timer(1).TimeToOpenInfoText));

        Rig.Slots[0].StartTimerAndSetTimerActiveState(Timer(0).TimeToOpen, false);
        Rig.Controller.ChangeOtherStates(Rig.Slots[0].ActualState);
        Assert.Equal(["TimerActive", "OpenForADS", "Empty"], Rig.States);

        // Just over the short box's five seconds. When it ends, the second slot goes back from the
        // ad state to waiting for a start.
        Settle(5.1f);
        Assert.Equal(["Ready", "WaitForTimerStart", "Empty"], Rig.States);
        Assert.Equal(1, PersonalLootboxTimer.GetStartTimerCount());
    }

    /// <summary>The menu, and the slots with it, hide for a match; a box won then changes the other slots' states.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlotThatWaitsForAnAdWhileTheMenuIsHiddenWaitsAgainOnceItShows(bool hiddenBeforeItWaits)
    {
        // The grandparent holds the three slots but not the controller or the clock, which stay
        // active while it is hidden.
        var (slot, menu) = (Rig.Slots[1], Rig.Slots[1].Node.Parent!.Parent!);
        Rig.AdSource.IsReady = false;
        Rig.Controller.AddLootboxToSlot(Rig.Slots[0], 0, false);
        Rig.Controller.AddLootboxToSlot(slot, 1, false);
        Rig.Slots[0].StartTimerAndSetTimerActiveState(Timer(0).TimeToOpen, false);
        // With true the slot enters the ad state while already hidden; with false it enters while
        // visible and is hidden half a second later.
        if (hiddenBeforeItWaits)
            menu.SetActive(false);
        Rig.Controller.ChangeOtherStates(Rig.Slots[0].ActualState);
        Settle(0.5f);
        menu.SetActive(false);
        Settle(0.5f);

        menu.SetActive(true);
        Settle(0.5f);
        Assert.Equal("OpenForADS", Rig.States[1]);
        // No ad is loaded yet, so the button is locked and the loading image shows; once one is
        // ready, both must flip without another press.
        Assert.Equal((false, true), (slot.MainButton.Interactable, slot.LootBoxUIView.LoadingImage.ActiveSelf));

        Rig.AdSource.IsReady = true;
        Settle(0.5f);
        Assert.Equal((true, false), (slot.MainButton.Interactable, slot.LootBoxUIView.LoadingImage.ActiveSelf));
    }

    /// <summary>
    /// The box takes 7200 seconds: 30 minutes away leave 5400, while 180 minutes outlast it, so it
    /// comes back ready with 0.
    /// </summary>
    [Theory]
    [InlineData(30, "TimerActive", 5400)]
    [InlineData(180, "Ready", 0)]
    public void ACountdownGoesOnAcrossARestartByTheServersTime(int minutesAway, string state, int left)
    {
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 0, false);
        Rig.Slots[1].StartTimerAndSetTimerActiveState(Timer(1).TimeToOpen, false);
        // Settling also waits for pending requests, so the start is dealt with before the restart.
        Settle();

        RestartAfter(TimeSpan.FromMinutes(minutesAway));

        Assert.Equal(state, Rig.States[1]);
        // The restored countdown has ticked once or twice by the time the test looks.
        Assert.InRange(Timer(1).TimeInSeconds, Math.Max(left - 2, 0), left);
        Assert.Equal(1, PersonalLootboxTimer.GetStartTimerCount());
    }

    [Fact]
    public void ACountdownEndedByAnAdLeavesNoTickBehind()
    {
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 0, false);
        Rig.Slots[1].StartTimerAndSetTimerActiveState(Timer(1).TimeToOpen, false);
        Settle();

        // Takes the box while its countdown is still running, which empties the slot for the next
        // one.
        Rig.Slots[1].ActualState.GetLootbox();
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 0, false);
        // Three seconds give a leftover tick time to show itself in the new box's state or
        // seconds.
        Settle(3);

        Assert.Equal(["Empty", "WaitForTimerStart", "Empty"], Rig.States);
        Assert.Equal(0, Timer(1).TimeInSeconds);
        Assert.Equal((0, 1), (Rig.Boxes.SelectedLootBoxIndex, Rig.Boxes.OpenedBox!.LootBoxesOpenned));
    }

    [Fact]
    public void OnlyItsOwnSlotMakesThePanelOfferToOpen()
    {
        Rig.Controller.AddLootboxToSlot(Rig.Slots[0], 0, false);
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 0, false);
        Rig.Slots[0].StartTimerAndSetTimerActiveState(Timer(0).TimeToOpen, false);
        Rig.Controller.ChangeOtherStates(Rig.Slots[0].ActualState);
        // The panel now belongs to slot 1, and it stays open while slot 0 finishes its five
        // seconds. That finish must not switch the panel to opening.
        Rig.Slots[1].OnLootboxClick();
        Assert.True(Rig.Panel.IsPanelOpen);

        Settle(5.1f);

        Assert.Equal("Ready", Rig.States[0]);
        Assert.False(Rig.Panel.IsCanOpen);
        Assert.Same(Rig.Slots[1], Rig.Panel.LootboxSlot);
    }

    private PersonalLootboxTimer Timer(int slot) => Rig.Slots[slot].PersonalLootboxTimer;
}
