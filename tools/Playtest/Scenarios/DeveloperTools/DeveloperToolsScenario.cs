/*
 * Runs two acts that each boot the game for themselves: one searches the running scenes for traces
 * of the tools, the other works the panel as a player would, by clicks. Each click is judged by
 * its effect, either on the panel's labels or on the game state behind them: the wallet, the
 * static weapon switches, the log and the loot box slots. The second act's steps share one open
 * panel, so their order matters between "Open" and "Close".
 */
using Overpaint.Game.Core.DeveloperTools;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Meta.LootBoxes;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Weapons;

namespace Playtest.Scenarios.DeveloperTools;

/// <summary>
/// With the developer tools off the game has no trace of them; turned on, the corner button opens their panel, whose
/// buttons add money, wins and a loot box and list the item ids, and whose switches pick the bots' weapon.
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
        // Matching on the namespace of DebugMenu also catches tools added there later, with no
        // list to keep here.
        var tools = driver
            .World.Scenes.FindAll<Component>()
            .Where(component => component.GetType().Namespace!.StartsWith(typeof(DebugMenu).Namespace!))
            .Select(component => component.GetType().Name)
            .Distinct()
            .ToList();
        driver.Expect(tools.Count == 0, "no debug panel in a player's game, but found " + string.Join(", ", tools));
        driver.Expect(!driver.Reads("DEV"), "no button to open one");
    }

    private static void On(Driver driver)
    {
        // Must precede Boot, so that the game starts with the tools on; the copy leaves the other
        // settings as they were.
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
        // An absolute count, unlike the money, so it relies on the prepared save holding no wins.
        driver.Expect(driver.Reads("Wins: 1"), "one more win");

        var bots = driver.Find<BotWeaponDebug>();
        // The number of presses decides which weapon is selected, and the check below expects
        // SniperRifle.
        driver.Click("Bot weapon");
        driver.Click("Bot weapon");
        driver.Click(bots.EnableOneToggle);
        driver.Expect(
            (WeaponManager.UseBotDebugWeapon, WeaponManager.UseRandomBotWeapon, WeaponManager.DebugBotWeapon)
                == (true, false, WeaponType.SniperRifle),
            "the bots to carry the sniper rifle"
        );
        // The first switch is still on here, so finding it off afterwards shows that this click
        // released it.
        driver.Click(bots.EnableAllToggle);
        driver.Expect(
            !bots.EnableOneToggle.IsOn && WeaponManager.UseRandomBotWeapon,
            "the switches to exclude each other"
        );
        driver.Expect(driver.Reads("TimeScale: 1"), "the time scale");
        driver.Shot("panel");
        driver.ExpectCleanText();

        var ids = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (line.Contains(" ID: "))
                ids.Add(line);
        }
        // Listens only around the click and one step, so other log lines stay out of the count.
        Log.Written += Listen;
        driver.Click("Item ids");
        driver.Step();
        Log.Written -= Listen;
        driver.Figure("item ids", ids.Count);
        // Three lines with two alike give 3 against 2 and fail; the first condition rejects an
        // empty list, where 0 equals 0.
        driver.Expect(ids.Count > 0 && ids.Count == ids.Distinct().Count(), "one line for each shop item");

        var slots = driver.Find<LootboxSlotsController>();
        // Needs a free slot: with 2 empty the click must leave 1, with none it cannot pass.
        var empty = slots.LootBoxUIViews.Count(view => view.IsEmpty);
        driver.Click("Add lootbox");
        driver.Expect(slots.LootBoxUIViews.Count(view => view.IsEmpty) == empty - 1, "a loot box in a slot");

        driver.Click("Close");
        driver.Expect(driver.World.Scenes.FindAll<DebugMenu>().All(menu => !menu.Node.IsActive), "the panel closed");
    }
}
