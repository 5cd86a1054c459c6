using System.Diagnostics;
using Overpaint.Content.Scenes;
using Overpaint.Game.Core;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Money;

namespace Playtest.Scenarios;

/// <summary>Boots to the main scene, prints what the saves held, and times the load of a Team Brawl level.</summary>
public sealed class BootScenario : Scenario
{
    public override string Name => "boot";
    public override IReadOnlyList<Act> Acts => [new("boot", Play)];

    private static void Play(Driver driver)
    {
        var watch = Stopwatch.StartNew();
        driver.Boot();

        // The waits pass at full speed here, so this is the time that booting takes on top of them.
        driver.Figure("boot_ms", watch.ElapsedMilliseconds);
        driver.Figure("wins", driver.Find<WinCounter>().WinsCount);
        driver.Figure("level_count", LevelCountData.LevelCount);
        driver.Figure("money", driver.Find<Wallet>().MoneyAmount);
        driver.Figure("name", GameSettings.Name);

        watch.Restart();
        driver.WaitUntil(() => !GameController.Instance.LevelLoader.IsLoading);
        if (driver.World.Scenes.IsLoaded(GameScenes.Tutorial))
            driver.Figure("level_load_ms", watch.ElapsedMilliseconds);
        driver.Run(1);
        driver.Shot("first-screen");

        if (driver.World.Scenes.IsLoaded(GameScenes.Tutorial))
            return;

        // From the menu: the loader is busy from the press of the mode's button until the level stands.
        var loader = GameController.Instance.LevelLoader;
        long? pressed = null;
        driver.Stepped += () => pressed ??= loader.IsLoading ? watch.ElapsedMilliseconds : null;
        watch.Restart();
        driver.PickMode(GameMode.TeamBrawl);
        driver.WaitUntil(() => pressed.HasValue && !loader.IsLoading);
        driver.Figure("team_brawl_load_ms", watch.ElapsedMilliseconds - pressed!.Value);
    }
}
