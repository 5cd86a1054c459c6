/*
 * Checks how ChargedWeapon.AdvanceTurn carries a turn's progress from 0 to 1 in fixed steps of a
 * sixtieth of a second.
 */
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Tests.Weapons;

public sealed class TapTurnTests
{
    private const float Step = 1 / 60f;

    [Theory]
    [InlineData(0f)]
    [InlineData(-1e-7f)]
    [InlineData(-0.2f)]
    [InlineData(float.NaN)]
    public void ATurnThatTakesNoTimeFiresOnTheFirstStep(float duration)
    {
        // NaN fails every ordered comparison, so a plain test for zero or less would miss it.
        Assert.Equal(1, ChargedWeapon.AdvanceTurn(0, duration, Step));
    }

    [Theory]
    [InlineData(0.2f, 12)]
    [InlineData(0.1f, 6)]
    [InlineData(1e-6f, 1)]
    public void ATurnReachesItsShotAfterItsDurationAndNoSooner(float duration, int steps)
    {
        // At 60 steps a second, 0.2 s takes 12 steps.
        var (progress, taken) = (0f, 0);
        while (progress < 1 && taken < 100)
        {
            progress = ChargedWeapon.AdvanceTurn(progress, duration, Step);
            taken++;
        }

        // Summing the steps' shares may round a hair short of 1, which costs a step.
        Assert.Equal(1, progress);
        Assert.InRange(taken, steps, steps + 1);
    }
}
