using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;

namespace Overpaint.Engine.Tests.Rendering;

public sealed class RenderingTests : WorldTest
{
    private readonly RecordingGraphics _device = new();
    private readonly RenderSystem _system;
    private readonly Camera _camera;

    public RenderingTests()
    {
        _system = World.Install(new RenderSystem(_device));
        DrawWithoutFinishing();
        _camera = new Node("Camera").Add(new Camera { ShadowDistance = 0, CullingMask = LayerMask.Of(0) });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ViewportAgreesWithTheProjectionAndRoundTrips(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        _camera.Node.SetPose(new Vector3(30, 50, 0), Quaternion.Euler(60, -90, 0));
        var point = new Vector3(-2, 0, 4);

        var view = _camera.WorldToViewport(point);
        var clip = Vector4.Transform(point, _camera.WorldToClip);

        Assert.True(view is { X: > 0.5f, Y: > 0.5f, Z: > 0 }, "looking toward -x, +z is to the right");
        Assert.Equal(view.X, clip.X / clip.W * 0.5f + 0.5f, 0.001f);
        Assert.Equal(view.Y, clip.Y / clip.W * 0.5f + 0.5f, 0.001f);
        Assert.InRange(Vector3.Distance(point, _camera.ViewportToWorld(view)), 0, 0.01f);
    }

    [Fact]
    public void DrawsWhatItSeesSolidsNearFirstThenBlendedFarFirst()
    {
        var glass = new Material("glass") { Blend = Blend.Premultiplied };
        Show("near glass", 5, glass);
        Show("far glass", 30, glass);
        Show("far", 20, new Material("toon").With("_OutlineScale", 0.1f));
        Show("near", 10, new Material("toon"));
        var behind = Show("behind", -10, glass);
        Show("masked", 10, glass).Node.Layer = 1;
        Show("hidden", 10, glass).Node.SetActive(false);

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["near Main", "far Main", "far Outline", "far glass Main", "near glass Main"],
            _device.Draws.Select(draw => $"{draw.Call.Mesh.Name} {draw.Call.Pass}")
        );
        Assert.False(behind.IsVisible);
    }

    [Fact]
    public void An_outline_mesh_draws_the_outline_right_after_the_mesh_and_never_into_the_shadows()
    {
        var material = new Material("toon").With("_OutlineScale", 0.1f);
        var renderer = Show("body", 10, material);
        renderer.OutlineMesh = Shapes.Box(1, 1, 1).ToMesh("hull");
        Show("near", 5, new Material("toon"));

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["near Main", "body Main", "hull Outline"],
            _device.Draws.Select(draw => $"{draw.Call.Mesh.Name} {draw.Call.Pass}")
        );
    }

    [Fact]
    public void ARendererOfAnEarlierWorldLeavesOnlyItsOwnWorldsList()
    {
        var earlier = Show("earlier", 10, new Material("toon"));
        var device = new RecordingGraphics();
        using var later = new World(seed: 2);
        var system = later.Install(new RenderSystem(device));
        DrawWithoutFinishing();
        new Node("Camera").Add(new Camera { ShadowDistance = 0 });
        Show("later", 10, new Material("toon"));

        earlier.Enabled = false;
        earlier.Enabled = true;
        earlier.Node.Destroy();
        later.Step(system.DrawFrame);

        Assert.Equal(["later"], device.Draws.Select(draw => draw.Call.Mesh.Name));
    }

    [Fact]
    public void EachCameraDrawsOnlyItsLayersAndABlockChangesOnlyItsOwnRenderer()
    {
        new Node("Overlay").Add(
            new Camera
            {
                ShadowDistance = 0,
                CullingMask = LayerMask.Of(1),
                Depth = 1,
                Clear = CameraClear.Depth,
            }
        );
        var toon = new Material("toon").With("_Flash", 0.25f);
        Show("scenery", 10, toon);
        var marked = Show("marked", 10, toon);
        marked.Node.Layer = 1;
        marked.Properties.Set("_Flash", 1);

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["scenery 0.25", "marked 1"],
            _device.Draws.Select(draw =>
                $"{draw.Call.Mesh.Name} {(draw.Call.Overrides is { } block && block.TryGet("_Flash", out var flash) ? flash.X : draw.Call.Material.GetFloat("_Flash"))}"
            )
        );
        Assert.Equal(0.25f, toon.GetFloat("_Flash"));
    }

    [Fact]
    public void ARenderersOwnMaterialLeavesTheSharedOneAlone()
    {
        var shared = new Material("toon").With("_Flash", 0.25f).WithKeyword("POISON");
        var own = Show("own", 10, shared).Material;

        own.Set("_Tint", 1);

        Assert.Equal((0.25f, true), (own.GetFloat("_Flash"), own.HasKeyword("POISON")));
        Assert.Equal(0, shared.GetFloat("_Tint"));
    }

    [Fact]
    public void ABatchSplitsOnlyWhereItsStateChanges()
    {
        var batch = new Batch2D();
        foreach (var texture in new[] { null, null, Texture.White, Texture.White, null })
        {
            batch.Texture = texture;
            batch.AddQuad(default, default, default, default);
        }
        Assert.Equal(3, batch.RunCount);
    }

    [Fact]
    public void StaticShadowsAreDrawnOnceAndAgainOnlyWhenTheyMoveOrTheCameraLeavesThem()
    {
        _camera.ShadowDistance = 40;
        _camera.Node.SetPose(new Vector3(30, 50, 0), Quaternion.Euler(60, -90, 0));
        var ground = Show("ground", 0, new Material("toon"));
        ground.IsStatic = true;
        Show("box", 0, new Material("toon"));
        int ShadowsOf(string name) =>
            _device.Draws.Count(draw => draw.Call.Pass == ShaderPass.Shadow && draw.Call.Mesh.Name == name);
        (int, int) DrawAfter(Action change)
        {
            change();
            World.Step(_system.DrawFrame);
            return (ShadowsOf("ground"), ShadowsOf("box"));
        }

        Assert.Equal((1, 1), DrawAfter(() => { }));
        Assert.Equal((1, 2), DrawAfter(() => _camera.Node.Position += new Vector3(0, 0, 3)));
        Assert.Equal((2, 3), DrawAfter(() => ground.Node.Position += Vector3.UnitX));
        Assert.Equal((2, 3), DrawAfter(() => _camera.Node.Position += new Vector3(0, 0, 400)));
        Assert.Equal((3, 4), DrawAfter(() => _camera.Node.Position -= new Vector3(0, 0, 400)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(30, true)]
    public void A_caster_out_of_view_counts_if_its_shadow_can_fall_into_it_above_the_lowest_still_ground(
        float height,
        bool counts
    )
    {
        // The camera looks down toward -x from above x = 30, and the sun throws shadows toward -x.
        _camera.ShadowDistance = 40;
        _camera.Node.SetPose(new Vector3(30, 50, 0), Quaternion.Euler(60, -90, 0));
        var ground = Shapes.Box(200, 1, 200).At(0, -0.5f, 0).ToMesh("ground");
        new Node("ground").Add(new MeshRenderer(ground, new Material("toon")) { IsStatic = true });
        new Node("caster") { Position = new Vector3(38, 0, 0) }.Add(
            new MeshRenderer(Shapes.Box(1, height, 1).At(0, height / 2, 0).ToMesh("caster"), new Material("toon"))
        );

        World.Step(_system.DrawFrame);

        Assert.Equal(counts, _device.Draws.Any(draw => draw.Call.Mesh.Name == "caster"));
    }

    [Fact]
    public void Shadows_go_together_by_shader_and_bones_whatever_their_distance()
    {
        _camera.ShadowDistance = 40;
        for (var i = 0; i < 6; i++)
            Show("box", 10 + i, new Material(i % 2 == 0 ? "toon" : "flat"));

        World.Step(_system.DrawFrame);

        var shaders = _device
            .Draws.Where(draw => draw.Call.Pass == ShaderPass.Shadow)
            .Select(draw => draw.Call.Material.Shader.Name)
            .ToList();
        Assert.Equal(["toon", "toon", "toon", "flat", "flat", "flat"], shaders);
    }

    [Fact]
    public void A_shadow_stand_in_takes_the_meshs_place_in_the_shadow_map_alone()
    {
        _camera.ShadowDistance = 40;
        var box = Show("box", 10, new Material("toon"));
        box.ShadowMesh = Shapes.Box(1, 1, 1).ToMesh("stand-in");

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["stand-in Shadow", "box Main"],
            _device.Draws.Select(draw => $"{draw.Call.Mesh.Name} {draw.Call.Pass}")
        );
    }

    [Theory]
    [InlineData(true, new[] { 8, 5 })]
    [InlineData(false, new[] { 0, 20 })]
    public void A_large_static_mesh_draws_only_the_run_of_triangles_in_view(bool isStatic, int[] run)
    {
        // Twenty blocks ten apart along x, from -100, seen from 20 away, where the view reaches some 25 to either side.
        float[] placings = [.. Enumerable.Range(0, 20).Select(i => i * 10f - 100)];
        var strip = new Node("Strip") { Position = new Vector3(0, 0, 20) }.Add(
            new MeshRenderer(CommandBufferTests.Strip(placings), new Material("toon")) { IsStatic = isStatic }
        );

        World.Step(_system.DrawFrame);

        const int BlockIndices = Mesh.TrianglesPerBlock * 3;
        Assert.Equal(
            [(run[0] * BlockIndices, run[1] * BlockIndices)],
            _device.Draws.Where(draw => draw.Call.Mesh == strip.Mesh).Select(draw => draw.Call.Indices)
        );
    }

    [Fact]
    public void A_long_picture_is_sent_off_in_parts_and_its_shadow_map_whole()
    {
        _camera.ShadowDistance = 40;
        var count = DrawList.DrawsPerPart * 2 + 5;
        for (var i = 0; i < count; i++)
            Show("box", 10 + i * 0.1f, new Material("toon"));

        World.Step(_system.DrawFrame);

        // The shadows go first, whole, then the picture in parts: the list's own sends come in the picture.
        var shadows = _device.Draws.Count(draw => draw.Call.Pass == ShaderPass.Shadow);
        var (part, rest) = (DrawList.DrawsPerPart, shadows + DrawList.DrawsPerPart);
        Assert.Equal(count, shadows);
        Assert.Contains(shadows, _device.Flushes);
        Assert.DoesNotContain(_device.Flushes, sent => sent > 0 && sent < shadows);
        Assert.Equal([rest, rest + part], _device.Flushes.Where(sent => sent > shadows && sent < shadows + count));
    }

    [Fact]
    public void The_ground_draws_first_and_is_sent_off_as_soon_as_it_is_whole()
    {
        Show("box", 10, new Material("toon"));
        Show("floor", 30, new Material("toon") { Queue = DrawQueue.Ground });
        Show("floor", 40, new Material("toon") { Queue = DrawQueue.Ground });

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["floor", "floor", "box"],
            _device.Draws.Where(draw => draw.Call.Pass == ShaderPass.Main).Select(draw => draw.Call.Mesh.Name)
        );
        var groundSent = _device.Draws.FindLastIndex(draw => draw.Call.Mesh.Name == "floor") + 1;
        Assert.Contains(groundSent, _device.Flushes);
    }

    [Fact]
    public void The_ground_draws_highest_first_so_that_a_floor_shades_only_what_stands_clear_of_it()
    {
        foreach (
            var (name, at) in new[]
            {
                ("kerb", new Vector3(0, 0.5f, 8)),
                ("terrace", new(0, 3.5f, 30)),
                ("sand", new(0, 0, 12)),
            }
        )
            new Node(name) { Position = at }.Add(
                new MeshRenderer(Shapes.Box(4, 1, 4).ToMesh(name), new Material("toon") { Queue = DrawQueue.Ground })
            );

        World.Step(_system.DrawFrame);

        Assert.Equal(
            ["terrace", "kerb", "sand"],
            _device.Draws.Where(draw => draw.Call.Pass == ShaderPass.Main).Select(draw => draw.Call.Mesh.Name)
        );
    }

    [Theory]
    // Looking down from on high, the ground ends the view long before the fog starts.
    [InlineData(60, 50, 0, 0, false)]
    [InlineData(60, 50, 0, -400, false)]
    // Looking along the ground, the view reaches past the fog's start, and a far box does too.
    [InlineData(0, 5, 5, 0, true)]
    [InlineData(0, 5, 5, -400, true)]
    // Something tall far below the view's top edge rises into it.
    [InlineData(60, 50, 200, -400, true)]
    public void Fog_is_drawn_only_where_the_camera_sees_something_beyond_its_start(
        float pitch,
        float height,
        float boxHeight,
        float boxX,
        bool fogged
    )
    {
        _camera.Node.SetPose(new Vector3(30, height, 0), Quaternion.Euler(pitch, -90, 0));
        new Node("box") { Position = new Vector3(boxX, 0, 0) }.Add(
            new MeshRenderer(Shapes.Box(4, boxHeight * 2 + 1, 4).ToMesh("box"), new Material("toon"))
        );
        new Node("ground") { Position = new Vector3(0, -1, 0) }.Add(
            new MeshRenderer(Shapes.Box(30, 1, 30).ToMesh("ground"), new Material("toon"))
        );

        World.Step(_system.DrawFrame);

        Assert.NotEmpty(_device.GlobalKeywords);
        Assert.All(_device.GlobalKeywords, keywords => Assert.Equal(fogged, keywords.Contains(Material.FogKeyword)));
    }

    [Theory]
    [InlineData(false, new[] { "Main", "Shadow" })]
    [InlineData(true, new[] { "Main", "Main fogged", "Shadow" })]
    public void A_collection_warms_the_fogged_variants_too_only_if_its_scenes_stand_in_fog(bool inFog, string[] draws)
    {
        new ShaderCollection("Models") { InFog = inFog }
            .Add(new Material("toon"))
            .WarmUp();

        Assert.Equal(
            draws,
            _device.Draws.Select(
                (draw, i) =>
                    $"{draw.Call.Pass}{(_device.GlobalKeywords[i].Contains(Material.FogKeyword) ? " fogged" : "")}"
            )
        );
    }

    [Fact]
    public void The_view_from_on_high_ends_where_its_top_edge_meets_the_lowest_ground()
    {
        // Half of a 60 degree view above the middle: the top edge falls 30 degrees, and meets the ground 100 away.
        _camera.FieldOfView = 60;
        _camera.Node.SetPose(new Vector3(0, 50, 0), Quaternion.Euler(60, -90, 0));

        Assert.Equal(100 * MathF.Cos(MathF.PI / 6), CameraPass.Reach(_camera, 0, 10), 0.01f);
        Assert.Equal(100 * MathF.Cos(MathF.PI / 6), CameraPass.Reach(_camera, 0, 80), 0.01f);
        Assert.Equal(0, CameraPass.Reach(_camera, 60, 80));

        // Looking level, every slice of the view meets the ground.
        _camera.Node.SetPose(new Vector3(0, 50, 0), Quaternion.Euler(0, -90, 0));
        Assert.Equal(_camera.Far, CameraPass.Reach(_camera, 0, 10));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        Restart();
        var system = World.Install(new RenderSystem(new SilentGraphics()));
        new Node("Camera").Add<Camera>();
        for (var i = 0; i < 40; i++)
            Show("box", 50 - i, new Material("toon"));
        system.DrawFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.DrawFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static MeshRenderer Show(string name, float z, Material material) =>
        new Node(name) { Position = new Vector3(0, 0, z) }.Add(
            new MeshRenderer(Shapes.Box(1, 1, 1).ToMesh(name), material)
        );

    private sealed class SilentGraphics : HeadlessGraphics
    {
        public override bool CanDraw => true;
    }

    [Fact]
    public void At_medium_quality_the_picture_reaches_the_window_through_one_edge_softening_draw()
    {
        Quality.SetLevel(Quality.Names.ToList().IndexOf("Medium"));
        Show("box", 10, new Material("toon"));

        World.Step(_system.DrawFrame);

        var (target, last) = _device.Draws[^1];
        Assert.Equal(
            ["box Main", "Batch2D Main"],
            _device.Draws.Select(draw => $"{draw.Call.Mesh.Name} {draw.Call.Pass}")
        );
        Assert.Null(target);
        Assert.Equal("edge-smooth", last.Material.Shader.Name);
        Assert.Equal(_device.Draws[0].Target, last.Texture);
    }

    /// <summary>
    /// What comes before the picture begins draws only into textures of its own, and a device that draws on a thread
    /// of its own may send it ahead of the frame before's last draws, which come after the picture is whole.
    /// </summary>
    [Fact]
    public void A_frames_picture_begins_after_its_textures_and_shadows_and_is_whole_before_it_reaches_the_window()
    {
        Quality.SetLevel(Quality.Names.ToList().IndexOf("Medium"));
        _camera.ShadowDistance = 40;
        _camera.Node.SetPose(new Vector3(30, 50, 0), Quaternion.Euler(60, -90, 0));
        var box = Show("box", 0, new Material("toon"));
        var portrait = new RenderTexture(16, 16);
        new Node("Portrait").Add(
            new Camera
            {
                Target = portrait,
                ShadowDistance = 0,
                CullingMask = LayerMask.Of(0),
            }
        );
        var mask = new RenderTexture(16, 16);
        var painter = new CommandBuffer("painter");
        painter.SetRenderTarget(mask);
        painter.DrawRenderer(box, box.Material);
        _system.CatchingUp += painter.Execute;
        Graphics.AddLayer(new Panel());

        World.Step(_system.DrawFrame);

        Assert.Equal(["begin", "end"], _device.Marks.Select(mark => mark.Mark));
        var (begin, end) = (_device.Marks[0].Draws, _device.Marks[1].Draws);
        var before = _device.Draws[..begin];
        var picture = _device.Draws[begin].Target;
        Assert.NotNull(picture);
        Assert.All(before, draw => Assert.True(draw.Target is not null && draw.Target != picture));
        Assert.Contains(before, draw => draw.Target == mask);
        Assert.Contains(before, draw => draw.Target == portrait);
        Assert.Contains(before, draw => draw.Call.Pass == ShaderPass.Shadow);
        Assert.All(_device.Draws[begin..end], draw => Assert.Equal(picture, draw.Target));
        Assert.Equal(["edge-smooth", "unlit"], _device.Draws[end..].Select(draw => draw.Call.Material.Shader.Name));
        Assert.All(_device.Draws[end..], draw => Assert.Null(draw.Target));
    }

    private sealed class Panel : IScreenLayer
    {
        public float Depth => 10;

        public void Draw(Batch2D batch)
        {
            batch.Material = Batch2D.CreateMaterial("unlit");
            batch.AddQuad(
                new(new(0, 0), new(0, 0), Color.White),
                new(new(0, 10), new(0, 1), Color.White),
                new(new(10, 10), new(1, 1), Color.White),
                new(new(10, 0), new(1, 0), Color.White)
            );
        }
    }

    // Edges softened in the finished picture add a draw of their own, which these tests do not look at.
    private static void DrawWithoutFinishing() => Quality.SetLevel(Quality.Names.ToList().IndexOf("Low"));
}
