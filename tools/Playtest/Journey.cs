using Overpaint.Content.Scenes;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Services.Ads;

namespace Playtest;

/// <summary>The stretches of the game that most scenarios must get through before their own part begins.</summary>
public static class Journey
{
    extension(Driver driver)
    {
        /// <summary>
        /// Writes the progress of someone who has finished the tutorial and the menu's lessons. Call it before booting.
        /// </summary>
        public void PrepareVeteran(int levelCount = 1, int wins = 0, bool royalBattle = true)
        {
            SettingsStore.SetInt("TutorialNumber", 5);
            SettingsStore.SetInt("TutorialFinishedNumber", 6);
            foreach (
                var lesson in (string[])["ShortLootBoxTimerTutorial", "LootboxOpenTutorial", "BazookaSelectedTutorial"]
            )
                SettingsStore.SetInt(lesson, 1);
            SaveController.Save(
                new SaveStruct
                {
                    LevelCount = levelCount,
                    Wins = wins,
                    LevelLoop = 1,
                    WinRank = 1,
                    IsTutorialDone = true,
                    HasWinLevels = wins > 0,
                    GameModes = new()
                    {
                        [GameMode.Tutorial] = true,
                        [GameMode.TeamBrawl] = true,
                        [GameMode.RoyalBattle] = royalBattle,
                    },
                }
            );
        }

        /// <summary>Starts the game, accepts the consent panel if it asks, and waits for the main scene.</summary>
        public void Boot()
        {
            GameScenes.Start(driver.World);
            if (!AdManager.HasUserConsent())
            {
                driver.Run(1);
                driver.Shot("consent");
                driver.Click("Accept");
            }
            driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.Main));
        }

        /// <summary>From the main menu, presses play and picks the mode.</summary>
        public void PickMode(GameMode mode)
        {
            driver.Click("Play");
            driver.Run(0.6f);
            driver.Click(mode == GameMode.TeamBrawl ? "TEAM BRAWL" : "ROYAL BATTLE");
        }
    }
}
