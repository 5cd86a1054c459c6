/*
 * Builds the ladder as plain data, which BattlePassView later turns into tiles and separators.
 * Build writes four fixed steps, computes the others from their one-based number k, then puts an
 * endless step in the last slot. A step's league is an index into the array from Leagues, so the
 * two must agree: the ladder ends at league 21, which takes at least seven pictures. Rewards are
 * picked by position, so the order of the assets matters, and 12 of them are needed.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.BattlePass;

/// <summary>The hero way's ladder: 85 steps, their costs, leagues and rewards.</summary>
public static class BattlePassSteps
{
    public const int StepCount = 85;
    private const int FixedSteps = 4;
    private const int FixedCost = 10;
    /// <summary>
    /// Must equal the index that BattlePassItem takes for the smaller amount.
    /// </summary>
    private const int Smaller = 1;
    private const int Larger = 0;
    private const int EndlessExtraCost = 100;

    /// <summary>The badges: none for the first steps, then "I", "II" and "III" of each league picture.</summary>
    public static LeagueComponentView[] Leagues(IReadOnlyList<Sprite?> leagueSprites)
    {
        // Slot 0 is the empty badge, and picture j fills slots 3j + 1 to 3j + 3, so picture 1 has
        // slots 4 to 6.
        var leagues = new LeagueComponentView[3 * leagueSprites.Count + 1];
        leagues[0] = new LeagueComponentView("", null);
        string[] names = ["I", "II", "III"];
        for (var j = 0; j < leagueSprites.Count; j++)
        {
            for (var n = 0; n < 3; n++)
                leagues[3 * j + 1 + n] = new LeagueComponentView(names[n], leagueSprites[j]);
        }
        return leagues;
    }

    public static BattlePassItem[] Build(IReadOnlyList<BattlePassRevardSO> assets, Template separator, Template league)
    {
        var steps = new BattlePassItem[StepCount];
        steps[0] = new BattlePassItem(FixedCost, 0, Smaller, separator, assets[0]);
        steps[1] = new BattlePassItem(FixedCost, 0, Smaller, separator, assets[2]);
        steps[2] = new BattlePassItem(FixedCost, 0, Smaller, separator, assets[11]);
        steps[3] = new BattlePassItem(FixedCost, 1, Smaller, league, assets[8]);

        var runningLeague = 1;
        var coinCount = 0;
        for (var k = FixedSteps + 1; k <= StepCount; k++)
        {
            // Integer division raises the cost in blocks of 12: k = 11 gives x = 0 and a cost of
            // 20, k = 13 gives x = 2 and 40.
            var x = 2 * (k / 12);
            var endsLeague = k % 4 == 0;
            if (endsLeague)
            {
                // The surcharge starts at k = 48, where x is 8 and 8 / 7 adds 1: that step costs
                // 110 and step 49 costs 100. The league rises before the step is made, so this
                // step already carries the new badge.
                x += x / 7;
                runningLeague++;
            }
            // Steps 16 and 28 break the cycle of eight. Step 16 does not reach Alternate, so its
            // turn passes to step 18.
            var (asset, size) = k switch
            {
                16 => (9, Larger),
                28 => (10, Smaller),
                _ => ((k - 1) % 8) switch
                {
                    0 => (0, Smaller),
                    1 => (Alternate(ref coinCount), Smaller),
                    2 => (2, Smaller),
                    3 => (3, Smaller),
                    4 => (2, Larger),
                    5 => (0, Larger),
                    6 => (3, Larger),
                    _ => (Alternate(ref coinCount), Larger),
                },
            };
            steps[k - 1] = new BattlePassItem(
                10 * x + 20,
                runningLeague,
                size,
                endsLeague ? league : separator,
                assets[asset]
            );
        }

        // The loop has already filled this slot, and the endless step replaces it. Step 84 costs
        // 180, so this one costs 280.
        var last = StepCount - 1;
        steps[last] = new EndlessBattlePassItem(
            steps[last - 1].CupToOpen + EndlessExtraCost,
            runningLeague,
            Smaller,
            separator,
            assets[0]
        );
        return steps;
    }

    // Two rewards take turns in the same places of the ladder: asset 1 first, then asset 11, and so on.
    private static int Alternate(ref int coinCount)
    {
        if (coinCount >= 1)
        {
            coinCount = 0;
            return 11;
        }
        coinCount++;
        return 1;
    }
}
