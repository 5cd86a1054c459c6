using System.Diagnostics;
using Overpaint.Content.Scenes;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Money;

namespace Playtest.Scenarios;

/// <summary>Boots to the main scene and prints what the saves held.</summary>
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
    }
}
