/*
 * Tests ray casts and sphere overlaps through the static Collisions against a handful of
 * colliders. Besides what is hit, the tests fix when a change becomes visible to queries, how
 * layer masks filter, and what happens with degenerate rays or a full buffer.
 */
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Tests.Physics.Shapes;

namespace Overpaint.Engine.Tests.Physics;

public sealed class QueryTests : WorldTest
{
    [Fact]
    public void ARayFindsTheNearestColliderOfItsMaskBeforeAnyStep()
    {
        var floor = Floor();
        var trigger = At(new(0, 3, 0)).Add(new SphereCollider { Radius = 1, IsTrigger = true });
        trigger.Node.Layer = 5;

        // The direction has length 3, but distances are in world units: from 10 down to the
        // sphere's top at 4 is 6.
        Assert.True(Collisions.Raycast(new(0, 10, 0), -Vector3.UnitY * 3, out var hit, 20, LayerMask.All));
        Assert.Equal(new RayHit(trigger, new(0, 4, 0), Vector3.UnitY, 6), hit);
        Assert.True(Collisions.Raycast(new(0, 10, 0), -Vector3.UnitY, out hit, 20, LayerMask.Of(0)));
        Assert.Same(floor, hit.Collider);
        // The floor is 10 away, just beyond the ray's reach of 9.9.
        Assert.False(Collisions.Raycast(new(0, 10, 0), -Vector3.UnitY, 9.9f, LayerMask.Of(0)));
    }

    /// <summary>
    /// In turn: no direction, no length, and a direction that is not a number.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(-1, 0)]
    [InlineData(float.NaN, 20)]
    public void ARayWithoutLengthMisses(float down, float length)
    {
        Floor();
        Assert.False(Collisions.Raycast(Vector3.UnitY, new(0, down, 0), length, LayerMask.All));
    }

    [Fact]
    public void SceneryIsFoundWhereItHasMovedToAndNotWhileItIsOff()
    {
        var box = Box(Vector3.Zero, Vector3.One);
        Step(1);
        box.Node.Position = new(10, 0, 0);
        Step(1);
        Assert.False(IsUnder(0));
        Assert.True(IsUnder(10));
        // Unlike the moves above, switching a collider off or on must show in queries without a
        // step in between.
        box.Enabled = false;
        Assert.False(IsUnder(10));
        box.Enabled = true;
        Assert.True(IsUnder(10));
        box.Node.Destroy();
        Step(1);
        Assert.False(IsUnder(10));

        static bool IsUnder(float x) => Collisions.Raycast(new(x, 5, 0), -Vector3.UnitY, 10, LayerMask.All);
    }

    [Fact]
    public void AFullBufferKeepsTheNearestCollidersEachOnce()
    {
        Box(new(4, 1, 0), Vector3.One);
        var near = Box(new(2, 1, 0), Vector3.One);
        var floor = Floor();
        // Three colliders are in reach but only two fit. The floor is 1 away and the near box 1.5,
        // so they come first in that order, and the floor counts once although the sphere touches
        // both of its triangles.
        var found = new Collider[2];

        Assert.Equal(2, Collisions.OverlapSphere(Vector3.UnitY, 6, found, LayerMask.All));
        Assert.Equal([floor, near], found);
    }
}
