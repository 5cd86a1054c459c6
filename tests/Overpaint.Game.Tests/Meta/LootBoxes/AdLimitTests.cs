/*
 * Checks the daily limit on opening boxes by watching ads: three openings, each with its own timer
 * of 86400 seconds. OnRewardWatched starts an entry, Settle lets time pass and the server's stamp
 * arrive, and RestartAfter brings the game back after a time away, when the stamps tell how much
 * the timers have aged.
 */
using Overpaint.Engine.Net;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.LootBoxes.Ads;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class AdLimitTests : SlotTest
{
    [Fact]
    public void ThreeOpeningsByAdUseTheDayAndAFourthIsRefused()
    {
        var blocks = 0;
        Rig.Counter.OnBlockReward += () => blocks++;
        Rig.Counter.OnRewardWatched();
        // Ten seconds pass before the other two openings, so the first entry has the shortest
        // timer and reads just under 23:59:50.
        Settle(10);
        Rig.Counter.OnRewardWatched();
        Rig.Counter.OnRewardWatched();
        Settle();

        Assert.Equal((true, 1), (Rig.Counter.IsCanNotWatchReward, blocks));
        Assert.Matches("^23:59:4[89]$", Rig.Counter.GetShortestTimerTime());

        Rig.Counter.OnRewardWatched();
        Assert.Equal(["YOU NEED CHECK THIS BEFORE"], TakeErrors());
        // The refused fourth call logs its error and starts no timer.
        Assert.Equal(3, Rig.Counter.GetCountOfStartedTimerReward);
    }

    [Theory]
    [InlineData(25, 0)]
    [InlineData(1, 82800)]
    public void AReconnectionAgesTheEntriesByTheServersTime(int hoursAway, int left)
    {
        Rig.Counter.OnRewardWatched();
        Settle();

        RestartAfter(TimeSpan.FromHours(hoursAway));

        // After 25 hours the day is over and the timer stands at 0; after one hour 86400 - 3600 =
        // 82800 are left. Up to three seconds may have gone by around the restart.
        Assert.InRange(Rig.Counter.Entries[0].TimerTime, Math.Max(left - 3, 0), left);
        Assert.Equal("", Rig.Counter.GetShortestTimerTime());
    }

    [Fact]
    public void AnEntryWhoseStampFailedKeepsItsSecondsAndIsStampedLater()
    {
        Network.IsUnplugged = true;
        Rig.Counter.OnRewardWatched();
        Settle(10);
        Assert.Equal("", Rig.Counter.Entries[0].StartLootboxTime);

        Network.IsUnplugged = false;
        Settle();
        Assert.NotEqual("", Rig.Counter.Entries[0].StartLootboxTime);
        // The ten seconds spent offline still count, though no stamp had been made.
        Assert.InRange(Rig.Counter.Entries[0].TimerTime, 86400 - 13, 86400 - 10);

        RestartAfter(TimeSpan.FromHours(2));
        // Two hours away take the timer to 79200, less the seconds it had already run before it
        // was stamped.
        Assert.InRange(Rig.Counter.Entries[0].TimerTime, 79200 - 14, 79200 - 10);
    }

    [Fact]
    public void AnAdButtonHiddenWhileAViewCameBackIsPressableWhenShownAgain()
    {
        var node = new Node("Ad button");
        var button = node.Add(new Button());
        node.Add(new RewardButtonView { RewardShowCounter = Rig.Counter });
        for (var i = 0; i < 3; i++)
            Rig.Counter.OnRewardWatched();
        Settle();
        Assert.False(button.Interactable);

        node.SetActive(false);
        // The reset happens while the button's node is inactive, so the view has to catch up when
        // it is shown again.
        Rig.Counter.ResetRewards(1);
        node.SetActive(true);

        Assert.True(button.Interactable);
    }
}
