using System.Diagnostics.CodeAnalysis;
using Overpaint.Engine.Storage;
using Overpaint.Engine.UI;
using Overpaint.Game.Core;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.UI.Tutorials;
using Overpaint.Game.UI.Tutorials.Framework;
using Playtest.Scenarios.Menus;

namespace Playtest.Scenarios;

/// <summary>
/// The menu's six lessons, played through input alone: once in one go, with the match that comes between the
/// pistol and the first box, and once with the game closed and started again after every lesson.
/// </summary>
public sealed class MenuTutorialsScenario : Scenario
{
    public override string Name => "menu-tutorials";

    public override IReadOnlyList<Act> Acts =>
        [
            new("all six in order", InOrder, FreshData: true),
            new("first lesson", FirstLesson, FreshData: true, SeedOffset: 1),
            new("after a restart: pistol", driver => AfterRestart(driver, step: 1, Events[3..8])),
            new("after a restart and a match: short box", ShortBoxAfterRestart),
            new("after a restart: open it", driver => AfterRestart(driver, step: 3, Events[10..11])),
            new("after a restart: bazooka", driver => AfterRestart(driver, step: 4, Events[11..13])),
            new("after a restart: health", driver => AfterRestart(driver, step: 5, Events[13..])),
            new("pistol upgraded already", PistolUpgradedAlready, FreshData: true, SeedOffset: 2),
            new("killed as the first box opens", KilledAsTheFirstBoxOpens, FreshData: true, SeedOffset: 3),
            new("after that kill: the first lesson again", AfterTheFirstBoxKill),
            new("killed during the short box's show", KilledDuringTheShortBoxShow, FreshData: true, SeedOffset: 5),
            new("after that kill: the bazooka", driver => AfterRestart(driver, step: 4, Events[11..13])),
        ];

    /// <summary>What the lessons report, in the order a player meets them.</summary>
    private static readonly string[] Events =
    [
        "1_hero_way_panel_click",
        "2_lootbox_open",
        "3_hero_way_back_button_click",
        "4_shop_open",
        "5_pistol_info_panel_open",
        "6_pistol_Upgrade",
        "7_pistol_info_panel_close",
        "8_gun_shop_close",
        "9_lootbox_info_panel_open",
        "10_lootbox_timer_start",
        "11_lootbox_open",
        "12_shop_open",
        "13_bazooka_selected",
        "14_HP_upgrade",
    ];

    private const string EventLine = "!!!  tutorial_step:  ";
    private const int Lessons = 6;

    private static void InOrder(Driver driver)
    {
        var heard = Listen();
        NewPlayer(driver);
        driver.Boot();
        LootScenario.WinMatch(driver, "lessons-first-win");
        Follow(driver, untilStep: 2, "after the first win");
        driver.Expect(Step(driver) == 1, "the pistol's lesson to wait for the next match");
        LootScenario.WinMatch(driver, "lessons-second-win");
        Follow(driver, untilStep: Lessons, "after the second win");
        driver.Expect(Finished(driver) == Lessons, "all six lessons finished");
        Check(driver, heard, Events);
    }

    private static void FirstLesson(Driver driver)
    {
        var heard = Listen();
        NewPlayer(driver);
        driver.Boot();
        LootScenario.WinMatch(driver, "first-lesson-win");
        Follow(driver, untilStep: 1, "the hero way's lesson");
        Check(driver, heard, Events[..3]);
    }

    /// <summary>
    /// A player whose pistol is upgraded before the lessons begin: the hero way's lesson hands on past the pistol's,
    /// and the match after it brings the short box's lesson.
    /// </summary>
    private static void PistolUpgradedAlready(Driver driver)
    {
        var heard = Listen();
        NewPlayer(driver);
        MenusScenario.PrepareLoot((index, saved) => saved.Level[index("PistolLootSO")] = 1);
        driver.Boot();
        LootScenario.WinMatch(driver, "upgraded-first-win");
        Follow(driver, untilStep: 2, "the hero way's lesson");
        driver.Expect(Step(driver) == 2, "the pistol's lesson passed over");
        LootScenario.WinMatch(driver, "upgraded-second-win");
        Follow(driver, untilStep: 3, "the short box's lesson");
        Check(driver, heard, [.. Events[..3], .. Events[8..10]]);
    }

    /// <summary>
    /// The first box only comes from the match after the pistol's lesson, so the restart is followed by that match.
    /// The box's five seconds run out before the game is closed, so that the next start finds it ready.
    /// </summary>
    private static void ShortBoxAfterRestart(Driver driver)
    {
        var heard = Listen();
        driver.Boot();
        driver.Run(3);
        driver.Expect(
            Step(driver) == 1 && !driver.Find<TutorialView>().TutorialPanel.ActiveSelf,
            "no lesson before the box"
        );
        LootScenario.WinMatch(driver, "short-box-win");
        Follow(driver, untilStep: 3, "the short box's lesson");
        Check(driver, heard, Events[8..10]);
        var slot = driver.Find<LootboxSlotsController>().LootBoxes[0];
        driver.WaitUntil(() => slot.ActualState is LootboxReadyState, 8, "the short box to be ready");
        driver.Run(1);
    }

    /// <summary>Starts the game again and plays the lesson that the saved position brings back.</summary>
    private static void AfterRestart(Driver driver, int step, string[] expected)
    {
        var heard = Listen();
        driver.Boot();
        var provider = driver.Find<TutorialProvider>();
        driver.WaitUntil(() => driver.Find<TutorialView>().TutorialPanel.ActiveSelf, 10, $"lesson {step} to come back");
        driver.Expect(provider.CurrentTutorialNumber == step, $"lesson {step} brought back by the restart");
        Follow(driver, untilStep: step + 1, $"lesson {step}");
        Check(driver, heard, expected);
    }

    /// <summary>
    /// The first reward is pressed, and the game is killed the step after: the box has started, its loot not yet
    /// drawn. The claim and the loot must land together, and the lesson's count must not run ahead of them.
    /// </summary>
    private static void KilledAsTheFirstBoxOpens(Driver driver)
    {
        NewPlayer(driver);
        driver.Boot();
        LootScenario.WinMatch(driver, "killed-first-win");
        var first = driver.Find<BattlePass>().Steps[0].Revards!;
        Follow(driver, untilStep: 1, "up to the first reward", stopAt: first.Button);
        driver.Step();
        driver.Expect(driver.Find<BoxContainer>().IsOpen, "the box opening");
        Kill();
    }

    private static void AfterTheFirstBoxKill(Driver driver)
    {
        var heard = Listen();
        driver.Boot();
        driver.WaitUntil(
            () => driver.Find<TutorialView>().TutorialPanel.ActiveSelf,
            10,
            "the first lesson to come back"
        );
        driver.Expect(driver.Find<BattlePass>().Steps[0].Revards!.IsReadyToGet, "the first reward still to take");
        Follow(driver, untilStep: 1, "the first lesson again");
        Check(driver, heard, Events[..3]);
        var pistol = driver
            .Find<GameController>()
            .LootsSO.OfType<MultiplyLootSO>()
            .First(loot => loot.Name == "PISTOL");
        driver.Figure("pistol cards", pistol.PlayerHaveCards);
        driver.Expect(pistol.PlayerHaveCards > 0 && Finished(driver) == 1, "the box given once, and counted once");
    }

    /// <summary>
    /// The short box is opened in its lesson, and the game is killed while its cards are still to turn: the box is
    /// given and its slot emptied, but the lesson has not seen the show end.
    /// </summary>
    private static void KilledDuringTheShortBoxShow(Driver driver)
    {
        NewPlayer(driver);
        driver.Boot();
        LootScenario.WinMatch(driver, "short-show-first-win");
        Follow(driver, untilStep: 2, "after the first win");
        LootScenario.WinMatch(driver, "short-show-second-win");
        Follow(driver, untilStep: 3, "the short box's lesson");
        var slot = driver.Find<LootboxSlotsController>().LootBoxes[0];
        driver.WaitUntil(() => slot.ActualState is LootboxReadyState, 8, "the short box to be ready");
        Follow(driver, untilStep: 4, "the box's lesson", stopAt: slot.LootBoxUIView.Button);
        driver.Run(1);
        driver.Expect(driver.Find<BoxContainer>().IsOpen && Step(driver) == 3, "the show under way");
        Kill();
    }

    /// <summary>Ends the process as a kill does: no further step, and nothing written on the way out.</summary>
    [DoesNotReturn]
    private static void Kill()
    {
        Console.Out.Flush();
        Environment.Exit(0);
    }

    /// <summary>A player past the first match's tutorial, with no lesson seen yet and a level count that earns boxes.</summary>
    private static void NewPlayer(Driver driver)
    {
        driver.PrepareVeteran(levelCount: 5);
        SettingsStore.SetInt("TutorialNumber", 0);
        SettingsStore.SetInt("TutorialFinishedNumber", 0);
        foreach (
            var lesson in (string[])["ShortLootBoxTimerTutorial", "LootboxOpenTutorial", "BazookaSelectedTutorial"]
        )
            SettingsStore.SetInt(lesson, 0);
    }

    /// <summary>
    /// Clicks what each lesson lifts above its overlay, and collects the cards of any box it opens, until the lessons
    /// reach <paramref name="untilStep"/> or have nothing more to show, or until it has clicked <paramref name="stopAt"/>.
    /// </summary>
    private static void Follow(Driver driver, int untilStep, string what, Button? stopAt = null)
    {
        var lessons = driver.Find<TutorialView>();
        var locks = driver.Find<TutorialManager>();
        var boxes = driver.Find<BoxContainer>();
        var idle = 0f;
        for (var clicks = 0; Step(driver) < untilStep && clicks < 30; )
        {
            if (boxes.IsOpen)
            {
                CollectCards(driver, boxes);
                continue;
            }
            // A lifted element without the hand is only being shown. Of its buttons, the one a press reaches counts.
            var lifted =
                lessons.TutorialPanel.ActiveSelf && lessons.Hand.ActiveSelf
                    ? lessons.HightLightCanvasSocket.GetAllBelow<Button>().FirstOrDefault(button => button.CanBeClicked)
                    : null;
            if (lifted is null || locks.IsLocked)
            {
                driver.Run(0.25f);
                idle += 0.25f;
                if (idle > 12)
                {
                    var shown = lessons.HightLightCanvasSocket.GetBelow<Button>();
                    driver.Figure(
                        "lessons idle",
                        $"step {Step(driver)}, overlay {lessons.TutorialPanel.ActiveSelf}, hand {lessons.Hand.ActiveSelf}, "
                            + $"lifted {shown?.Node.Name ?? "nothing"}, clickable {shown?.CanBeClicked}, locked {locks.IsLocked}"
                    );
                    break;
                }
                continue;
            }
            idle = 0;
            clicks++;
            driver.Figure("lesson click", $"{Step(driver)}: {lifted.Node.Name}");
            HandWatch.Check(driver, lessons, lifted, Step(driver));
            driver.Click(lifted);
            if (lifted == stopAt)
                return;
            driver.Run(0.7f);
            driver.WaitUntil(() => !locks.IsLocked, 3, $"the menu to unlock {what}");
        }
        driver.Run(1);
        driver.WaitUntil(() => !locks.IsLocked, 3, $"the menu to unlock {what}");
        driver.Expect(!boxes.IsOpen, $"no box left open {what}");
        driver.Expect(
            Step(driver) >= untilStep || Finished(driver) == Lessons || !lessons.TutorialPanel.ActiveSelf,
            $"the lessons to let the menu go {what}"
        );
    }

    private static void CollectCards(Driver driver, BoxContainer boxes)
    {
        var shooter = boxes.Node.GetBelow<CardShooter>()!;
        driver.WaitUntil(() => shooter.IsCardActivate, 6, "the box's cards to land");
        for (var i = 0; i < shooter.CardsToTurn; i++)
        {
            driver.Click(shooter.Layout!.Cards[i]);
            driver.Run(0.8f);
        }
        driver.Click("Accept");
        driver.Run(0.6f);
        driver.WaitUntil(() => !boxes.IsOpen, 3, "the box to close");
    }

    private static int Step(Driver driver) =>
        Finished(driver) == Lessons ? Lessons : driver.Find<TutorialProvider>().CurrentTutorialNumber;

    private static int Finished(Driver driver) => driver.Find<TutorialProvider>().TutorialFinishedNumber;

    private static List<string> Listen()
    {
        var heard = new List<string>();
        Log.Written += (_, message) =>
        {
            if (message.StartsWith(EventLine, StringComparison.Ordinal))
                heard.Add(message[EventLine.Length..]);
        };
        return heard;
    }

    private static void Check(Driver driver, List<string> heard, string[] expected)
    {
        driver.Figure("lesson events", string.Join(", ", heard));
        driver.Expect(heard.SequenceEqual(expected), $"the lessons' events {string.Join(", ", expected)}");
        driver.Expect(!driver.Find<TutorialManager>().IsLocked, "the menu unlocked");
    }
}
