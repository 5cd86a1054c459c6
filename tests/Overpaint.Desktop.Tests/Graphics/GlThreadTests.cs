using Overpaint.Engine.Rendering;
using Screens = Overpaint.Engine.Rendering.Graphics;

namespace Overpaint.Desktop.Tests.Graphics;

/// <summary>
/// Frames drawn for real, offscreen, on the graphics thread, while the game's thread goes on changing what they show.
/// </summary>
public sealed class GlThreadTests : WorldTest
{
    private const int Width = 64;
    private const int Height = 32;
    private const int PictureSize = 256;

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    private readonly Window _window = new("Overpaint tests", offscreen: true);
    private readonly RenderSystem _renderer;

    public GlThreadTests()
    {
        _renderer = World.Install(new RenderSystem(_window.Graphics));
        World.Resize(Width, Height);
    }

    public override void Dispose()
    {
        base.Dispose();
        _window.Dispose();
    }

    public enum Change
    {
        MaterialColor,
        TexturePixels,
        TextureSwapped,
    }

    /// <summary>
    /// The left half is drawn, then the right half's layer changes what the left half read, and both halves share one
    /// batch's mesh, refilled between them. Each half must show what it was drawn with.
    /// </summary>
    [Theory]
    [InlineData(Change.MaterialColor)]
    [InlineData(Change.TexturePixels)]
    [InlineData(Change.TextureSwapped)]
    public void Each_draw_shows_what_it_was_given_though_it_changes_before_the_frame_is_drawn(Change change)
    {
        var material = Batch2D
            .CreateMaterial("unlit")
            .With(PropertyId.Color, change == Change.MaterialColor ? Red : Color.White);
        // Large enough that its first upload is read in place, and its change is a copy.
        var picture = Texture.Paint(PictureSize, PictureSize, _ => change == Change.MaterialColor ? Color.White : Red);
        Action changeIt = change switch
        {
            Change.MaterialColor => () => material.Color = Green,
            Change.TexturePixels => () =>
            {
                for (var y = 0; y < PictureSize; y++)
                for (var x = 0; x < PictureSize; x++)
                    picture.SetPixel(x, y, Green);
                picture.Apply();
            },
            _ => () => material.Texture = Texture.Paint(PictureSize, PictureSize, _ => Green),
        };
        var left = new Half(1, material, change == Change.TextureSwapped ? null : picture, IsRight: false, null);
        if (change == Change.TextureSwapped)
            material.Texture = picture;
        var right = left with { Depth = 2, IsRight = true, Before = changeIt };
        Screens.AddLayer(left);
        Screens.AddLayer(right);

        _renderer.DrawFrame();
        var screen = _renderer.ReadScreen();

        Assert.Equal(Red, screen.GetPixel(Width / 4, Height / 2));
        Assert.Equal(Green, screen.GetPixel(Width * 3 / 4, Height / 2));
    }

    [Fact]
    public void A_frame_in_play_allocates_nothing_on_either_thread()
    {
        var material = Batch2D.CreateMaterial("unlit");
        var picture = Texture.Paint(4, 4, _ => Color.White);
        var tint = 0;
        void Animate()
        {
            material.Color = new Color(tint++ % 2, 1, 1, 1);
            picture.SetPixel(tint % 4, 0, Red);
            picture.Apply(0, 0, 4, 1);
        }
        Screens.AddLayer(new Half(1, material, picture, IsRight: false, Animate));
        Screens.AddLayer(new Half(2, material, picture, IsRight: true, Animate));
        for (var i = 0; i < 10; i++)
            _renderer.DrawFrame();

        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < 10; i++)
            _renderer.DrawFrame();

        Assert.Equal(0, GC.GetTotalAllocatedBytes(precise: true) - before);
    }

    [Fact]
    public void A_render_texture_released_and_drawn_again_starts_afresh_and_reads_back_what_was_drawn()
    {
        var target = new RenderTexture(8, 8);
        var device = _window.Graphics;
        device.SetTarget(target);
        device.Clear(Red);
        Assert.Equal(Red, target.ReadBack().GetPixel(4, 4));

        target.Release();
        Assert.Equal(Color.Clear, target.ReadBack().GetPixel(4, 4));
    }

    /// <summary>
    /// A shadow map filled from a square of a larger one holds exactly that square's depths, which here run along a
    /// slope steeper across than up, so that no other square holds the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 5)]
    public void A_shadow_map_copied_from_a_square_of_a_larger_one_holds_that_squares_depths(int x, int y)
    {
        const int Large = 32,
            Small = 16;
        var large = new RenderTexture(Large, Large, TargetFormat.ShadowMap);
        var small = new RenderTexture(Small, Small, TargetFormat.ShadowMap);
        // Drawn in the window's units, which a frame of the interface leaves as the shaders' view.
        Screens.AddLayer(new Half(1, Batch2D.CreateMaterial("unlit"), null, IsRight: false, null));
        _renderer.DrawFrame();
        var slope = new Mesh("Slope");
        slope.Set(
            [
                new(new(0, 0, -0.6f), -Vector3.UnitZ, default),
                new(new(0, Height, -0.2f), -Vector3.UnitZ, default),
                new(new(Width, Height, 0.6f), -Vector3.UnitZ, default),
                new(new(Width, 0, 0.2f), -Vector3.UnitZ, default),
            ],
            [0, 1, 2, 0, 2, 3]
        );
        var caster = new Material("toon") { Cull = Cull.None };
        var device = _window.Graphics;

        device.SetTarget(large);
        device.Clear(null);
        device.Draw(
            new DrawCall(slope, (0, 6), caster, Matrix4x4.Identity) { Pass = ShaderPass.Shadow },
            _renderer.Globals
        );
        device.CopyDepth(large, x, y, small);
        var (whole, copy) = (large.ReadBack(), small.ReadBack());

        var depths = new HashSet<uint>();
        for (var row = 0; row < Small; row++)
        for (var column = 0; column < Small; column++)
        {
            Assert.Equal(DepthAt(whole, x + column, y + row), DepthAt(copy, column, row));
            depths.Add(DepthAt(copy, column, row));
        }
        Assert.True(depths.Count > Small, $"only {depths.Count} depths");
    }

    private static uint DepthAt(Texture depths, int x, int y) =>
        BitConverter.ToUInt32(depths.Pixels[((y * depths.Width + x) * Texture.BytesPerPixel)..]);

    /// <summary>
    /// A frame that waits while the one before is drawn starts on its textures when that one's picture is whole, but
    /// only if it touches none of what is left of that frame: here the window shows a texture, and the next frame
    /// clears either that texture or another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_frames_textures_go_ahead_only_when_they_change_nothing_that_is_left_to_show(bool clearsShown)
    {
        var (shown, other) = (new RenderTexture(8, 8), new RenderTexture(8, 8));
        var device = RecordFrameShowing(shown);
        var ahead = device.FramesDrawnAhead;

        device.SetTarget(clearsShown ? shown : other);
        device.Clear(Green);
        device.BeginPicture();
        device.EndPicture();
        device.EndFrame();

        Assert.Equal(Red, _renderer.ReadScreen().GetPixel(Width / 2, Height / 2));
        Assert.Equal(clearsShown ? 0 : 1, device.FramesDrawnAhead - ahead);
        Assert.Equal(Green, (clearsShown ? shown : other).ReadBack().GetPixel(4, 4));
    }

    /// <summary>
    /// A frame whose first call names no target draws where the frame before left off, the window, even when its
    /// textures go ahead of that frame's last calls: the texture that the frame before is still showing keeps its
    /// picture.
    /// </summary>
    [Fact]
    public void A_call_before_any_target_never_lands_in_what_the_frame_before_still_shows()
    {
        var (shown, other) = (new RenderTexture(8, 8), new RenderTexture(8, 8));
        var device = RecordFrameShowing(shown);

        device.Clear(Green);
        device.SetTarget(other);
        device.Clear(Green);
        device.BeginPicture();
        device.EndPicture();
        device.EndFrame();

        Assert.Equal(Green, _renderer.ReadScreen().GetPixel(Width / 2, Height / 2));
        Assert.Equal(Red, shown.ReadBack().GetPixel(4, 4));
        Assert.Equal(Green, other.ReadBack().GetPixel(4, 4));
    }

    /// <summary>
    /// Records a frame that fills a texture red before its picture and shows it in the window after, and that the
    /// graphics thread holds back until the next frame is recorded, as it would wait behind a slow picture.
    /// </summary>
    private Overpaint.Desktop.Graphics.GlThread RecordFrameShowing(RenderTexture shown)
    {
        Screens.AddLayer(new Half(1, Batch2D.CreateMaterial("unlit"), null, IsRight: false, null));
        _renderer.DrawFrame();
        var device = _window.Graphics;
        device.Finish();
        device.WaitsForNextFrame = true;
        var show = Batch2D.CreateMaterial("unlit");
        show.Texture = shown;
        var quad = new Mesh("Quad");
        quad.Set(
            [
                new(new(0, 0, 0), -Vector3.UnitZ, new(0, 0)),
                new(new(0, Height, 0), -Vector3.UnitZ, new(0, 1)),
                new(new(Width, Height, 0), -Vector3.UnitZ, new(1, 1)),
                new(new(Width, 0, 0), -Vector3.UnitZ, new(1, 0)),
            ],
            [0, 1, 2, 0, 2, 3]
        );

        device.SetTarget(shown);
        device.Clear(Red);
        device.BeginPicture();
        device.EndPicture();
        device.SetTarget(null);
        device.Draw(new DrawCall(quad, (0, 6), show, Matrix4x4.Identity), _renderer.Globals);
        device.EndFrame();
        return device;
    }

    private sealed record Half(float Depth, Material Material, Texture? Texture, bool IsRight, Action? Before)
        : IScreenLayer
    {
        public void Draw(Batch2D batch)
        {
            Before?.Invoke();
            (batch.Material, batch.Texture) = (Material, Texture);
            var (from, to) = IsRight ? (Width / 2f, Width) : (0f, Width / 2f);
            batch.AddQuad(
                new(new(from, 0), new(0, 0), Color.White),
                new(new(from, Height), new(0, 1), Color.White),
                new(new(to, Height), new(1, 1), Color.White),
                new(new(to, 0), new(1, 0), Color.White)
            );
        }
    }
}
