using Overpaint.Content.Scenes;
using Overpaint.Engine.Net;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Services.Ads;
using Playtest.Scenarios.Tutorial;

namespace Playtest.Scenarios.FirstHour;

/// <summary>
/// A newcomer's first hour, by input alone and with the game closed and started again along the way: consent, the
/// tutorial, the first Team Brawl and the name, the menu's lessons, a box won, waited for and opened, an upgrade, and
/// Royal Battle once the cups open it.
/// </summary>
public sealed class FirstHourScenario : Scenario
{
    private const string NewName = "Newcomer";
    private const int CupsForRoyalBattle = 50;

    public override string Name => "first-hour";

    public override IReadOnlyList<Act> Acts =>
        [
            new("consent and tutorial", ConsentAndTutorial, FreshData: true),
            new("first lessons", FirstLessons),
            new("box", Box),
            new("cups", Cups),
            new("royal battle", RoyalBattle),
        ];

    /// <summary>Consent, the tutorial, the name and the first Team Brawl, which goes on to the menu.</summary>
    private static void ConsentAndTutorial(Driver driver)
    {
        driver.Expect(!AdManager.HasUserConsent(), "a first start to ask for consent");
        TutorialScenario.Straight(driver);
        driver.Expect(AdManager.HasUserConsent(), "the consent kept");
        driver.Expect(GameSettings.Name == NewName, $"the name {NewName}");

        var won = driver.PlayTeamBrawl();
        driver.Figure("first team brawl won", won);
        driver.LeaveResult();
        driver.WaitForMenu();
        driver.Shot("first-menu");
        ExpectFinishes(driver, count: 2);

        // A win opens the menu's lessons at once, and the hero way's first box is the first of them.
        if (won)
        {
            driver.Figure("lessons before a restart", string.Join(", ", driver.FollowLessons()));
            driver.Expect(
                driver.Reported("main_menu_tutorial", "step").Contains("3_hero_way_back_button_click"),
                "the hero way's lesson through to its end before any restart"
            );
        }
    }

    /// <summary>
    /// After a restart: no consent again and the name kept; the hero way's lesson, and matches until a box is won, whose
    /// countdown is started before the game closes.
    /// </summary>
    private static void FirstLessons(Driver driver)
    {
        var saved = SaveController.Load();
        driver.Expect(saved.IsTutorialDone && saved.LevelCount == 2, "the tutorial and a match in the progress file");
        driver.Boot();
        driver.Expect(GameSettings.Name == NewName, "the name after a restart");
        driver.WaitForMenu();
        driver.Figure("menu", string.Join(", ", driver.TendMenu()));

        var slots = driver.Find<LootboxSlotsController>().LootBoxes;
        for (var match = 0; !slots.Any(slot => slot.ActualState is LootboxTimerActiveState); match++)
        {
            driver.Expect(match < 4, "a box won and counting down within four matches");
            PlayAndReturn(driver);
        }
        driver.Shot("box-counting");
        driver.Expect(
            driver.Reported("main_menu_tutorial", "step").Contains("2_lootbox_open"),
            "the hero way's first box taken in its lesson"
        );
    }

    /// <summary>
    /// Two hours later the countdown has run out while the game was closed: the hero way's lesson took the one short
    /// box, so the won box is a regular one. It is opened, and a gun upgraded.
    /// </summary>
    private static void Box(Driver driver)
    {
        WallClock.Advance(TimeSpan.FromHours(2));
        driver.Boot();
        driver.WaitForMenu();
        var slots = driver.Find<LootboxSlotsController>().LootBoxes;
        var before = driver.Reported("lootbox_openned", "lootbox_openned").Count;
        driver.WaitUntil(
            () => slots.Any(slot => slot.ActualState is LootboxReadyState or LootboxTimerActiveState),
            5,
            "the box kept across the restart"
        );
        for (var end = Time.Now + 30; driver.Reported("lootbox_openned", "lootbox_openned").Count == before; )
        {
            driver.Expect(Time.Now < end, "the won box opened");
            driver.Figure("menu", string.Join(", ", driver.TendMenu()));
        }
        driver.Shot("box-opened");

        var upgraded = driver.Reported("weapon_upgraded", "weapon_name").Count > 0;
        for (var match = 0; !upgraded; match++)
        {
            upgraded = driver.UpgradeAGun();
            if (upgraded)
                break;
            driver.Expect(match < 6, "a gun to upgrade within six matches");
            PlayAndReturn(driver);
        }
        driver.Expect(driver.Reported("weapon_upgraded", "weapon_name").Count > 0, "the upgrade reported");
    }

    /// <summary>Cups from matches until Royal Battle opens, with every box on the way opened.</summary>
    private static void Cups(Driver driver)
    {
        driver.Boot();
        driver.WaitForMenu();
        driver.TendMenu();
        for (var match = 0; driver.Cups < CupsForRoyalBattle; match++)
        {
            driver.Expect(match < 10, $"{CupsForRoyalBattle} cups in ten matches, but {driver.Cups}");
            PlayAndReturn(driver);
        }
        driver.Figure("cups", driver.Cups);
        driver.Figure("boxes opened", driver.Reported("lootbox_openned", "lootbox_openned").Count);
    }

    /// <summary>Royal Battle picked from the open mode list, played, and the menu back.</summary>
    private static void RoyalBattle(Driver driver)
    {
        driver.Boot();
        driver.WaitForMenu();
        driver.TendMenu();
        driver.Click("Play");
        driver.Run(0.8f);
        driver.Shot("modes");
        driver.Click("ROYAL BATTLE");
        driver.WaitUntil(() => driver.World.Scenes.IsLoaded(GameScenes.RoyalBattle), 30, "the island");
        var pilot = new Autopilot(driver);
        driver.WaitUntil(() => pilot.IsPlaying, 40, "Royal Battle to start");
        bool IsOver() => !pilot.Player.PlayerMover.PlayerInputData.Node.IsActive;
        driver.Expect(pilot.Fight(IsOver, 300), "Royal Battle to end");
        driver.LeaveResult("royal-battle-result");
        driver.WaitForMenu();
        driver.TendMenu();
        var finish = driver.Events("level_finish")[^1];
        driver.Figure("royal battle result", finish.GetProperty("result").GetString()!);
        driver.Expect(finish.GetProperty("result").GetString()!.StartsWith("place_"), "a place for Royal Battle");
        driver.Expect(SaveController.Load().GameModes[GameMode.RoyalBattle], "Royal Battle saved as open");
        driver.Shot("menu-after-royal-battle");
    }

    /// <summary>From the menu: Play, Team Brawl, the match, its result, and the lessons that follow.</summary>
    private static void PlayAndReturn(Driver driver)
    {
        var before = driver.Events("level_finish").Count;
        driver.PickMode(GameMode.TeamBrawl);
        var won = driver.PlayTeamBrawl();
        driver.Figure("team brawl won", won);
        driver.LeaveResult();
        driver.WaitForMenu();
        driver.Expect(driver.Events("level_finish").Count == before + 1, "the match's finish reported");
        driver.Figure("menu", string.Join(", ", driver.TendMenu()));
    }

    private static void ExpectFinishes(Driver driver, int count)
    {
        var results = driver.Reported("level_finish", "result");
        driver.Figure("results", string.Join(" ", results));
        driver.Expect(results.Count == count, $"{count} finished matches reported");
    }
}
