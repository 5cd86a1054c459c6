/*
 * Checks that a canvas standing in the world is culled by the bounds of what it paints. Each test
 * puts a name bar 20 units ahead of the camera, moves its content sideways, runs a step and reads
 * the renderer's visibility. Sideways moves are 300 units, well out of view.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Engine.Tests.UI;

/// <summary>A canvas in the world is drawn when what it paints is in view, wherever its own origin stands.</summary>
public sealed class WorldCanvasTests : WorldTest
{
    private const float Ahead = 20;

    public WorldCanvasTests()
    {
        World.Install(new RenderSystem(new RecordingGraphics()));
        new Node("Camera").Add(new Camera { ShadowDistance = 0, CullingMask = LayerMask.Of(0) });
    }

    /// <summary>A name bar: a plate and a name that spreads from its place, on a canvas at the given point.</summary>
    private static (Renderer Renderer, UiRect Bar, Label Name) NameBar(Vector3 at)
    {
        var canvas = new Node("Sign") { Position = at }.Add(new Canvas { InWorld = true });
        var bar = canvas.Node.Child("Bar").Add(new UiRect { Size = new(4, 1) });
        bar.Node.Add(new Picture());
        var name = bar.Node.Child("Name").Add(new Label { Text = "Pretzel", FontSize = 0.6f });
        // Only a canvas was added to this node, so the renderer found here is one that a canvas in
        // the world brings with it.
        return (canvas.Node.Require<Renderer>(), bar, name);
    }

    /// <summary>
    /// Origin and content add up: -300 and 300 put the bar in the middle of the view although its
    /// canvas is far outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(300, 0, false)]
    [InlineData(-300, 300, true)]
    [InlineData(0, -300, false)]
    public void ItIsSeenWhenWhatItPaintsIsInView(float origin, float content, bool isSeen)
    {
        var (renderer, bar, _) = NameBar(new Vector3(origin, 0, Ahead));
        bar.AnchoredPosition = new Vector2(content, 0);
        Step();
        Assert.Equal(isSeen, renderer.IsVisible);
    }

    [Fact]
    public void HiddenOrFadedContentMakesNoBounds()
    {
        var (renderer, bar, name) = NameBar(new Vector3(0, 0, Ahead));
        // With the bar and its name out of the way, only the stray picture can bring the canvas
        // into view.
        bar.AnchoredPosition = new Vector2(300, 0);
        var stray = bar.Node.Parent!.Child("Stray").Add(new UiRect { Size = new(2, 2) });
        var picture = stray.Node.Add(new Picture());
        picture.Alpha = 0;
        Step();
        Assert.False(renderer.IsVisible, "a faded picture in view adds nothing");

        picture.Alpha = 1;
        Step();
        Assert.True(renderer.IsVisible, "the same picture shown");

        // The stray picture has to go, or it would keep the canvas visible and the long name would
        // prove nothing.
        stray.Node.SetActive(false);
        name.Text = new string('W', 2000);
        Step();
        Assert.True(renderer.IsVisible, "a name long enough to reach back into view");
    }
}
