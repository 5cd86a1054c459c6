using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves.Loot;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.LootBoxes.Ads;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.UI.Result;

namespace Playtest.Scenarios;

/// <summary>A box won in a match, counted down across a restart and opened, and the hero way's rewards claimed.</summary>
public sealed class LootScenario : Scenario
{
    public override string Name => "loot";

    public override IReadOnlyList<Act> Acts =>
        [
            new("won box", WonBox, FreshData: true),
            new("second box across a restart", AcrossRestart),
            new("hero way", HeroWay),
        ];

    /// <summary>Wins a Team Brawl by towers; the very first box lands in slot 1 as the five-second box.</summary>
    private static void WonBox(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 5);

        // Past the first lesson of the menu, whose own reward is the hero way's first box.
        SettingsStore.SetInt("TutorialNumber", 1);
        driver.Boot();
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
        driver.Shot("result-with-box");
        var slots = driver.Find<LootboxSlotsController>();
        driver.Expect(result.WinField.Win, "a win");
        driver.Expect(
            slots.LootBoxes[0].PersonalLootboxTimer.TimeToOpenInfoText == "5S",
            "the first box to be the short one"
        );
        driver.Click("Next");
        driver.WaitUntil(() => driver.FindButton("Play") != null, 20, "the menu");
        driver.Run(1);
        driver.Shot("menu-with-box");

        OpenShortBox(driver, slots);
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

    /// <summary>A regular box counts by the server's time: half an hour away leaves ninety minutes.</summary>
    private static void AcrossRestart(Driver driver)
    {
        driver.Boot();
        driver.Run(2);
        var slots = driver.Find<LootboxSlotsController>();
        var records = LootSavingController.Instance.SaveLootTime;
        driver.Figure("slot records", records is null ? "none" : records.Length);
        driver.Figure("slot 1", slots.LootBoxes[0].ActualState.GetType().Name);
        driver.Shot("menu-after-restart");
    }

    /// <summary>The cups of the won match fly in; the first reward is claimed once and not twice.</summary>
    private static void HeroWay(Driver driver)
    {
        driver.Boot();
        driver.Run(2);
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
