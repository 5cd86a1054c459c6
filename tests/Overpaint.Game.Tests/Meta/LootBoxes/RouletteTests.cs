/*
 * Spins a freshly built roulette for many strip lengths, with and without ricochet, and checks
 * that the card it stops on and the prize it shows are both the cosmetic that was marked as won
 * beforehand.
 */
using Overpaint.Content.Screens.LootBoxes;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class RouletteTests : SlotTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(15)]
    [InlineData(20)]
    public void TheStripAlwaysStopsOnTheWonCosmetic(int closedBesidesTheWon)
    {
        foreach (var isRicochet in new[] { false, true })
        {
            // Samples the winning index instead of trying them all: 20 gives a step of 6 and picks
            // 0, 6, 12 and 18. The minimum of 1 keeps the loop moving for counts below 3, where
            // the division gives 0.
            for (var pick = 0; pick <= closedBesidesTheWon; pick += Math.Max(1, closedBesidesTheWon / 3))
            {
                // The last three items start open and the rest closed; for a count of 1 that is
                // items 0 and 1 closed, 2 to 4 open.
                var loots = Enumerable
                    .Range(0, closedBesidesTheWon + 4)
                    .Select(i =>
                        i % 2 == 0
                            ? Hat(i, i % 3 == 0 ? 1 : 0, isOpen: i >= closedBesidesTheWon + 1)
                            : Body(i, i % 3 == 0 ? 1 : 0, isOpen: i >= closedBesidesTheWon + 1)
                    )
                    .ToArray();
                var won = loots[pick];
                won.OpenLoot();
                RouletteScreen.Parts roulette = null!;
                new Template(
                    "Roulette test",
                    root => roulette = RouletteScreen.Build(root, Rig.Boxes, Table(loots))
                ).Instantiate();
                roulette.Initializer.SetLootSOWhicWillBeSelected(won);
                roulette.Initializer.SetRicochet(isRicochet);

                roulette.Initializer.StartAction();
                for (var s = 0; s < 30 * Time.StepsPerSecond && !roulette.Prize.IsOpen; s++)
                    Step();

                Assert.True(roulette.Prize.IsOpen, $"{closedBesidesTheWon} closed, ricochet {isRicochet}: no prize");
                Assert.Same(won, roulette.Spinner.SelectedCard?.LootSO);
                Assert.Same(won, roulette.Prize.LootSO);
                roulette.Prize.Node.Parent!.Destroy();
            }
        }
    }
}
