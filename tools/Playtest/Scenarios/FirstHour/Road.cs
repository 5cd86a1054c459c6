using System.Text.Json;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.Meta.Opening.Reveal;
using Overpaint.Game.Meta.Upgrades;
using Overpaint.Game.Modes.Towers;
using Overpaint.Game.Services.Analytics;
using Overpaint.Game.UI.Result;
using Overpaint.Game.UI.Tutorials;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Playtest.Scenarios.FirstHour;

/// <summary>What a newcomer does between matches: follows the menu's lessons, opens what it is given, plays on.</summary>
internal static class Road
{
    /// <summary>How long the menu must stay free of lessons and locks before it counts as the player's.</summary>
    private const float QuietSeconds = 3;

    /// <summary>Longer than any match can last, in game seconds.</summary>
    private const float LongestMatch = 400;

    /// <summary>The buttons that close a reward's show, in the order that a person would look for them.</summary>
    private static readonly string[] Dismissals = ["Accept", "Take prize", "Claim"];

    extension(Driver driver)
    {
        public int Cups => driver.Find<BattlePass>().PlayerBattlePass.CupCount;

        /// <summary>
        /// Clicks whatever a menu lesson lifts above its overlay, and plays out any box that opens, until the menu has
        /// been quiet for a while. Gives the names of the buttons it clicked.
        /// </summary>
        public List<string> FollowLessons(float seconds = 60)
        {
            var view = driver.Find<TutorialView>();
            var locks = driver.Find<TutorialManager>();
            var boxes = driver.Find<BoxContainer>();
            List<string> clicked = [];
            var quietSince = Time.UnscaledNow;
            for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow - quietSince < QuietSeconds; )
            {
                driver.Expect(
                    Time.UnscaledNow < end,
                    $"the lessons to let the menu go, after {string.Join(", ", clicked)}"
                );
                if (driver.DismissAdvert())
                {
                    quietSince = Time.UnscaledNow;
                    continue;
                }

                // A box from the hero way opens behind it, and its lesson points at the way back first.
                if (view.TutorialPanel.ActiveSelf && !locks.IsLocked && Lifted(view) is { } lifted)
                {
                    clicked.Add(lifted.Node.Name);
                    driver.Shot($"lesson-{clicked.Count}");
                    driver.Click(lifted);
                    driver.Run(0.5f);
                }
                else if (boxes.IsOpen)
                {
                    clicked.Add("box");
                    driver.OpenBox(boxes);
                }
                else
                    driver.Step();

                if (boxes.IsOpen || view.TutorialPanel.ActiveSelf || locks.IsLocked)
                    quietSince = Time.UnscaledNow;
            }
            return clicked;
        }

        /// <summary>
        /// Does what the menu invites between matches: follows its lessons, opens a box that is ready, and starts the
        /// countdown of one that waits while no other runs. Gives what it did.
        /// </summary>
        public List<string> TendMenu()
        {
            var done = driver.FollowLessons();
            var slots = driver.Find<LootboxSlotsController>().LootBoxes;
            var boxes = driver.Find<BoxContainer>();
            if (slots.FirstOrDefault(slot => slot.ActualState is LootboxReadyState) is { } ready)
            {
                driver.Click(ready.MainButton);
                driver.Run(0.5f);
                driver.Expect(boxes.IsOpen, "a ready box to open at a click");
                driver.OpenBox(boxes);
                done.Add("opened a box");
            }
            var isCounting = slots.Any(slot => slot.ActualState is LootboxTimerActiveState);
            if (
                !isCounting
                && slots.FirstOrDefault(slot => slot.ActualState is LootboxWaitForTimerStartState) is { } idle
            )
            {
                driver.Click(idle.MainButton);
                driver.Run(0.5f);
                driver.Click("Start timer");
                driver.Run(0.5f);
                driver.Expect(idle.ActualState is LootboxTimerActiveState, "the box's countdown to start");
                done.Add("started a countdown");
            }
            done.AddRange(driver.FollowLessons());
            return done;
        }

        /// <summary>Upgrades the first gun that the gun shop offers to, if any. True if one went up a level.</summary>
        public bool UpgradeAGun()
        {
            driver.Click("Guns");
            driver.Run(0.6f);
            var offer = ScreenReader
                .Shown<Button>()
                .FirstOrDefault(b => b.Node.Name == "Card upgrade" && b.CanBeClicked);
            var isDone = false;
            if (offer is not null)
            {
                var card = offer.Node.GetAbove<ShopCard>()!;
                var level = card.LootInfo.Level;
                driver.Click(offer);
                driver.Run(0.5f);
                driver.Shot("upgrade-offer");
                driver.Click("Upgrade");
                driver.Run(0.5f);
                isDone = card.LootInfo.Level == level + 1;
                driver.Figure("upgraded", $"{card.LootInfo.Name} to level {card.LootInfo.Level + 1}");
                driver.Click("Close");
            }
            driver.Click("Close shop");
            driver.Run(0.6f);
            return isDone;
        }

        /// <summary>Plays out an opening box: turns its cards, or lets the roulette run, and takes what it gave.</summary>
        public void OpenBox(BoxContainer boxes)
        {
            var shooter = boxes.Node.GetBelow<CardShooter>()!;
            for (var end = Time.UnscaledNow + 30; boxes.IsOpen; )
            {
                driver.Expect(Time.UnscaledNow < end, "the opened box to hand over its loot");
                if (shooter.IsCardActivate && shooter.TurnedCount < shooter.CardsToTurn)
                {
                    driver.Click(shooter.Layout!.Cards[shooter.TurnedCount]);
                    driver.Run(0.8f);
                }
                else if (Dismissals.Select(driver.FindButton).FirstOrDefault(button => button is not null) is { } done)
                {
                    driver.Click(done);
                    driver.Run(0.5f);
                }
                else
                    driver.Step();
            }
        }

        /// <summary>Hunts the enemy towers down, through deaths, until the match ends. True for a win.</summary>
        public bool PlayTeamBrawl()
        {
            var result = driver.Find<WinController>();
            var pilot = new Autopilot(driver);
            driver.WaitUntil(() => pilot.IsPlaying, 60, "the Team Brawl to start");
            var towers = driver.Find<TowerSpawner>().CurentTowers;
            for (var steps = 0; !result.IsShowing; steps++)
            {
                driver.Expect(steps < LongestMatch * Time.StepsPerSecond, "the Team Brawl to end within its clock");
                if (driver.DismissAdvert())
                    continue;
                driver.Step();
                var tower = towers
                    .Where(tower => tower.IsAlive && tower.Team != pilot.Player.Team)
                    .MinBy(tower => pilot.DistanceTo(tower.Position));
                if (!pilot.IsPlaying)
                    pilot.LetGo();
                else if (tower is not null)
                    pilot.Shoot(tower, () => !tower.IsAlive || result.IsShowing, 5, range: 13);
                else
                    pilot.FightOnce();
            }
            pilot.LetGo();
            return result.WinField.Win;
        }

        /// <summary>Fights, through deaths and the adverts that may follow them, until the condition holds.</summary>
        public void FightUntil(Autopilot pilot, Func<bool> until)
        {
            for (var steps = 0; !until(); steps++)
            {
                driver.Expect(steps < LongestMatch * Time.StepsPerSecond, "the match to end");
                if (driver.DismissAdvert())
                    continue;
                if (pilot.IsPlaying)
                    pilot.FightOnce();
                else
                    pilot.LetGo();
                driver.Step();
            }
            pilot.LetGo();
        }

        /// <summary>Goes on past an advert, if one is showing. While it shows, the game's clock stands still.</summary>
        public bool DismissAdvert()
        {
            if ((driver.FindButton("Continue") ?? driver.FindButton("Claim")) is not { } onward)
                return false;
            driver.Click(onward);
            return true;
        }

        /// <summary>Waits for the result screen to settle, declines a rating, perhaps pictures it, and goes on with Next.</summary>
        public void LeaveResult(string? shot = null)
        {
            var result = driver.Find<WinController>();
            driver.WaitUntil(() => result.IsShowing, 15, "the result screen");
            driver.Run(1.6f);

            // At some match counts the game asks for a rating before Next can be pressed.
            driver.WaitUntil(
                () => driver.FindButton("Next") is not null || driver.FindButton("Later") is not null,
                10,
                "the result's Next"
            );
            if (driver.FindButton("Later") is not null)
            {
                driver.Click("Later");
                driver.Run(0.4f);
            }
            if (shot is not null)
                driver.Shot(shot);
            driver.ExpectLabelsOverHeads();
            driver.Click("Next");
        }

        /// <summary>Waits for the main menu, or for a lesson that takes it over at once, going on past any advert.</summary>
        public void WaitForMenu()
        {
            var view = driver.Find<TutorialView>();
            for (var end = Time.UnscaledNow + 30; driver.FindButton("Play") is null && !view.TutorialPanel.ActiveSelf; )
            {
                driver.Expect(Time.UnscaledNow < end, "the main menu within 30 s");
                if (!driver.DismissAdvert())
                    driver.Step();
            }
        }

        /// <summary>The analytics events of that name so far, with their parameters.</summary>
        public List<JsonElement> Events(string name)
        {
            var path = Path.Combine(driver.DataPath, AnalyticsLog.FileName);
            if (!File.Exists(path))
                return [];
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            List<JsonElement> found = [];
            while (reader.ReadLine() is { } line)
            {
                var entry = JsonDocument.Parse(line).RootElement;
                if (entry.GetProperty("event").GetString() == name)
                    found.Add(entry.GetProperty("params"));
            }
            return found;
        }

        /// <summary>The values of one parameter over every event of that name.</summary>
        public List<string> Reported(string name, string parameter) =>
            [.. driver.Events(name).Select(fields => fields.GetProperty(parameter).ToString())];
    }

    private static Button? Lifted(TutorialView view) =>
        view.HightLightCanvasSocket.GetAllBelow<Button>().FirstOrDefault(button => button.CanBeClicked);
}
