/*
 * Runs two spins on one built roulette and checks that the skip button has reached full size one
 * second after each start, so a button that grew for the first spin alone would fail.
 */
using Overpaint.Content.Screens.LootBoxes;

namespace Overpaint.Game.Tests.Meta.LootBoxes;

public sealed class RouletteSkipTests : SlotTest
{
    [Fact]
    public void TheSkipButtonGrowsInOnceEverySpinStarts()
    {
        var loots = new[] { Hat(1, 0), Body(2, 1), Hat(3, 0), Body(4, 0) };
        RouletteScreen.Parts roulette = null!;
        new Template(
            "Roulette test",
            root => roulette = RouletteScreen.Build(root, Rig.Boxes, Table(loots))
        ).Instantiate();

        for (var round = 0; round < 2; round++)
        {
            var won = loots[round];
            won.OpenLoot();
            roulette.Initializer.SetLootSOWhicWillBeSelected(won);
            roulette.Initializer.StartAction();
            for (var s = 0; s < Time.StepsPerSecond; s++)
                Step();

            Assert.Equal(Vector3.One, roulette.Skip.Node.LocalScale);
            // Capped at 30 simulated seconds, so a spin that never ends fails the assertion below
            // instead of hanging.
            for (var s = 0; s < 30 * Time.StepsPerSecond && !roulette.Prize.IsOpen; s++)
                Step();
            Assert.True(roulette.Prize.IsOpen);
            roulette.Prize.Node.SetActive(false);
        }
    }
}
