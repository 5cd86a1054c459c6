/*
 * Checks that TutorialView.HandPositionFor adds a lesson's offset to a target position after
 * scaling it by the canvas, using a bare node tree with no loaded scene.
 */
using Overpaint.Engine.Animation;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Tutorials.Framework;

namespace Overpaint.Game.Tests.Meta.Tutorials;

/// <summary>The lessons' offsets are a button's width to the unit, on any canvas scale.</summary>
public sealed class LessonHandTests : WorldTest
{
    /// <summary>
    /// Each expected shift is offset × canvas scale × 100: -0.4 at scale 2 gives -80, and 0.4 at
    /// scale 0.5 gives 20. The third row has a z of -0.2 that must not reach the result.
    /// </summary>
    [Theory]
    [InlineData(-0.64f, -0.48f, 0, 1, -64, -48)]
    [InlineData(-0.4f, -0.18f, 0, 2, -80, -36)]
    [InlineData(0, -0.2f, -0.2f, 1, 0, -20)]
    [InlineData(0.4f, 0, 0, 0.5f, 20, 0)]
    public void AnOffsetMovesTheHandByButtonWidths(float x, float y, float z, float scale, float dx, float dy)
    {
        var canvas = new Node("Lessons").Add(new Canvas());
        canvas.Node.LocalScale = new Vector3(scale);
        var socket = canvas.Node.Child("Socket");
        var hand = canvas.Node.Child("Hand");
        var view = canvas.Node.Add(
            new TutorialView
            {
                TutorialPanel = canvas.Node.Child("Panel"),
                HightLightCanvasSocket = socket,
                Hand = hand,
                HandAnimation = hand.Add(new ClipPlayer(new Clip("Point"))),
            }
        );
        // A target away from the origin shows that the shift is added to it and does not replace
        // it.
        var target = new Vector3(300, 200, 0);
        var at = view.HandPositionFor(target, new Vector3(x, y, z));
        Assert.Equal(target + new Vector3(dx, dy, 0), at);
    }
}
