/*
 * Drives a CapsuleController over walls, steps, ramps and a low roof, and checks where it ends up.
 * The constructor lays a floor and a tall capsule for each test, and the test then adds its own
 * obstacle and calls Walk. Walk combines a sideways move with a push down, so grounding and
 * climbing are exercised in every frame.
 */
using Overpaint.Engine.Physics;
using static Overpaint.Engine.Tests.Physics.Shapes;

namespace Overpaint.Engine.Tests.Physics;

public sealed class CapsuleControllerTests : WorldTest
{
    private readonly CapsuleController _capsule;

    public CapsuleControllerTests()
    {
        Floor();
        // Starts 0.2 below the floor, so the controller first has to work its way out.
        _capsule = At(new(0, -0.2f, 0)).Add(new CapsuleController());
        Resize(1.5f, 4.6f);
    }

    private Vector3 Position => _capsule.Node.Position;

    [Fact]
    public void ItSlidesAlongAWallAndItsVelocityHoldsTheWalk()
    {
        Box(new(4, 3, 0), new(1, 6, 60));
        Walk(new(10, 0, 10), frames: 60);

        // The wall's face is at x = 3.5, and a radius of 1.5 stops the capsule at 2, while z still
        // covers the full 10 in a second.
        AssertNear(new(2, 0, 10), Position, 0.05f);
        AssertNear(new(0, 0, 10), _capsule.Velocity, 0.05f);
        Assert.True(_capsule.IsGrounded);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, false)]
    public void ItClimbsOnlySmallSteps(float height, bool climbs)
    {
        // Centred at height 0, so half of the doubled size stands above the floor as the step.
        Box(new(14, 0, 0), new(20, height * 2, 20));
        Walk(new(10, 0, 0), frames: 60);
        Assert.Equal(climbs ? height : 0, Position.Y, 0.05f);
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(65, false)]
    public void ItClimbsOnlyGentleRampsAndStandsStillOnThem(float slope, bool climbs)
    {
        Box(new(5, 0, 0), new(30, 0.1f, 20), slope);
        Walk(new(10, 0, 0), frames: 60);
        var stop = Position;
        Walk(Vector3.Zero, frames: 60);

        Assert.Equal(climbs, stop.Y > 2);
        // The second walk only pushes downward, which must not make the capsule slide.
        AssertNear(stop, Position);
    }

    [Fact]
    public void ItFitsUnderARoofOnlyWhenSmallAndGrowingThereKeepsItAboveTheFloor()
    {
        // The roof's underside is at 1.4 and its edge at x = 5, so the tall capsule is stopped at
        // about 3.5, while one of height 1.2 fits beneath.
        Box(new(10, 2.4f, 0), new(10, 2, 20));
        Walk(new(10, 0, 0), frames: 60);
        Assert.True(Position.X < 4);

        Resize(0.5f, 1.2f);
        Walk(new(6, 0, 0), frames: 60);
        Assert.True(Position.X > 9);

        Resize(1.5f, 4.6f);
        Walk(Vector3.Zero, frames: 60);
        Assert.True(Position.Y > -0.05f);
    }

    /// <summary>
    /// The centre sits half the height up, which keeps the node at the capsule's feet whatever its
    /// size.
    /// </summary>
    private void Resize(float radius, float height) =>
        (_capsule.Radius, _capsule.Height, _capsule.Centre) = (radius, height, new(0, height / 2, 0));

    private void Walk(Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(1);
            // Velocity is per second, so each frame moves a sixtieth of it. The push of a whole
            // unit down then holds the capsule to the ground.
            _capsule.Move(velocity / 60);
            _capsule.Move(-Vector3.UnitY);
        }
    }
}
