/*
 * Checks the angle and sideways shift that a StageLens gives for windows of different shapes. Lens
 * builds one with fixed angle and depth, and Share combines its two answers into the place on
 * screen where a point of the stage appears. The tests compare that place with the laid-out one,
 * scaled about the anchor.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.UI.Podium;

namespace Overpaint.Game.Tests.UI;

/// <summary>How a stage camera frames its stage as the window's shape narrows.</summary>
public sealed class StageLensTests
{
    /// <summary>
    /// The width to height ratio, about 2.17, at which the lens makes no change.
    /// </summary>
    private const float LaidOut = 1300f / 600;
    private const float Depth = 34;

    private static StageLens Lens(float anchor, float narrowZoom = 1.25f) =>
        new()
        {
            Camera = new Camera(),
            FieldOfView = 30,
            NarrowZoom = narrowZoom,
            ZoomAnchor = anchor,
            StageDepth = Depth,
        };

    /// <summary>Where across the screen, from -1 to 1, a point of the stage at the stage's depth is seen.</summary>
    private static float Share(StageLens lens, float aspect, float sideways)
    {
        // The angle is vertical, so its half gives half the visible height at that depth, and the
        // aspect turns this into half the width.
        var halfWidth = Depth * MathF.Tan(float.DegreesToRadians(lens.FieldOfViewFor(aspect)) / 2) * aspect;
        return (sideways - lens.ShiftFor(aspect)) / halfWidth;
    }

    /// <summary>
    /// Zoom rises in a straight line from 1 at the laid-out shape to 1.25 at 4:3. 16:9 lies 0.4667
    /// of the way, which gives 1 + 0.25 * 0.4667 = 1.1167.
    /// </summary>
    [Theory]
    [InlineData(4f / 3, -1, 1.25f)]
    [InlineData(16f / 9, -1, 1.1167f)]
    [InlineData(4f / 3, 0, 1.25f)]
    [InlineData(LaidOut, -1, 1)]
    public void TheStageGrowsAboutItsAnchorAsTheWindowNarrows(float aspect, float anchor, float zoom)
    {
        var lens = Lens(anchor);
        var laidOutHalfWidth = Depth * MathF.Tan(float.DegreesToRadians(15)) * LaidOut;
        foreach (var laidOutShare in (float[])[-0.9f, -0.3f, 0, 0.4f])
        {
            var seen = Share(lens, aspect, laidOutShare * laidOutHalfWidth);
            // The anchor stays put and all else moves away from it. With anchor -1 and zoom 1.25,
            // a point at -0.3 is seen at -1 + 1.25 * 0.7 = -0.125.
            Assert.Equal(anchor + zoom * (laidOutShare - anchor), seen, 0.01f);
        }
    }

    [Theory]
    [InlineData(4f / 3)]
    [InlineData(1.6f)]
    [InlineData(2)]
    public void ItNeverLosesHeightOnANarrowerWindow(float aspect)
    {
        // Closing in this far would crop the stage's top and bottom.
        var lens = Lens(0, narrowZoom: 3);
        Assert.True(lens.FieldOfViewFor(aspect) >= 30 - 0.001f);
        // At 4:3 this caps the zoom at 1.625, although 3 was asked for. The small margins allow
        // for rounding.
        Assert.True(lens.ZoomFor(aspect) <= LaidOut / aspect + 0.001f);
    }

    [Fact]
    public void AWiderWindowKeepsTheLaidOutAngleAndPlace()
    {
        // Anchored at the left edge, where any zoom would also need a shift, so a shift of 0 means
        // something.
        var lens = Lens(-1);
        Assert.Equal(30, lens.FieldOfViewFor(2.4f));
        Assert.Equal(0, lens.ShiftFor(2.4f));
    }
}
