/*
 * Checks the two splash animations by stepping the world: a flip book that swaps meshes on a
 * renderer, and a blob that leaps from the floor and falls back through it.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Tests.Paint;

public sealed class SplashTests : WorldTest
{
    /// <summary>
    /// After 32 steps the one-second animation is just past half, so linear time shows frame 5 of
    /// 10, while the other two eases are ahead at 7 and behind at 3. After 64 steps it has run out:
    /// one that loops is still visible, the others are hidden.
    /// </summary>
    [Theory]
    [InlineData(MeshAnimator.Ease.Linear, false, 5)]
    [InlineData(MeshAnimator.Ease.InFaster, false, 7)]
    [InlineData(MeshAnimator.Ease.OutFaster, true, 3)]
    public void A_flip_book_eases_through_its_frames_then_hides_or_loops(
        MeshAnimator.Ease ease,
        bool loop,
        int frameJustPastHalfway
    )
    {
        var frames = new FramedMesh([.. Enumerable.Range(0, 10).Select(_ => new Mesh())]);
        var node = new Node("Splash");
        var renderer = node.Add(new MeshRenderer(null) { Enabled = false });
        var animator = node.Add(
            new MeshAnimator
            {
                FramedMesh = frames,
                Duration = 1,
                SpeedEase = ease,
                Loop = loop,
            }
        );

        animator.Play(!loop);
        Step(32);
        Assert.Same(frames.GetMesh(frameJustPastHalfway), renderer.Mesh);

        Step(32);
        Assert.Equal(loop, renderer.Enabled);
    }

    [Fact]
    public void A_floor_blob_leaps_to_its_height_and_ends_hidden_below_the_floor()
    {
        const float Floor = 4;
        var node = new Node("Blob");
        var renderer = node.Add(new MeshRenderer(null));
        var blob = node.Add(new FloorSplashAnimator { Meshes = [new Mesh()] });
        blob.Init();
        blob.SetPosition(new(1, Floor, 2));
        blob.Play();

        var top = 0f;
        for (var step = 0; step < 40; step++)
        {
            Step();
            top = MathF.Max(top, node.Position.Y - Floor);
        }

        // The leap's height varies by up to HeightRandom below MaxHeight. The extra 0.01 allows
        // for the peak falling between two steps, where the loop cannot sample it.
        Assert.InRange(top, blob.MaxHeight - blob.HeightRandom - 0.01f, blob.MaxHeight);
        Assert.True(node.Position.Y < Floor);
        Assert.False(renderer.Enabled);
    }
}
