/*
 * Flies launcher shots through their edge cases: the point where a rocket's motor takes over, and
 * aims at or next to the muzzle. The rocket tests get a mover from NewMover, give it start, end
 * and range through SetProperties, then call Move until it returns at least 1, which counts as
 * arrival. The grenade tests step nothing and sample the arc at times from 0 to 1.
 */
using Overpaint.Game.Weapons.Launchers;

namespace Overpaint.Game.Tests.Weapons;

public sealed class LauncherFlightTests : WorldTest
{
    private const float SteadySpeed = 0.5f;
    private const float PushTime = 0.4f;
    private const float MaxDistance = 20;

    [Fact]
    public void ARocketAimedWhereTheMotorStartsFliesNoLongerThanOneAimedJustShortOrJustPast()
    {
        // The motor takes over at a tenth of the range (0.5 * 0.4 * 20 = 4 units); the two parts of the flight meet there.
        var handover = SteadySpeed * PushTime * MaxDistance;
        var (shorter, at, longer) = (
            FlightSteps(handover - 0.01f),
            FlightSteps(handover),
            FlightSteps(handover + 0.01f)
        );

        // A jump in flight time at the handover would break these bounds: if the neighbours take
        // 40 and 41 steps, the middle shot may take 39 to 42.
        Assert.InRange(at, shorter - 1, longer + 1);
        Assert.InRange(longer - shorter, 0, 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1e-7f)]
    public void ARocketFiredAtItsOwnMuzzleLandsThereAndStaysFinite(float distance)
    {
        var mover = NewMover(out var rocket);
        var muzzle = new Vector3(3, 1, -2);
        mover.SetProperties(muzzle, muzzle + Vector3.Forward * distance, MaxDistance);

        // Move runs in the loop's condition, so each unfinished step is checked; the cap of 600
        // ends a flight that never arrives.
        for (var step = 0; step < 600 && mover.Move() < 1; step++)
            Assert.True(float.IsFinite(rocket.Position.Length()), "a finite position in flight");
        // A further Move after arrival must still give exactly 1.
        Assert.Equal(1, mover.Move());
        Assert.True(Vector3.Distance(rocket.Position, muzzle) < 0.5f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(0, -2)]
    [InlineData(1e-6f, 0)]
    public void AGrenadeLobbedAtItsOwnFeetHasAFiniteArcAndAngle(float distance, float rise)
    {
        var start = new Vector3(1, 2, 3);
        // With distance 0 both ends share X and Z, so dividing by the horizontal distance would
        // give NaN or infinity.
        var arc = new Parabaloid.ParabaloidSettings(start, start + new Vector3(distance, rise, 0), MaxHeight: 0.01f);

        // 0.125 is exact in binary, so the ninth sample falls on 1 itself.
        for (var time = 0f; time <= 1; time += 0.125f)
            Assert.True(float.IsFinite(arc.GetPositionOfTime(time).Length()), $"a finite point at {time}");
        Assert.True(float.IsFinite(Parabaloid.GetAngle(arc.MaxHeight, arc.HeightDiff, arc.Distance)));
    }

    [Fact]
    public void AGrenadeArcStartsAtTheMuzzleAndLandsOnTheAimedSpot()
    {
        var (start, end) = (new Vector3(0, 1, 0), new Vector3(12, 0, 5));
        var arc = new Parabaloid.ParabaloidSettings(start, end, MaxHeight: 3);

        Assert.True(Vector3.Distance(arc.GetPositionOfTime(0), start) < 1e-3f);
        Assert.True(Vector3.Distance(arc.GetPositionOfTime(1), end) < 1e-3f);
        // The end lies lower than the start, so a straight line would pass at 0.5 here, below the
        // muzzle's 1.
        Assert.True(arc.GetPositionOfTime(0.5f).Y > start.Y, "an arc above the muzzle");
    }

    private int FlightSteps(float distance)
    {
        var mover = NewMover(out _);
        mover.SetProperties(Vector3.Zero, Vector3.Forward * distance, MaxDistance);
        // Starts at 1 because the Move that ends the loop never reaches the increment.
        var steps = 1;
        while (mover.Move() < 1)
            steps++;
        return steps;
    }

    private static BazookaProjectileMover NewMover(out Node rocket)
    {
        rocket = new Node("Rocket");
        var flame = new Node("Flame", rocket);
        return rocket.Add(
            new BazookaProjectileMover
            {
                MoveSpeed = 1,
                StartSpeed = SteadySpeed,
                StartForceTime = PushTime,
                HeightOffset = 1,
                FireStartTime = 0.3f,
                Fire = flame,
            }
        );
    }
}
