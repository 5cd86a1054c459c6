using Overpaint.Engine.Net;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Playtest.Scenarios;

/// <summary>A box won in a match, counted down across a restart and opened, and the hero way's rewards claimed.</summary>
public sealed class LootScenario : Scenario
{
    private const int MatchAttempts = 3;

    public override string Name => "loot";

    public override IReadOnlyList<Act> Acts =>
        [
            new("won box", WonBox, FreshData: true),
            new("regular box", RegularBox),
            new("off line and on again", OffLineAndOnAgain),
            new("half an hour later", HalfAnHourLater),
            new("hero way", HeroWay),
            new("full slots", FullSlots),
            new("the fourth ad in a day", FourthAd),
            new("hero way, a reward of every kind", HeroWayRewards.ClaimEveryKind, FreshData: true),
            new("hero way, after a restart", HeroWayRewards.AfterRestart),
            .. Enumerable
                .Range(0, RouletteRuns.Runs)
                .Select(run => new Act(
                    $"roulette, wardrobe {run + 1}",
                    driver => RouletteRuns.Run(driver, run),
                    FreshData: true,
                    SeedOffset: run
                )),
        ];

    /// <summary>How far the server's clock moves while the game is closed.</summary>
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(30);

    /// <summary>How far the server's clock moves while the game is off line.</summary>
    private static readonly TimeSpan OffLine = TimeSpan.FromMinutes(10);

    /// <summary>Wins a Team Brawl by towers; the very first box lands in slot 1 as the five-second box.</summary>
    private static void WonBox(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 5);

        // Past the menu's first two lessons: the hero way's first box and the pistol's upgrade.
        SettingsStore.SetInt("TutorialNumber", 2);
        SettingsStore.SetInt("TutorialFinishedNumber", 2);

        // The bazooka's lesson is played out in its own scenario.
        SettingsStore.SetInt("BazookaSelectedTutorial", 1);
        driver.Boot();
        PlayUntilWon(driver, "result-with-box");
        driver.Expect(
            driver.Find<LootboxDispenser>().LootTimeText is { Node.ActiveSelf: true, Text: "5S" },
            "the won box to show its slot's five seconds"
        );
        GoOnToMenu(driver);
        var slots = driver.Find<LootboxSlotsController>();
        driver.Expect(
            slots.LootBoxes[0].PersonalLootboxTimer.TimeToOpenInfoText == "5S",
            "the first box to be the short one"
        );
        driver.Shot("menu-with-box");
        OpenShortBox(driver, slots);
    }

    /// <summary>The next box is a two-hour one; its countdown is started and the game closed.</summary>
    private static void RegularBox(Driver driver)
    {
        driver.Boot();
        FollowLessons(driver);
        var slots = WinMatch(driver, "result-second-box");
        var slot = slots.LootBoxes[0];
        driver.Expect(slot.PersonalLootboxTimer.TimeToOpenInfoText == "2H", "a regular box");
        driver.Click(slot.LootBoxUIView.Button);
        driver.Run(0.5f);
        driver.Click("Start timer");
        driver.Run(2);
        driver.Shot("regular-counting");
        driver.Expect(slot.ActualState is LootboxTimerActiveState, "the two hours to run");
        driver.Figure("seconds left before closing", (int)slot.PersonalLootboxTimer.TimeInSeconds);
    }

    /// <summary>
    /// Against a time server on loopback: the counting box takes the server's time, freezes with a banner while the
    /// cable is out, and counts on from the server's time once it is back.
    /// </summary>
    private static void OffLineAndOnAgain(Driver driver)
    {
        using var server = new TimeServer(driver);
        AppSettings.Current = AppSettings.Current with { Services = new() { TimeUrl = server.Url } };
        driver.Boot();
        FollowLessons(driver);
        var time = driver.Find<GameTime>();
        var slot = driver.Find<LootboxSlotsController>().LootBoxes[0];
        var banner = driver.Find<NoConnectionPopUp>();
        driver.WaitUntil(() => time.IsEnterWithInternet, 5, "the server's time");
        var asked = server.Requests;
        driver.Figure("time requests at start", asked);
        driver.Expect(
            asked >= 1 && slot.ActualState is LootboxTimerActiveState,
            "the box counting on the server's time"
        );
        var before = (int)slot.PersonalLootboxTimer.TimeInSeconds;

        Network.IsUnplugged = true;
        driver.WaitUntil(() => banner.IsShowing, 3, "the no-connection banner");
        driver.Expect(slot.ActualState is LootboxNoConnectionState && !time.IsEnterWithInternet, "the box frozen");
        driver.Shot("off-line");
        // Ten minutes pass on the server while the cable is out.
        WallClock.Advance(OffLine);
        driver.Run(2);

        Network.IsUnplugged = false;
        driver.WaitUntil(() => time.IsEnterWithInternet && !banner.IsShowing, 5, "the server's time again");
        driver.Run(1);
        var after = (int)slot.PersonalLootboxTimer.TimeInSeconds;
        driver.Figure("time requests after reconnecting", server.Requests);
        driver.Figure("seconds counted while off line", before - after);
        driver.Expect(server.Requests == asked + 1, "one new request on reconnecting");
        driver.Expect(slot.ActualState is LootboxTimerActiveState, "the box counting again");
        driver.Expect(
            // The server answers in whole seconds, so its two stamps may lie a second less apart than the real span.
            before - after
                >= OffLine.TotalSeconds - 1
                && before - after <= OffLine.TotalSeconds + 15,
            "the time off line counted from the server's clock"
        );
        driver.Shot("on-line-again");
    }

    /// <summary>
    /// Three wins fill the three slots; the fourth finds none free, and its box is opened at once for an ad.
    /// </summary>
    private static void FullSlots(Driver driver)
    {
        driver.Boot();
        FollowLessons(driver);
        var counter = driver.Find<RewardShowCounter>();
        var before = counter.GetCountOfStartedTimerReward;
        for (var win = 0; win < 3; win++)
            WinMatch(driver, $"result-filling-slot-{win + 1}");
        var slots = driver.Find<LootboxSlotsController>();
        driver.Expect(slots.LootBoxes.All(slot => slot.ActualState is not LootboxEmptyState), "every slot full");
        driver.Shot("menu-full-slots");

        PlayUntilWon(driver, "result-full-slots");
        if (driver.FindButton("Later") is not null)
            driver.Click("Later");
        var dispenser = driver.Find<LootboxDispenser>();
        driver.Expect(dispenser.NoSlotCaption.ActiveSelf, "the result to say no slot is free");
        driver.Expect(dispenser.LootTimeText is { Node.ActiveSelf: false }, "no time to open on a box without a slot");
        driver.Expect(driver.FindButton("Next") is not { CanBeClicked: true }, "no going on before deciding");
        driver.Shot("result-no-free-slot");
        driver.Click("Open won box");
        driver.Run(Overpaint.Game.Services.Ads.HouseAds.SecondsToReward + 0.5f);
        driver.Click("Claim");
        driver.Run(0.5f);
        var boxes = driver.Find<BoxContainer>();
        driver.Expect(boxes.IsOpen, "the won box opened at once");
        TurnCardsAndAccept(driver, boxes);
        driver.Expect(counter.GetCountOfStartedTimerReward == before + 1, "the ad opening counted");
        driver.Figure("ad openings today", counter.GetCountOfStartedTimerReward);
        if (driver.FindButton("Later") is not null)
            driver.Click("Later");
        driver.Click("Next");
        BackToMenu(driver);
    }

    /// <summary>The third ad opening of the day goes through; the fourth is refused.</summary>
    private static void FourthAd(Driver driver)
    {
        driver.Boot();
        FollowLessons(driver);
        var counter = driver.Find<RewardShowCounter>();
        var slots = driver.Find<LootboxSlotsController>().LootBoxes;
        var boxes = driver.Find<BoxContainer>();
        driver.Figure("ad openings so far", counter.GetCountOfStartedTimerReward);
        driver.Expect(counter.GetCountOfStartedTimerReward == 2, "two ad openings earlier today");

        driver.Click(slots[0].LootBoxUIView.Button);
        driver.Run(0.5f);
        driver.Click("Open by ad");
        driver.Run(Overpaint.Game.Services.Ads.HouseAds.SecondsToReward + 0.5f);
        driver.Click("Claim");
        driver.Run(0.5f);
        driver.Expect(boxes.IsOpen && counter.GetCountOfStartedTimerReward == 3, "the third ad opening");
        TurnCardsAndAccept(driver, boxes);

        driver.Click(slots[1].LootBoxUIView.Button);
        driver.Run(0.5f);
        driver.Shot("fourth-ad-refused");
        var ad = driver.FindButton("Open by ad");
        if (ad is { CanBeClicked: true })
        {
            driver.Click(ad);
            driver.Run(Overpaint.Game.Services.Ads.HouseAds.SecondsToReward + 0.5f);
        }
        driver.Expect(!boxes.IsOpen && counter.GetCountOfStartedTimerReward == 3, "the fourth ad opening refused");
        driver.Expect(slots[1].ActualState is not LootboxEmptyState, "the box still in its slot");
        driver.Figure("ad openings today", counter.GetCountOfStartedTimerReward);
    }

    private static void TurnCardsAndAccept(Driver driver, BoxContainer boxes)
    {
        var shooter = boxes.Node.GetBelow<Overpaint.Game.Meta.Opening.Reveal.CardShooter>()!;
        driver.WaitUntil(() => shooter.IsCardActivate, 6, "the cards to land");
        for (var i = 0; i < shooter.CardsToTurn; i++)
        {
            driver.Click(shooter.Layout!.Cards[i]);
            driver.Run(0.8f);
        }
        driver.Click("Accept");
        driver.Run(0.5f);
        driver.Expect(!boxes.IsOpen, "the box closed");
    }

    /// <summary>Half an hour later the countdown has ninety minutes left; an ad opens the box at once.</summary>
    private static void HalfAnHourLater(Driver driver)
    {
        WallClock.Advance(Away);
        driver.Boot();
        FollowLessons(driver);
        var slot = driver.Find<LootboxSlotsController>().LootBoxes[0];
        var left = (int)slot.PersonalLootboxTimer.TimeInSeconds;
        driver.Figure("seconds left after half an hour", left);
        driver.Expect(slot.ActualState is LootboxTimerActiveState && left is > 5380 and <= 5400, "about 5400 s left");
        driver.Shot("counting-after-restart");

        var counter = driver.Find<RewardShowCounter>();
        driver.Click(slot.LootBoxUIView.Button);
        driver.Run(0.5f);
        driver.Shot("box-info-counting");
        driver.Click("Open by ad");
        driver.Run(Overpaint.Game.Services.Ads.HouseAds.SecondsToReward + 0.5f);
        driver.Click("Claim");
        driver.Run(0.5f);
        var boxes = driver.Find<BoxContainer>();
        driver.Expect(boxes.IsOpen && slot.ActualState is LootboxEmptyState, "the box opened by the ad");
        driver.Figure("ad openings left", counter.GetShowCount() - counter.GetCountOfStartedTimerReward);
        driver.Expect(counter.GetCountOfStartedTimerReward == 1, "one ad opening counted");
        var shooter = boxes.Node.GetBelow<Overpaint.Game.Meta.Opening.Reveal.CardShooter>()!;
        driver.WaitUntil(() => shooter.IsCardActivate, 5, "the cards to land");
        for (var i = 0; i < shooter.CardsToTurn; i++)
        {
            driver.Click(shooter.Layout!.Cards[i]);
            driver.Run(0.8f);
        }
        driver.Click("Accept");
        driver.Run(0.5f);
        driver.Expect(!boxes.IsOpen, "the menu back");
    }

    /// <summary>Clicks whatever a menu lesson lifts above its overlay, until the lesson lets the menu go.</summary>
    private static void FollowLessons(Driver driver)
    {
        var lessons = driver.Find<TutorialView>();
        var locks = driver.Find<Overpaint.Game.UI.Tutorials.TutorialManager>();
        driver.Run(2.5f);
        driver.WaitUntil(() => !locks.IsLocked, 3, "the menu to unlock");
        for (var clicks = 0; lessons.TutorialPanel.ActiveSelf && clicks < 8; clicks++)
        {
            var lifted = lessons.HightLightCanvasSocket.GetBelow<Overpaint.Engine.UI.Button>();
            driver.Expect(lifted is not null, "a lesson's overlay to show what to click");
            driver.Figure("lesson click", lifted!.Node.Name);
            driver.Click(lifted);
            driver.Run(1);
            driver.WaitUntil(() => !locks.IsLocked, 3, "the menu to unlock");
        }
        driver.Expect(!lessons.TutorialPanel.ActiveSelf, "the lessons to let the menu go");
    }

    /// <summary>Wins a Team Brawl by towers and goes on to the menu.</summary>
    internal static LootboxSlotsController WinMatch(Driver driver, string shot)
    {
        PlayUntilWon(driver, shot);
        GoOnToMenu(driver);
        return driver.Find<LootboxSlotsController>();
    }

    /// <summary>
    /// Plays Team Brawls up to the result of one that is won. The autopilot can lose to the bots, and a lost match
    /// earns no box, so it is played again, a few times at most.
    /// </summary>
    private static void PlayUntilWon(Driver driver, string shot)
    {
        var result = driver.Find<WinController>();
        for (var attempt = 1; ; attempt++)
        {
            driver.PickMode(GameMode.TeamBrawl);
            PlayToWin(driver, result);
            driver.Run(1.6f);
            driver.Shot(shot);
            if (result.WinField.Win)
                return;
            driver.Expect(attempt < MatchAttempts, "a win");
            driver.Figure("match lost, played again", attempt);
            GoOnToMenu(driver);
        }
    }

    private static void GoOnToMenu(Driver driver)
    {
        // At some level counts the game asks for a rating first.
        if (driver.FindButton("Later") is not null)
            driver.Click("Later");
        driver.Click("Next");
        BackToMenu(driver);
        var locks = driver.Find<Overpaint.Game.UI.Tutorials.TutorialManager>();
        driver.WaitUntil(() => !locks.IsLocked, 3, "the menu to unlock");
    }

    /// <summary>Waits for the menu after a result, past any tip shown between matches.</summary>
    private static void BackToMenu(Driver driver)
    {
        // The menu's lessons may take over at once and point at the new box instead.
        var lessons = driver.Find<TutorialView>();
        bool AtMenu() => driver.FindButton("Play") != null || lessons.TutorialPanel.ActiveSelf;
        driver.WaitUntil(() => AtMenu() || driver.FindButton("Continue") != null, 20, "the menu");
        if (!AtMenu() && driver.FindButton("Continue") is { } tip)
        {
            driver.Click(tip);
            driver.WaitUntil(AtMenu, 20, "the menu after the tip");
        }
        driver.Run(1);
    }

    /// <summary>Wins a Team Brawl by towers, up to its result screen.</summary>
    private static void PlayToWin(Driver driver, WinController result)
    {
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 60, "the match to start");
        var towers = driver.Find<TowerSpawner>();
        foreach (var tower in towers.CurentTowers.Where(tower => tower.Team != pilot.Player.Team).ToList())
        {
            for (var end = Time.Now + 90; tower.IsAlive && !result.IsShowing && Time.Now < end; driver.Step())
            {
                if (pilot.IsPlaying)
                    pilot.Shoot(tower, () => !tower.IsAlive || result.IsShowing, 5, range: 13);
            }
        }
        driver.WaitUntil(() => result.IsShowing, 15, "the result screen");
    }

    private static void OpenShortBox(Driver driver, LootboxSlotsController slots)
    {
        var slot = slots.LootBoxes[0];
        driver.Click(slot.LootBoxUIView.Button);
        driver.Run(0.5f);
        driver.Shot("box-info");
        driver.Click("Start timer");
        driver.Expect(slot.ActualState is LootboxTimerActiveState, "the countdown to run");
        driver.Run(2);
        driver.Shot("box-counting");
        driver.WaitUntil(() => slot.ActualState is LootboxReadyState, 6, "the five seconds");
        driver.Shot("box-ready");
        driver.Click(slot.LootBoxUIView.Button);
        var boxes = driver.Find<BoxContainer>();
        driver.Run(0.5f);
        driver.Shot("box-dropping");
        driver.Run(0.9f);
        driver.Shot("box-bursting");
        var shooter = boxes.Node.GetBelow<Overpaint.Game.Meta.Opening.Reveal.CardShooter>()!;
        driver.WaitUntil(() => shooter.IsCardActivate, 5, "the cards to land");
        driver.Shot("cards-face-down");
        for (var i = 0; i < shooter.CardsToTurn; i++)
        {
            driver.Click(shooter.Layout!.Cards[i]);
            driver.Run(0.8f);
        }
        driver.Shot("cards-turned");
        driver.Expect(shooter.TurnedCount == 3, "three cards turned");
        driver.Click("Accept");
        driver.Run(0.5f);
        driver.Expect(slot.ActualState is LootboxEmptyState && !boxes.IsOpen, "the slot empty and the menu back");
        driver.Figure("box opened from slot", 1);
    }

    /// <summary>The cups of the won match fly in; the first reward is claimed once and not twice.</summary>
    private static void HeroWay(Driver driver)
    {
        driver.Boot();
        FollowLessons(driver);
        var pass = driver.Find<BattlePass>();
        driver.Figure("cups", pass.PlayerBattlePass.CupCount);
        driver.Figure("hero way step", pass.Level);
        driver.Click("Hero way bar");
        driver.Run(0.6f);
        driver.Shot("hero-way");
        var first = pass.Steps[0].Revards!;
        driver.Expect(first.IsReadyToGet, "the first reward to be ready after a win");
        driver.Click(first);
        driver.Run(2);
        driver.Shot("hero-way-box");
        driver.Expect(first.IsGeted, "the first reward taken");
        driver.Expect(LootSavingController.Instance.SaveBattlePassStruct.OpenItemsIndex.Contains(0), "its claim saved");
        var counter = driver.Find<RewardShowCounter>();
        driver.Figure("ad openings left", counter.GetShowCount() - counter.GetCountOfStartedTimerReward);
    }
}
