using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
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
    public override string Name => "loot";

    public override IReadOnlyList<Act> Acts =>
        [
            new("won box", WonBox, FreshData: true),
            new("regular box", RegularBox),
            new("half an hour later", HalfAnHourLater),
            new("hero way", HeroWay),
        ];

    /// <summary>How far the server's clock moves while the game is closed.</summary>
    private static readonly TimeSpan Away = TimeSpan.FromMinutes(30);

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
        var slots = WinMatch(driver, "result-with-box");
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

    /// <summary>Half an hour later the countdown has ninety minutes left; an ad opens the box at once.</summary>
    private static void HalfAnHourLater(Driver driver)
    {
        Overpaint.Engine.Net.WallClock.Advance(Away);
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
    private static LootboxSlotsController WinMatch(Driver driver, string shot)
    {
        var result = driver.Find<WinController>();
        driver.PickMode(GameMode.TeamBrawl);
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
        driver.Run(1.6f);
        driver.Shot(shot);
        driver.Expect(result.WinField.Win, "a win");

        // At some level counts the game asks for a rating first.
        if (driver.FindButton("Later") is not null)
            driver.Click("Later");
        driver.Click("Next");
        // The menu's lessons may take over at once and point at the new box instead.
        var lessons = driver.Find<TutorialView>();
        driver.WaitUntil(() => driver.FindButton("Play") != null || lessons.TutorialPanel.ActiveSelf, 20, "the menu");
        driver.Run(1);
        var locks = driver.Find<Overpaint.Game.UI.Tutorials.TutorialManager>();
        driver.WaitUntil(() => !locks.IsLocked, 3, "the menu to unlock");
        return driver.Find<LootboxSlotsController>();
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
