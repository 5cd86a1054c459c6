/*
 * Checks how the slots' countdowns depend on the time server, with a loopback server whose status
 * and body each test swaps at will. The first tests cover the pure conversions in GameTime. The
 * last two start a countdown, make the server fail or unplug the network, and then follow the
 * slot's state and remaining seconds until good replies return. TimeUrl is read when the rig
 * boots, so a test sets it and restarts before the server is used.
 */
using System.Text.Json;
using Overpaint.Engine.Net;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Tests.Services;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class ServerClockTests : SlotTest
{
    private readonly LoopbackServer _server = new();

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void SmallNumbersGetALeadingZero(int n, string text) => Assert.Equal(text, GameTime.IntToString(n));

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Hours are not carried into days, so 360000
    /// seconds stay 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, "01 : 02 : 05", "01:02:05")]
    [InlineData(360000, "100 : 00 : 00", "100:00:00")]
    [InlineData(59, "00 : 00 : 59", "00:00:59")]
    public void ADurationIsSplitIntoHoursMinutesAndSeconds(float seconds, string label, string text)
    {
        var time = GameTime.ConvertFromSecondsToJSONTime(seconds);
        Assert.Equal((label, text), (time.TextTime, GameTime.ConvertTimeJSONStringToText(time)));
    }

    /// <summary>
    /// From 23:59:30 to 00:00:05 on the next day is 35 seconds; a reply that gives no time counts
    /// as no absence.
    /// </summary>
    [Theory]
    [InlineData("""{"year":2026,"month":12,"day":18,"hour":0,"minute":0,"second":5}""", 35)]
    [InlineData("", 0)]
    [InlineData("<html>", 0)]
    [InlineData("null", 0)]
    public void AnAbsenceIsCountedOnlyFromAReadableTime(string reply, int seconds) =>
        Assert.Equal(seconds, GameTime.SecondsBetween("17/12/2026 23:59:30", GameTime.FromJSONToFormat(reply)));

    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "{}x")]
    [InlineData(503, "")]
    public void AFailedTimeRequestRestoresTheSlotsOffLineAndIsTriedAgain(int status, string reply)
    {
        Rig.Controller.AddLootboxToSlot(Rig.Slots[2], 0, false);
        Rig.Slots[2].StartTimerAndSetTimerActiveState(Rig.Slots[2].PersonalLootboxTimer.TimeToOpen, false);
        Settle();
        _server.Answer = _ => (status, reply);
        TimeUrl = _server.Url;
        var enabled = 0;

        RestartAfter(TimeSpan.FromMinutes(10));
        // Subscribed after the restart, because that replaces the rig and its GameTime.
        Rig.Time.OnInternetEnable += _ => enabled++;
        Settle(2);

        // Still held, so a new box cannot take the place of the saved one.
        Assert.Equal(["Empty", "Empty", "NoConnection"], Rig.States);
        Assert.Equal((0, false), (enabled, Rig.Time.IsEnterWithInternet));

        _server.Answer = _ => (200, Now());
        Settle(GameTime.RetryDelay + 1);

        Assert.Equal(["Empty", "Empty", "TimerActive"], Rig.States);
        // Two hours less the ten minutes away leave 6600 seconds; the 8 below allow for ticks
        // while the test settles.
        Assert.InRange(Rig.Slots[2].PersonalLootboxTimer.TimeInSeconds, 6600 - 8, 6600);
        Assert.Equal(1, enabled);
    }

    [Fact]
    public void ACountdownWhoseStartCouldNotBeStampedKeepsItsSeconds()
    {
        TimeUrl = _server.Url;
        _server.Answer = _ => (200, Now());
        // A restart with no time away, just to make the new address take effect.
        RestartAfter(TimeSpan.Zero);
        Rig.Controller.AddLootboxToSlot(Rig.Slots[1], 0, false);
        _server.Answer = _ => (500, "");
        Rig.Slots[1].StartTimerAndSetTimerActiveState(Rig.Slots[1].PersonalLootboxTimer.TimeToOpen, false);
        Settle(10);
        Assert.Equal("", Rig.Slots[1].PersonalLootboxTimer.TimerStartTime);

        Network.IsUnplugged = true;
        Settle(20);
        Assert.Equal("NoConnection", Rig.States[1]);
        _server.Answer = _ => (200, Now());
        Network.IsUnplugged = false;
        Settle();

        Assert.Equal("TimerActive", Rig.States[1]);
        // The waits of 10, 20 and 1.5 seconds make 31.5, so the count must have run on through the
        // failed stamp and the outage.
        Assert.InRange(Rig.Slots[1].PersonalLootboxTimer.TimeInSeconds, 7200 - 33, 7200 - 30);

        // Now stamped, the countdown also survives a restart.
        RestartAfter(TimeSpan.FromMinutes(60));
        Assert.InRange(Rig.Slots[1].PersonalLootboxTimer.TimeInSeconds, 3600 - 34, 3600 - 30);
    }

    /// <summary>
    /// Called inside the answer lambdas, so each reply carries the test's wall clock at the moment
    /// of the request.
    /// </summary>
    private string Now()
    {
        var now = WallClock.UtcNow;
        return JsonSerializer.Serialize(
            new
            {
                year = now.Year,
                month = now.Month,
                day = now.Day,
                hour = now.Hour,
                minute = now.Minute,
                second = now.Second,
            }
        );
    }
}
