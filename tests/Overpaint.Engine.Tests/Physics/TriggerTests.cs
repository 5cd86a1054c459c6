/*
 * Moves a small trigger sphere past two thin walls and checks which enter and exit events it
 * raises, and in what order. The constructor records both events in lists and steps once, so the
 * trigger already has a starting place at the origin. FlyTo then jumps it within a single step,
 * and contacts along the way are found by the sweep between the two places.
 */
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Tests.Physics.Shapes;

namespace Overpaint.Engine.Tests.Physics;

public sealed class TriggerTests : WorldTest
{
    private readonly List<Collider> _entered = [];
    private readonly List<Collider> _exited = [];
    private readonly SphereCollider _bullet;
    private readonly BoxCollider _far;
    private readonly BoxCollider _near;

    public TriggerTests()
    {
        // The far wall is created first, so the expected order can only come from distance along
        // the path.
        _far = Box(new(20, 0, 0), new(0.1f, 5, 5));
        _near = Box(new(10, 0, 0), new(0.1f, 5, 5));
        _bullet = At(Vector3.Zero).Add(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        _bullet.TriggerEntered += _entered.Add;
        _bullet.TriggerExited += _exited.Add;
        Step(1);
    }

    [Fact]
    public void AFastTriggerMeetsThinWallsInOrderAndThenLeavesThem()
    {
        FlyTo(30);
        Assert.Equal([_near, _far], _entered);
        Step(1);
        Assert.Equal(2, _exited.Count);
    }

    [Fact]
    public void SwitchingOffCancelsContactsAlreadyFound()
    {
        // This handler runs after the one that records, so the near wall is logged before the
        // trigger goes off and the far contact is dropped.
        _bullet.TriggerEntered += _ => _bullet.Enabled = false;
        FlyTo(30);
        Step(1);
        Assert.Equal([_near], _entered);
        Assert.Empty(_exited);
    }

    [Fact]
    public void SwitchingOnStartsAfreshWithNoSweepFromTheOldPlace()
    {
        FlyTo(20);
        Step(3);
        _entered.Clear();
        _bullet.Enabled = false;
        _bullet.Enabled = true;
        Step(3);
        // The trigger rests inside the far wall, so switching it on again reports that wall anew.
        Assert.Equal([_far], _entered);

        _bullet.Enabled = false;
        _bullet.Enabled = true;
        // A sweep from x = 20 would cross the near wall, so its absence shows that the old place
        // was forgotten.
        FlyTo(0);
        Assert.Equal([_far], _entered);
    }

    [Fact]
    public void LayersThatDoNotCollidePassThroughEachOther()
    {
        _near.Node.Layer = 3;
        // The bullet stays on layer 0, so only its pairing with the near wall is turned off.
        Collisions.SetLayersCollide(3, 0, false);
        FlyTo(30);
        Assert.Equal([_far], _entered);
    }

    private void FlyTo(float x)
    {
        _bullet.Node.Position = new(x, 0, 0);
        Step(1);
    }
}
