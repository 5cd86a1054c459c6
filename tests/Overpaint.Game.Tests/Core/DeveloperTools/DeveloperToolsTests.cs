/*
 * Exercises the developer tools: a countdown, a time scale label, a health bar with a delayed back
 * bar, the bot weapon switches and a cheat that hides the interface. Components are built on bare
 * nodes, then driven by simulated time or by direct calls to their input handlers. The weapon
 * switches are static state in WeaponManager, so Dispose puts them back for the tests that follow.
 * The health bar logs a line through the error channel when its back bar settles, and the tests
 * count those lines to tell how many drains took place.
 */
using System.Globalization;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.DeveloperTools;
using Overpaint.Game.Core.DeveloperTools.Rigs;
using Overpaint.Game.Weapons;
using Timer = Overpaint.Game.Core.DeveloperTools.Rigs.Timer;

namespace Overpaint.Game.Tests.Core.DeveloperTools;

public sealed class DeveloperToolsTests : WorldTest
{
    public override void Dispose()
    {
        // The switches are the game's own, and outlive a world.
        (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon) = (false, false);
        WeaponManager.DebugBotWeapon = WeaponType.Pistol;
        base.Dispose();
    }

    /// <summary>
    /// Starting at 3661, which is 1:01:01, 62 ticks leave 3599, or 59:59, so the borrow has to pass
    /// through both minutes and hours. Starting at 2, two ticks reach zero and the timer is no
    /// longer active.
    /// </summary>
    [Theory]
    [InlineData(61, 1, 0, 1, 0, 60)]
    [InlineData(60, 1, 0, 0, 59, 59)]
    [InlineData(3600, 1, 0, 59, 59, 3599)]
    [InlineData(3661, 62, 0, 59, 59, 3599)]
    [InlineData(2, 2, 0, 0, 0, 0)]
    public void ACountdownBorrowsFromMinutesAndHours(
        int start,
        int ticks,
        int hours,
        int minutes,
        int seconds,
        int left
    )
    {
        var timer = new Node("Timer").Add<Timer>();
        timer.TimerStart(start);
        for (var i = 0; i < ticks; i++)
            timer.AddSecond();

        Assert.Equal(
            (hours, minutes, seconds, left),
            (timer.Hours, timer.Minutes, timer.Seconds, timer.GetTimeToTimerFinish())
        );
        Assert.Equal(left > 0, timer.IsTimerActive());
    }

    [Fact]
    public void ACountdownTicksOnceASecondAndStopsAtZero()
    {
        var timer = new Node("Timer").Add<Timer>();
        timer.TimerStart(3);
        // The first step stops just short of a second and the next just past it, at 1.05, which
        // places the tick between them. The five seconds that follow are more than the two left,
        // so the count must stop at 0 and not go negative.
        StepSeconds(0.95f);
        Assert.Equal(3, timer.GetTimeToTimerFinish());
        StepSeconds(0.1f);
        Assert.Equal(2, timer.GetTimeToTimerFinish());
        StepSeconds(5);
        Assert.Equal(0, timer.GetTimeToTimerFinish());
        Assert.False(timer.IsTimerActive());
        Assert.Equal(("09", "10"), (Timer.IntToString(9), Timer.IntToString(10)));
    }

    [Fact]
    public void TheTimeScaleReadsTheSameOnAMachineThatWritesCommasInNumbers()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would write 0,5, so the label has to format its number
            // independently of the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var label = new Node("Text").Add(new Label());
            new Node("TimeScale").Add(new TimeScaleDebug { Text = label });
            Time.Scale = 0.5f;
            Step();
            Assert.Equal("TimeScale: 0.5", label.Text);
        }
        finally
        {
            // The culture belongs to the thread, not to the test's world, so it is restored even
            // when the assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AHitMovesTheFrontBarAtOnceAndTheBackBarAfterAPause()
    {
        var bar = HealthBar();
        bar.Hit(15);
        Assert.Equal(85, bar.Health);

        // At 0.2 seconds the front bar has already arrived while the back bar has not moved. By
        // 0.8 seconds in all, the back bar has finished too.
        StepSeconds(0.2f);
        Assert.Equal(0.85f, bar.FastFrame.Fill, 0.001f);
        Assert.Equal(1, bar.SlowFrame.Fill);

        StepSeconds(0.6f);
        Assert.Equal(0.85f, bar.SlowFrame.Fill, 0.001f);
        // The line is cut to 35 characters, which ends it right after 0.85, so further digits of
        // the float do not matter.
        Assert.Equal(["ENDED. _slowFrame.fillAmount = 0.85"], TakeErrors().Select(line => line[..35]));
        Assert.Equal(bar.SlowFrame.Color.WithAlpha(1), bar.FastFrame.Color);
        Assert.Equal(0.5f, bar.SlowFrame.Color.A);
    }

    [Fact]
    public void AHitWhileTheBackBarDrainsKeepsItDrainingWithoutAPause()
    {
        var bar = HealthBar();
        bar.Hit(15);
        StepSeconds(0.6f);
        var draining = bar.SlowFrame.Fill;
        // The range proves that the back bar is in motion, neither still waiting at 1 nor settled
        // at 0.85. The second hit is only meaningful in that state.
        Assert.InRange(draining, 0.86f, 0.999f);

        bar.Hit(15);
        Step();
        Assert.True(bar.SlowFrame.Fill < draining);
        // This comparison decides the pause: a back bar still above the share held before the hit
        // is already draining and goes on at once.
        Assert.True(bar.FrameRounded > bar.HealthRounded);
        StepSeconds(2);
        Assert.Equal(0.7f, bar.SlowFrame.Fill, 0.001f);
        // Two hits joined into one drain leave one closing line, not two.
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void TheBarRoundsTheFillAsItStandsBeforeChoosingToPause()
    {
        // 0.12345f lies just above the midpoint, so it rounds up, above the old share, and the back bar does not wait.
        var bar = HealthBar();
        // This leaves a health of 12.34, a share of 0.1234. The fill is then set by hand to
        // 0.12345, which rounds to 0.1235, so the next hit finds the back bar ahead by the
        // smallest step that rounding can show.
        bar.Hit(100 - 12.34f);
        bar.SlowFrame.Fill = 0.12345f;
        bar.Hit(10);
        Step();

        // HealthRounded still holds the share from before the last hit, although that hit has
        // taken another 10 off.
        Assert.Equal((0.1235f, 0.1234f), (bar.FrameRounded, bar.HealthRounded));
        Assert.True(bar.SlowFrame.Fill < 0.12345f);
    }

    [Fact]
    public void AnEmptyBarIgnoresHits()
    {
        var bar = HealthBar();
        // A hit larger than the health left stops at 0. Its closing line is taken out below, so
        // the final check sees only what the second hit might log.
        bar.Hit(150);
        StepSeconds(3);
        TakeErrors();
        bar.Hit(15);
        StepSeconds(3);
        Assert.Equal(0, bar.Health);
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// Indexes run from 0 to 7, and anything outside falls back to the pistol. Pistol therefore
    /// answers to several indexes but has only 0 as its own, which is why the reverse lookup is
    /// checked inside the range alone.
    /// </summary>
    [Theory]
    [InlineData(-1, WeaponType.Pistol)]
    [InlineData(0, WeaponType.Pistol)]
    [InlineData(1, WeaponType.MachineGun)]
    [InlineData(2, WeaponType.SniperRifle)]
    [InlineData(3, WeaponType.Bazooka)]
    [InlineData(4, WeaponType.Bloblobber)]
    [InlineData(5, WeaponType.GrenadeGun)]
    [InlineData(6, WeaponType.AutomaticRifle)]
    [InlineData(7, WeaponType.ShotGun)]
    [InlineData(8, WeaponType.Pistol)]
    public void TheDropDownsOfferEveryWeaponButTheRoller(int index, WeaponType weapon)
    {
        Assert.Equal(weapon, DebugWeapons.FromIndex(index));
        if (index is >= 0 and <= 7)
            Assert.Equal(index, DebugWeapons.IndexOf(weapon));
    }

    [Fact]
    public void TheBotWeaponSwitchesExcludeEachOtherAndTheDropDownPicksTheWeapon()
    {
        // The switches are set before the panel exists, because the panel must take its opening
        // state from them.
        WeaponManager.UseRandomBotWeapon = true;
        WeaponManager.DebugBotWeapon = WeaponType.Bazooka;
        var panel = new Node("Bot weapon");
        var debug = panel.Add(
            new BotWeaponDebug
            {
                DropDown = panel.Child("Drop-down").Add<DebugDropDown>(),
                EnableOneToggle = panel.Child("One").Add<DebugToggle>(),
                EnableAllToggle = panel.Child("All").Add<DebugToggle>(),
            }
        );
        Assert.Equal((3, false, true), (debug.DropDown.Value, debug.EnableOneToggle.IsOn, debug.EnableAllToggle.IsOn));

        debug.EnableOneToggle.SetIsOn(true);
        Assert.Equal((true, false), (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon));
        Assert.False(debug.EnableAllToggle.IsOn);

        debug.EnableAllToggle.SetIsOn(true);
        Assert.Equal((false, true), (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon));
        Assert.False(debug.EnableOneToggle.IsOn);

        // Turning one switch off does not turn the other on, so both may be off together.
        debug.EnableAllToggle.SetIsOn(false);
        Assert.Equal((false, false), (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon));

        debug.DropDown.SetValue(7);
        Assert.Equal(WeaponType.ShotGun, WeaponManager.DebugBotWeapon);
        // A release steps to the next entry, and from the last one, 7, it wraps round to 0.
        debug.DropDown.OnRelease(new UiPointer(default, default, default, IsMouse: true, IsInside: true));
        Assert.Equal((0, WeaponType.Pistol), (debug.DropDown.Value, WeaponManager.DebugBotWeapon));
    }

    [Fact]
    public void TheHideCheatFlipsTheInterfaceAndTheCameraOnEachPress()
    {
        var root = new Node("Cheat");
        var cheat = root.Add(
            new UIHideCheat
            {
                Group = root.Child("Menu").Add<UiGroup>(),
                Group2 = root.Child("Hud").Add<UiGroup>(),
                Camera = root.Child("Camera").Add<Camera>(),
            }
        );
        var press = new UiPointer(default, default, default, IsMouse: true, IsInside: true);

        // The same press both hides and restores, so the cheat has to remember its state between
        // calls.
        cheat.OnPress(press);
        Assert.Equal((0f, 0f, false), (cheat.Group.Alpha, cheat.Group2.Alpha, cheat.Camera.Enabled));
        cheat.OnPress(press);
        Assert.Equal((1f, 1f, true), (cheat.Group.Alpha, cheat.Group2.Alpha, cheat.Camera.Enabled));
    }

    /// <summary>
    /// Builds a full bar of 100 health. Both pictures must be set, since a hit moves the two
    /// separately.
    /// </summary>
    private static HealthController HealthBar()
    {
        var node = new Node("Health bar");
        return node.Add(
            new HealthController
            {
                FastFrame = node.Child("Fast").Add<Picture>(),
                SlowFrame = node.Child("Slow").Add<Picture>(),
                Gradient = new Gradient((0, Color.Hex("#F4362C")), (1, Color.Hex("#5BD43B"))),
            }
        );
    }
}
