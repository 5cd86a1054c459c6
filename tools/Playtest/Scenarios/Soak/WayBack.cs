using Overpaint.Content.Scenes;
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.BattlePass;
using Overpaint.Game.Meta.Opening;
using Overpaint.Game.UI.Tutorials;
using Overpaint.Game.UI.Tutorials.Framework;
using Playtest.Scenarios.FirstHour;

namespace Playtest.Scenarios.Soak;

/// <summary>Finds the way from whatever is on screen back to the main menu, as a lost player would.</summary>
internal static class WayBack
{
    /// <summary>The buttons that lead back or onward to the menu, most likely first.</summary>
    private static readonly string[] Exits =
    [
        "Leave match",
        "Close",
        "Back",
        "Close shop",
        "Close ad",
        "Continue",
        "Later",
        "Next",
        "Accept",
        "Accept cards",
        "Accept reward",
        "Take prize",
        "Claim",
        "Done",
        "OK",
        "Lose it",
    ];

    extension(Driver driver)
    {
        /// <summary>Whether the main menu is up and free: its Play button takes a click and nothing covers it.</summary>
        public bool IsAtMenu =>
            driver.FindButton("Play") is not null
            && !driver.Find<TutorialView>().TutorialPanel.ActiveSelf
            && !driver.World.Scenes.IsLoaded(GameScenes.TeamBrawl)
            && !driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle)
            && !driver.World.Scenes.IsLoaded(GameScenes.Tutorial);

        /// <summary>Gets back to the menu by what the screen offers, and fails, naming the screen, if it cannot.</summary>
        public void ReturnToMenu(float seconds = 90)
        {
            driver.World.Input.ReleaseAll();
            var boxes = driver.Find<BoxContainer>();
            var locks = driver.Find<TutorialManager>();
            for (var end = Time.UnscaledNow + seconds; !driver.IsAtMenu; )
            {
                if (Time.UnscaledNow >= end)
                    driver.Expect(false, $"a way back to the menu, but the screen offers {Describe()}");
                if (driver.DismissAdvert())
                    continue;
                if (driver.Find<TutorialView>().TutorialPanel.ActiveSelf || locks.IsLocked || boxes.IsOpen)
                    driver.FollowLessons();
                else if (
                    driver.Find<CardPanel>() is { Node.IsActive: true } choice
                    && driver.FindButton("Accept cards") is null
                    && choice.GridPanelFiller.Cards.FirstOrDefault(card => card.Node.Require<Button>().CanBeClicked)
                        is { } gun
                )
                {
                    // The hero way's cards wait for a gun to be picked before they can be accepted.
                    driver.Click(gun);
                    driver.Run(0.3f);
                }
                else if (Exits.Select(driver.FindButton).FirstOrDefault(button => button is not null) is { } exit)
                {
                    // As a person would, it waits to see what the click did before clicking again.
                    driver.Click(exit);
                    driver.Run(0.6f);
                }
                else if (driver.FindButton("Match settings") is not null)
                    driver.Press(Key.O);
                else
                {
                    // With nothing to press, a lost player scrolls back up to look for it.
                    driver.World.Input.MoveMouse(new Vector2(Screen.Width, Screen.Height) / 2);
                    driver.World.Input.TurnWheel(3);
                    driver.Run(0.5f);
                }
            }

            // The menu's buttons slide back in as the shop goes, and a click on one still moving misses it, as it
            // would a person's.
            var play = driver.FindButton("Play")!;
            var last = new Vector2(float.NaN);
            driver.WaitUntil(
                () => (last, play.Rect.ScreenCentre) is var (before, now) && (last = now) == before,
                5,
                "the menu's buttons to stand still"
            );
        }
    }

    /// <summary>The names of the buttons that a click would press now.</summary>
    public static string Describe()
    {
        var names = ScreenReader.Shown<Button>().Where(button => button.CanBeClicked).Select(b => b.Node.Name);
        return $"[{string.Join(", ", names.Distinct().Take(20))}]";
    }
}
