/*
 * Steps a swinging mover and a tilting physics bar on bare nodes, without a level around them.
 * Each test records the node's pose after every step and compares the extremes with the range that
 * its settings allow.
 */
using Overpaint.Engine.Physics;
using Overpaint.Game.Modes.Props;

namespace Overpaint.Game.Tests.Modes;

/// <summary>The swinging and tilting scenery, on its own.</summary>
public sealed class MovingPropTests : WorldTest
{
    [Fact]
    public void ABobberSwingsFromItsTopEndEvenInAFrozenGameAndARetuneCentresOnWhereItIs()
    {
        // With the time scale at zero, the swing must run on a clock that the scale does not
        // touch.
        Time.Scale = 0;
        var node = new Node("Buoy") { LocalPosition = new(3, 1, 0) };
        var mover = node.Add(
            new PingPongMover
            {
                MoveAxis = PingPongMover.Axis.Up,
                Amplitude = 2,
                Frequency = 0.5f,
            }
        );
        // Adding the mover is enough to lift the node from 1 to its top end at 1 + 2, before any
        // step.
        Assert.Equal(3, node.LocalPosition.Y, 3);

        // At 0.5 swings a second, two seconds are one full period, so the node passes both ends
        // and is back at the top.
        var (low, high) = Swing(node, seconds: 2);
        Assert.Equal((-1, 3), (MathF.Round(low, 2), MathF.Round(high, 2)));
        Assert.Equal(3, node.LocalPosition.Y, 2);

        // The node stands at 3 when the amplitude changes, so 3 becomes the new centre and the
        // range is 2 to 4.
        mover.Amplitude = 1;
        Step();
        (low, high) = Swing(node, seconds: 2);
        Assert.Equal((2, 4), (MathF.Round(low, 2), MathF.Round(high, 2)));
        Assert.Equal(new Vector2(3, 0), node.LocalPosition.XZ);
    }

    [Fact]
    public void ATiltingBarIsPushedToItsUpperLimitAndNeverShowsATiltBeyondEither()
    {
        // Starts beyond the lower limit of -30, so even the first recorded tilt must already have
        // been brought back inside.
        var node = new Node("Tin") { LocalEulerAngles = new(-50, 0, 0) };
        node.Add(new BoxCollider { Size = new(1, 3, 1) });
        node.Add(
            new RigidBody
            {
                Mass = 15,
                AngularDrag = 4,
                UseGravity = false,
                LockedPosition = AxisLocks.All,
                LockedRotation = AxisLocks.Y | AxisLocks.Z,
            }
        );
        node.Add(new ValikRotator { MinRotation = -30, MaxRotation = 40 });

        var tilts = new List<float>();
        for (var i = 0; i < 4 * Time.StepsPerSecond; i++)
        {
            Step();
            var x = node.LocalEulerAngles.X;
            // Turns an angle of 0 to 360 into a signed tilt: 330 becomes -30.
            tilts.Add(x > 180 ? x - 360 : x);
        }

        Assert.InRange(tilts.Min(), -30.01f, 0);
        Assert.InRange(tilts.Max(), 39, 40.01f);
        Assert.Equal(40, tilts[^1], 1);
    }

    private (float Low, float High) Swing(Node node, float seconds)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < seconds * Time.StepsPerSecond; i++)
        {
            Step();
            (low, high) = (MathF.Min(low, node.LocalPosition.Y), MathF.Max(high, node.LocalPosition.Y));
        }
        return (low, high);
    }
}
