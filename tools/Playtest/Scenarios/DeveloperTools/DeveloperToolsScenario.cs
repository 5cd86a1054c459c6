using Overpaint.Game.Core.DeveloperTools;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios.DeveloperTools;

/// <summary>
/// With the developer tools off the game has no trace of them; turned on, the corner button opens their panel, whose
/// buttons add money and wins and whose switches pick the bots' weapon.
/// </summary>
public sealed class DeveloperToolsScenario : Scenario
{
    public override string Name => "developer-tools";

    public override IReadOnlyList<Act> Acts => [new("off", Off), new("on", On)];

    private static void Off(Driver driver)
    {
        driver.PrepareVeteran();
        driver.Boot();
        driver.Run(1);
        driver.Expect(driver.World.Scenes.FindAll<DebugMenu>().Count == 0, "no debug panel in a player's game");
    }

    private static void On(Driver driver)
    {
        AppSettings.Current = AppSettings.Current with { DeveloperTools = true };
        driver.PrepareVeteran();
        driver.Boot();
        driver.Run(1);
        var wallet = driver.Find<Wallet>();
        var money = wallet.MoneyAmount;

        driver.Click("Open");
        driver.Expect(driver.Reads("Money: " + money), "the panel to show the money");
        driver.Expect(driver.Reads("Save exists"), "the panel to see the saves");
        driver.Click("Add money");
        driver.Click("Add wins");
        driver.Expect(wallet.MoneyAmount == money + AddMoneyCheat.Money, "a hundred more money");
        driver.Expect(driver.Reads("Money: " + (money + AddMoneyCheat.Money)), "the label to follow");
        driver.Expect(driver.Reads("Wins: 1"), "one more win");

        var bots = driver.Find<BotWeaponDebug>();
        driver.Click("Bot weapon");
        driver.Click("Bot weapon");
        driver.Click(bots.EnableOneToggle);
        driver.Expect(
            (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon, WeaponManager.DebugBotWeapon)
                == (true, false, WeaponType.SniperRifle),
            "the bots to carry the sniper rifle"
        );
        driver.Click(bots.EnableAllToggle);
        driver.Expect(
            !bots.EnableOneToggle.IsOn && WeaponManager.UseRandomBotWeapon,
            "the switches to exclude each other"
        );
        driver.Expect(driver.Reads("TimeScale: 1"), "the time scale");
        driver.Shot("panel");
        driver.ExpectCleanText();

        driver.Click("Close");
        driver.Expect(driver.World.Scenes.FindAll<DebugMenu>().All(menu => !menu.Node.IsActive), "the panel closed");
    }
}
