/*
 * Checks where rectangles, grids and text end up, and what painting a canvas costs. The layout
 * tests build boxes on the shared canvas and compare positions or measured widths with numbers
 * worked out by hand. The last test paints the same canvas twice through one batch and measures
 * only the second time, when buffers have already grown.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;
using SkiaSharp;

namespace Overpaint.Engine.Tests.UI;

public sealed class UiLayoutTests : UiTest
{
    private static readonly Sprite Dot = new("Dot", new Vector2(16), canvas => canvas.Clear(SKColors.Red));

    [Fact]
    public void ARectangleKeepsToItsAnchorAndFollowsItsNode()
    {
        var corner = Box(-50, -20, 100, 40);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Node.LocalPosition += new Vector3(-10, 0, 0);

        World.Resize(2600, 1950);
        Step();

        Assert.Equal(new Vector2(-60, -20), corner.AnchoredPosition);
        // The canvas is 1300 units wide, so this window has two pixels to a unit: 60 and 20 units
        // in from the top right corner give 2600 - 120 and 1950 - 40.
        Assert.Equal(new Vector2(2480, 1910), corner.ScreenCentre);
    }

    [Fact]
    public void ARectangleHandedToAnotherParentStaysWhereItWas()
    {
        var child = Box(5, 5, 10, 10, Box(100, 50, 200, 200));
        // Anchored to a corner, the child depends on its parent's size as well as its place, and
        // the new parent differs in both.
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        var before = child.ScreenCentre;

        child.Node.SetParent(Box(-300, 0, 40, 40).Node);

        Assert.Equal(before, child.ScreenCentre);
    }

    /// <summary>
    /// Cells of 100 with gaps of 10 put the columns at -110, 0 and 110. A centred last row of two
    /// stands half a column either side of the middle, at -55 and 55; a full row is the same either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(1, false, new float[] { -110 })]
    [InlineData(1, true, new float[] { 0 })]
    [InlineData(2, true, new float[] { -55, 55 })]
    [InlineData(4, true, new float[] { -110, 0, 110, 0 })]
    [InlineData(5, true, new float[] { -110, 0, 110, -55, 55 })]
    [InlineData(6, true, new float[] { -110, 0, 110, -110, 0, 110 })]
    public void AGridStartsItsRowsInTheFirstColumnOrCentresAShortLastOne(int cells, bool centred, float[] xs)
    {
        var grid = Box(0, 0, 400, 400)
            .Node.Add(
                new GridLayout
                {
                    CellSize = new(100),
                    Spacing = new(10),
                    Columns = 3,
                    CentresLastRow = centred,
                }
            );
        var shown = new List<UiRect>();
        for (var i = 0; i < cells; i++)
        {
            // A hidden cell takes no place, wherever it stands among the others.
            if (i % 2 == 1)
                Box(0, 0, 0, 0, grid.Rect).Node.SetActive(false);
            shown.Add(Box(0, 0, 0, 0, grid.Rect));
        }

        grid.Arrange();

        Assert.Equal(xs, shown.Select(cell => cell.AnchoredPosition.X));
        // The division rounds up to whole rows, and the last row has no gap below it: 4 cells make
        // 2 rows, 2 * 110 - 10 = 210.
        Assert.Equal((cells + 2) / 3 * 110 - 10, grid.ContentHeight);
    }

    [Theory]
    [InlineData("<sprite=0>")]
    [InlineData("<sprite index= 0>")]
    [InlineData("<sprite index=[0]>")]
    public void ATagIsOneSpriteUnlessItIsEscapedOrTheLabelHasNone(string tag)
    {
        // A label without sprites shows the tag as plain text, which gives the width that the
        // escaped forms must match.
        var literal = Width(tag, null);

        Assert.InRange(Width(tag, [Dot]), 20, 35);
        Assert.True(literal > 80);
        Assert.Equal(literal, Width(RichText.Literal(tag), [Dot]));
        Assert.Equal((literal, literal), (Shown(null), Shown([Dot])));

        float Width(string text, Sprite[]? sprites) =>
            Box(0, 0, 0, 0).Node.Add(new Label { Text = text, Sprites = sprites }).TextWidth;

        float Shown(Sprite[]? sprites)
        {
            var label = Box(0, 0, 0, 0).Node.Add(new Label { Sprites = sprites });
            label.ShowLiteral(tag);
            return label.TextWidth;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextShrinksIntoItsRectangle(bool wrap)
    {
        var label = Box(0, 0, 120, 40).Node.Add(new Label { Text = "Paint the whole arena 加载中", Wrap = wrap });

        // Unshrunk, the text is far wider than its box of 120, so the ranges below hold only if it
        // was made smaller or wrapped.
        Assert.True(label.PreferredWidth > 200);
        Assert.InRange(label.TextWidth, 60, 120.01f);
        // Wrapped text must also be at least 20 high, so shrinking it to one tiny line does not
        // pass.
        Assert.InRange(label.TextHeight, wrap ? 20 : 1, 40);
        Assert.False(label.HasMissingGlyph);
    }

    [Fact]
    public void AScreenIsOneBatchAndRepaintingItAllocatesNothing()
    {
        var mask = Box(0, 0, 100, 100).Node.Add(new UiMask());
        Box(40, 0, 64, 64, mask)
            .Node.Add(
                new Picture
                {
                    Sprite = Dot,
                    Fill = 0.6f,
                    FillFrom = FillFrom.Clockwise,
                }
            );
        Box(0, 0, 64, 64).Node.Add(new Picture()).Node.Add(new Button());
        var label = Box(0, 0, 0, 0).Node.Add(new Label { Sprites = [Dot] });
        var batch = new Batch2D();
        // Ten digits come first so that the buffers grow to more than the two digits of the
        // measured paint need.
        Paint(1234567890);

        // Counts this thread only, so work on other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Paint(42);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, batch.RunCount);

        // The step is inside the measured part, so updating the canvas must not allocate either.
        // Clearing the batch first keeps the run count to a single paint.
        void Paint(int number)
        {
            label.SetNumber(number, "<sprite=0> ");
            Step();
            batch.Clear();
            ((IScreenLayer)Canvas).Draw(batch);
        }
    }
}
