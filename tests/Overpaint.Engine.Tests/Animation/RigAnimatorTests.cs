/*
 * Checks how a RigAnimator turns parameters, states and hand goals into a pose. The blend and
 * state tests use clips that hold the rig at a fixed position, so the position reached tells how
 * much weight each clip had. The last test bends a spine and reaches with a two-bone arm in the IK
 * pass, which runs on top of the animated pose.
 */
using Overpaint.Engine.Animation;

namespace Overpaint.Engine.Tests.Animation;

public class RigAnimatorTests : WorldTest
{
    /// <summary>
    /// The empty path moves the animator's own node, and a single key keeps the value constant for
    /// the whole second.
    /// </summary>
    private static Clip Holding(string name, float x, float z) =>
        new Clip(name, loop: true).MoveX("", (0, x)).MoveZ("", (0, z)).Lasting(1);

    /// <summary>
    /// An input shorter than 1 leaves the rest to the centre: 0.5 forward gives 5 of 10. The
    /// diagonal splits evenly between right and back, giving 5 and -5 rather than 7.07.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0.5f, 0, 5)]
    [InlineData(-1, 0, -10, 0)]
    [InlineData(0.7071f, -0.7071f, 5, -5)]
    public void The_blend_shares_its_weight_by_direction(float x, float y, float expectedX, float expectedZ)
    {
        var blend = new DirectionBlend("X", "Y")
        {
            Centre = Holding("Idle", 0, 0),
            Forward = Holding("Forward", 0, 10),
            Back = Holding("Back", 0, -10),
            Left = Holding("Left", -10, 0),
            Right = Holding("Right", 10, 0),
        };
        var animator = new Node("Rig").Add(new RigAnimator(new RigState("Move", blend)));

        animator.SetFloat("X", x);
        // One parameter is set by name and the other by id, so both ways must reach the same
        // blend.
        animator.SetFloat(RigAnimator.IdOf("Y"), y);
        Step(1);

        Assert.True(Vector3.Distance(new(expectedX, 0, expectedZ), animator.Node.LocalPosition) < 0.01f);
    }

    [Fact]
    public void A_state_behaviour_picks_the_next_state_which_fades_in_with_its_clip_overridden()
    {
        // Entering the state sets "Next" to 2, so the first transition, back to itself, is refused
        // and the second is taken.
        var first = new RigState("First", Holding("First", 0, 0)) { Behaviour = new PickSecond() }
            .Then("First", animator => animator.GetInteger("Next") == 1)
            .Then("Second", animator => animator.GetInteger("Next") == 2, fade: 0.5f);
        var animator = new Node("Rig").Add(new RigAnimator(first, new RigState("Second", Holding("Plain", 1, 0))));
        animator.Override("Plain", Holding("Fancy", 10, 0));

        // The state is left when its one-second clip ends, at frame 60. Frame 75 is half way
        // through the 30-frame fade, near 5, and frame 95 is past it. Reaching 10 rather than 1
        // shows that the override was used.
        Step(55);
        Assert.Equal("First", animator.State);
        Step(20);
        Assert.InRange(animator.Node.LocalPosition.X, 4, 6);
        Step(20);
        Assert.Equal(10, animator.Node.LocalPosition.X);
    }

    /// <summary>
    /// The two bones are 1 long each and may stretch by 1.5, so a goal at 2.5 is reached but one at
    /// 9 stops at 3. At scale 0 the arm collapses onto the origin.
    /// </summary>
    [Theory]
    [InlineData(1, 1.2f, 1.2f)]
    [InlineData(1, 2.5f, 2.5f)]
    [InlineData(1, 9, 3)]
    [InlineData(0.5f, 1.2f, 1.2f)]
    [InlineData(0, 1.2f, 0)]
    public void A_hand_gets_as_near_to_its_goal_as_it_can_from_a_bent_spine(float scale, float goal, float reached)
    {
        var root = new Node("Rig");
        var spine = root.Child("Spine");
        var upper = spine.Child("Upper");
        var lower = upper.Child("Lower");
        var hand = lower.Child("Hand");
        lower.LocalPosition = hand.LocalPosition = Vector3.UnitX;
        root.LocalScale = new(scale);
        var limb = new Limb(upper, lower, hand) { MaxStretch = 1.5f };
        var animator = root.Add(
            new RigAnimator(new RigState("Idle", new Clip("Idle"))) { Spine = spine, LeftHand = limb }
        );
        animator.IKPass += () =>
        {
            // Added in every pass, yet still 20 after five steps, so the pose must be reset before
            // each pass or the bend would pile up.
            spine.LocalEulerAngles += new Vector3(20, 0, 0);
            limb.Reach(Vector3.UnitZ * goal * scale, Quaternion.Identity);
        };

        Step(5);

        Assert.Equal(20, spine.LocalEulerAngles.X, 0.01f);
        Assert.True(Vector3.Distance(Vector3.UnitZ * reached * scale, hand.Position) < 0.01f);
        // The elbow may bend down but not up.
        Assert.True(lower.Position.Y <= 0.001f);
    }

    private sealed class PickSecond : IStateBehaviour
    {
        public void OnStateEnter(RigAnimator animator) => animator.SetInteger("Next", 2);
    }
}
