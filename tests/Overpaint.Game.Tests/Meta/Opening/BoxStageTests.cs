/*
 * Steps the world by hand and checks after each step what three animated pieces show. The frame
 * animator is watched through which of its child nodes are active, the wall blend through the
 * values it hands to its pieces and their materials, and the prop through its rotation and clock.
 * Exact step counts matter throughout, because several checks pin the very step on which a value
 * arrives.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Meta.Opening.Stage;

namespace Overpaint.Game.Tests.Meta.Opening;

/// <summary>The pieces of the box's show: the frame-by-frame burst, the walls' shape blend and the spinning prop.</summary>
public sealed class BoxStageTests : WorldTest
{
    /// <summary>
    /// The frames are child nodes, hidden before the animator is added, so that whatever is visible
    /// later was switched on by it. At the default speed of 30 a step moves half a frame.
    /// </summary>
    private static FrameMeshAnimator Frames(int count, bool loop, float speed = 30)
    {
        var node = new Node("Frames");
        for (var i = 0; i < count; i++)
            node.Child($"Frame {i}").SetActive(false);
        return node.Add(new FrameMeshAnimator { Speed = speed, IsLoop = loop });
    }

    /// <summary>
    /// Gives the indices of the active children, so an empty array means that no frame is visible.
    /// </summary>
    private static int[] Shown(FrameMeshAnimator frames) =>
        [.. frames.Node.Children.Select((child, i) => (child, i)).Where(x => x.child.ActiveSelf).Select(x => x.i)];

    [Fact]
    public void APlayAtCreationShowsFrameOneFirstAndAOneShotEndsWithNothingShown()
    {
        // Half a frame a step: the clock starts one frame ahead.
        var frames = Frames(4, loop: false);
        frames.Play();
        Assert.Equal([0], Shown(frames));
        var seen = new List<int[]>();
        // The clock starts at 1 and gains 0.5 a step, reading 1.5, 2, 2.5, 3, 3.5 and 4. Whole
        // parts name the frame, and 4 is past the last one, so everything is hidden.
        for (var i = 0; i < 6; i++)
        {
            Step();
            seen.Add(Shown(frames));
        }
        Assert.Equal(
            [
                [1],
                [2],
                [2],
                [3],
                [3],
                [],
            ],
            seen
        );
        Assert.False(frames.IsPlaying);

        frames.Play();
        Assert.Equal([0], Shown(frames));
        // A replay has no head start: two steps bring the clock to 1, where the first play would
        // already be at 2.
        Step(2);
        Assert.Equal([1], Shown(frames));
    }

    [Fact]
    public void ALoopGoesBackToFrameZeroAndKeepsPlaying()
    {
        var frames = Frames(3, loop: true);
        frames.Play();
        // Three steps take the clock from 1 to 2.5, still frame 2. The next reaches 3, which wraps
        // to 0, and two more give frame 1.
        Step(3);
        Assert.Equal([2], Shown(frames));
        Step();
        Assert.Equal([0], Shown(frames));
        Assert.True(frames.IsPlaying);
        Step(2);
        Assert.Equal([1], Shown(frames));
    }

    [Fact]
    public void TheBlendWritesTerraformOverTheCurveAndReachesTheShaderOnTheNextStep()
    {
        var walls = new Node("Walls");
        ExtendBox Piece(Node parent, string name)
        {
            var renderer = parent.Child(name).Add(new MeshRenderer(null, new Material("toon").WithKeyword("SWELLING")));
            return renderer.Node.Add(new ExtendBox { DirectionMove = Vector3.UnitY, MeshRenderer = renderer });
        }
        var direct = Piece(walls, "Direct");
        var nested = Piece(walls.Child("Holder"), "Nested");
        // A child without an ExtendBox, which the collected list must leave out. The nested piece
        // shows that the search goes deeper than direct children.
        walls.Child("Bare");
        var shape = walls.Add(
            new ShapeTransmutation { AnimationCurve = Curve.Linear((0, -0.8f), (1, -0.8f)), Speed = 2 }
        );
        Step();
        Assert.Equal([direct, nested], shape.ExtendBoxes);

        // The curve is a flat -0.8, so reading 0.25 from the pieces proves that Terraform was used
        // in its place.
        shape.Terraform = 0.25f;
        shape.StartExtend();
        Step();
        Assert.True(shape.IsAnimating);
        Assert.Equal(0.25f, direct.Terraform);
        // The piece holds the value after one step, but its material is checked only after this
        // second one.
        Step();
        Assert.Equal(0.25f, direct.MeshRenderer.Material.GetFloat(ExtendBox.ExtendedLerp));
        Assert.Equal(0.25f, nested.MeshRenderer.Material.GetFloat(ExtendBox.ExtendedLerp));
        // At speed 2 the curve's length of 1 is covered in half a second.
        StepSeconds(0.5f);
        Assert.False(shape.IsAnimating);
    }

    [Fact]
    public void ThePropTurnsAboutItsOwnVerticalAxis()
    {
        var prop = new Node("Prop");
        prop.LocalRotation = Quaternion.Euler(0, 0, 30);
        prop.Add(new RotationAndScalingAnimation { SpeedRotation = 90, ScalingSpeed = 2 });
        var up = prop.Up;
        StepSeconds(1);
        Assert.True(Vector3.Distance(up, prop.Up) < 1e-3f, "its own up stays put");
        // 90 degrees a second for one second, with 5 degrees of slack for the stepping. Likewise
        // the animation clock should read about 2.
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0, 0, 30), prop.LocalRotation), 85, 95);
        Assert.InRange(prop.Get<RotationAndScalingAnimation>()!.AnimationTime, 1.9f, 2.1f);
    }
}
