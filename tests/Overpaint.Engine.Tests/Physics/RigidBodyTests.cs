/*
 * Simulates rigid bodies and checks bounces, contact reports, sleeping, pooling, axis locks and
 * repeatability. Ball puts a sphere collider and a body on one node, Step advances the physics by
 * a sixtieth of a second each, and the tests then read position and velocity from the body.
 * Contacts arrive through the Collided event, so handlers are attached before the steps that
 * should raise it.
 */
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Tests.Physics.Shapes;

namespace Overpaint.Engine.Tests.Physics;

public sealed class RigidBodyTests : WorldTest
{
    [Fact]
    public void ABallBouncesStraightOverTheSeamOfAFloorAndReportsEachBounceOnce()
    {
        var floor = Floor();
        var ball = Ball(
            new(-8, 3, 0),
            new RigidBody
            {
                Bounciness = 0.8f,
                GravityScale = 4,
                Friction = 0,
            }
        );
        List<Contact> contacts = [];
        ball.Collided += contacts.Add;
        // The force acts for one step only: 1200 / 60 gives a body of mass 1 a speed of 20. That
        // carries it over the diagonal seam, which it crosses at x = 0.
        ball.AddForce(new(1200, 0, 0));

        Step(65);

        Assert.Equal(2, contacts.Count);
        Assert.All(contacts, contact => Assert.Same(floor, contact.Collider));
        AssertNear(Vector3.UnitY, contacts[0].Normal);
        // Without friction, and with a straight normal at the seam, the horizontal speed must be
        // unchanged.
        AssertNear(new(20, 0, 0), ball.Velocity with { Y = 0 });
        Assert.True(ball.Node.Position.Y > 0.5f);
    }

    [Fact]
    public void AFastBallDoesNotPassThroughAFloor()
    {
        Floor();
        // At 80 per second a ball covers 1.33 units in a step, more than its own diameter. The
        // staggered heights make the balls reach the floor at different points within a step.
        for (var i = 0; i < 8; i++)
        {
            var ball = Ball(
                new(i * 3, 3 + i * 0.17f, 5),
                new RigidBody { Bounciness = 0.6f, Velocity = new(0, -80, 0) }
            );
            Step(10);
            // A full bounce would return 0.6 * 80 = 48, so 20 leaves room for losses but not for a
            // ball that fell through.
            Assert.True(ball.Velocity.Y > 20, $"Ball {i} moves at {ball.Velocity}");
        }
    }

    [Fact]
    public void APooledBodyStartsFromWhereItIsPutAndAllocatesNothing()
    {
        Floor();
        var ball = Ball(new(0, 1, 0), new RigidBody());
        for (var round = 0; round < 4; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The body is moved while inactive, as a pool would do it, and has to take up the new
            // position and velocity on activation.
            ball.Node.SetActive(false);
            ball.Velocity = Vector3.Zero;
            ball.Node.Position = new(round, 2, 9);
            ball.Node.SetActive(true);
            Step(90);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            AssertNear(new(round, 0.5f, 9), ball.Node.Position, 0.05f);
            // The first two rounds may allocate while buffers grow, but later ones must not.
            Assert.True(round < 2 || allocated == 0, $"{allocated} bytes");
        }
    }

    [Fact]
    public void ABodyParkedForAWhileWakesWhenLentAgainAndStillMeetsTheFloor()
    {
        var floor = Floor();
        var ball = Ball(new(0, 1, 0), new RigidBody { Bounciness = 0.5f });
        List<Contact> contacts = [];
        ball.Collided += contacts.Add;
        Step(60);
        ball.Node.SetActive(false);
        Step(30);
        // Drops the reports of the first fall, so the final check can only be met by a contact
        // made after reactivation.
        contacts.Clear();

        ball.Node.Position = new(4, 3, 2);
        ball.Node.SetActive(true);
        Step(120);

        AssertNear(new(4, 0.5f, 2), ball.Node.Position, 0.05f);
        Assert.Contains(contacts, contact => contact.Collider == floor);
    }

    [Fact]
    public void AKinematicBodyWaitsAndAnExplosionFadesWithDistance()
    {
        var shard = Ball(new(5, 0, 0), new RigidBody { IsKinematic = true, Mass = 2 });
        Step(10);
        // While kinematic, the body must not fall under gravity.
        AssertNear(new(5, 0, 0), shard.Node.Position);

        shard.IsKinematic = false;
        shard.UseGravity = false;
        // At 5 of a radius of 10 the impulse is halved to 20. Divided by mass 2 that is a speed of
        // 10, which takes the shard from x = 5 to 15 in one second.
        shard.AddExplosionImpulse(40, Vector3.Zero, 10);
        Step(60);
        AssertNear(new(15, 0, 0), shard.Node.Position);
    }

    [Fact]
    public void LocksLeaveOnlyTheFreeAxisTurning()
    {
        var bar = Ball(
            Vector3.Zero,
            new RigidBody { LockedPosition = AxisLocks.All, LockedRotation = AxisLocks.Y | AxisLocks.Z }
        );
        // The torque is equal on all three axes, so only the locks can explain a turn about X
        // alone.
        bar.AddTorque(new(10, 10, 10));
        Step(30);

        AssertNear(Vector3.Zero, bar.Node.Position);
        AssertNear(Vector3.UnitX, bar.Node.Right);
        Assert.InRange(bar.Node.EulerAngles.X, 25, 30);
    }

    [Fact]
    public void TheSolverPairsABodyWithTheSceneryBeneathItButNeverSceneryWithScenery()
    {
        Floor();
        // The boxes overlap one another and the floor, so pairing scenery with scenery would push
        // the count well past two.
        for (var i = 0; i < 12; i++)
            Box(new(i * 0.5f, 0.5f, 0), new(2, 1, 2));
        var ball = Ball(new(20, 1, 20), new RigidBody());

        Step(30);

        // Reads the solver's own pair count, since needless pairs would not show in how the ball
        // moves.
        var (_, pairs) = World.Get<PhysicsWorld>().Bodies.Solver.DynamicTree.HashSetInfo;
        Assert.True(ball.Node.Position.Y < 1);
        Assert.InRange(pairs, 1, 2);
    }

    /// <summary>
    /// Balls dropped into a groove strike both of its sides in the same step. Scenery made beforehand, far off, changes
    /// only where the solver files the pairs, which must change neither the bounces nor the order of their reports.
    /// </summary>
    [Fact]
    public void BallsThatStrikeTwoSidesAtOnceBounceTheSameWhateverWasBuiltBefore()
    {
        string? first = null;
        for (var before = 0; before < 12; before++)
        {
            // Each round needs a fresh world, so that only the number of earlier boxes differs.
            Restart();
            for (var i = 0; i < before; i++)
                Box(new(500 + i * 10, 0, 500), Vector3.One);
            // Two slabs tilted towards each other form a V along z, with its bottom at x = 0.
            BoxCollider[] sides =
            [
                Box(new(-1, 0, 0), new(2, 0.5f, 40), tilt: -40),
                Box(new(1, 0, 0), new(2, 0.5f, 40), tilt: 40),
            ];
            List<string> log = [];
            for (var i = 0; i < 6; i++)
            {
                // Balls are 4 apart along the groove so they do not meet, and each is a little
                // further off centre and higher than the last.
                var ball = Ball(
                    new(0.013f * i, 3 + 0.4f * i, 4 * i - 10),
                    new RigidBody { Bounciness = 0.7f, Friction = 0.2f }
                );
                // The handler runs after the loop has moved on and would otherwise see the final
                // value of i.
                var index = i;
                ball.Collided += contact =>
                    log.Add($"{Time.Frame}: ball {index} on side {Array.IndexOf(sides, contact.Collider)}");
            }

            Step(120);
            foreach (var ball in World.Scenes.FindAll<RigidBody>())
                log.Add($"{Bits(ball.Node.Position)} {Bits(ball.Velocity)}");
            var outcome = string.Join('\n', log);
            // The first round sets the reference, and each later round must match it exactly, both
            // in events and in final state.
            Assert.Equal(first ??= outcome, outcome);
        }

        // Writes the raw bits of each component, so a difference in even the last bit fails the
        // comparison.
        static string Bits(Vector3 v) =>
            $"{BitConverter.SingleToUInt32Bits(v.X):X8}{BitConverter.SingleToUInt32Bits(v.Y):X8}{BitConverter.SingleToUInt32Bits(v.Z):X8}";
    }

    /// <summary>
    /// The collider goes on first, and the body then joins it on the same node.
    /// </summary>
    private static RigidBody Ball(Vector3 position, RigidBody body) =>
        At(position).Add(new SphereCollider()).Node.Add(body);
}
