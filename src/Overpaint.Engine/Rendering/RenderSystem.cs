using System.Runtime.InteropServices;

namespace Overpaint.Engine.Rendering;

/// <summary>Knows everything that can be drawn, and draws a frame of it when the host asks.</summary>
public sealed class RenderSystem : WorldSystem
{
    private static readonly string[] PassNames = Enum.GetNames<ShaderPass>();

    private readonly List<Renderer> _renderers = [];
    private readonly Batch2D _batch = new();
    private readonly List<Entry> _order = [];
    private readonly List<Batch2D> _windowLayers = [];
    private RenderTexture? _scene;
    private Material? _edgeSmoothing;
    private int _drawCalls;
    private int _triangles;

    public RenderSystem()
        : this(new HeadlessGraphics()) { }

    public RenderSystem(IGraphicsDevice device)
    {
        Device = device;
        CameraPass = new CameraPass(this);
    }

    public IGraphicsDevice Device { get; }
    public ShaderGlobals Globals { get; } = new();
    public Atmosphere Atmosphere { get; } = new();

    /// <summary>The draws of the last frame, with those that its steps made into textures.</summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>
    /// Drawing into textures that steps leave for the picture. It runs once before each frame and before a texture is
    /// read back, so that a slow frame, which runs several steps, pays for it once.
    /// </summary>
    public event Action? CatchingUp;

    internal CameraPass CameraPass { get; }
    internal QualityLevel QualityLevel { get; set; } = Quality.Levels[^1];
    internal float ShadowDistance { get; set; } = 52;
    internal List<Camera> Cameras { get; } = [];
    internal List<Sun> Suns { get; } = [];
    internal List<IScreenLayer> Layers { get; } = [];

    /// <summary>Goes up whenever a static renderer comes or goes, so that kept shadows are drawn again.</summary>
    internal int StaticVersion { get; set; }

    /// <summary>Draws every enabled camera and screen layer into the window.</summary>
    /// <remarks>
    /// A texture's first reader waits until it is drawn, so each stage is sent off as soon as it is whole, and what the
    /// processor has to do besides is done before the reader that waits: the list of a camera after its shadows, the
    /// window's layers before the picture is softened into it.
    /// </remarks>
    public void DrawFrame()
    {
        if (!Device.CanDraw || Screen.Width <= 0 || Screen.Height <= 0)
        {
            CatchUp();
            return;
        }

        _order.Clear();
        foreach (var camera in Cameras)
        {
            if (camera.Target is null)
                _order.Add(new Entry(camera.Depth, _order.Count, camera, null));
        }
        foreach (var layer in Layers)
            _order.Add(new Entry(layer.Depth, _order.Count, null, layer));
        CollectionsMarshal.AsSpan(_order).Sort();

        // Whatever lies beneath a camera that wipes the picture would never be seen.
        var first = _order.FindLastIndex(static entry => entry.Camera?.Clear == CameraClear.Color);
        var lastCamera = _order.FindLastIndex(static entry => entry.Camera is not null);
        if (lastCamera >= 0)
            CameraPass.CopyStillShadows(_order[lastCamera].Camera!, CollectionsMarshal.AsSpan(_renderers));
        CatchUp();
        Device.Flush();
        foreach (var camera in Cameras)
        {
            if (camera.Target is not null)
                Render(camera, null);
        }

        var target = lastCamera < 0 ? null : SceneTarget();
        var isPictureBegun = first < 0;
        if (isPictureBegun)
        {
            Device.BeginPicture();
            Device.SetTarget(target);
            Device.Clear(Color.Black);
        }

        for (var i = Math.Max(first, 0); i < _order.Count; i++)
        {
            var startedAt = StepProfile.Now();
            if (_order[i].Camera is { } camera)
            {
                CameraPass.Draw(camera, target, CollectionsMarshal.AsSpan(_renderers), null, !isPictureBegun);
                isPictureBegun = true;
                ChargePass(typeof(Camera), camera.Node.Name, startedAt);
            }
            else
            {
                if (!isPictureBegun)
                    Device.BeginPicture();
                isPictureBegun = true;
                DrawLayer(_order[i].Layer!, i < lastCamera ? target : null, LayerBatch(i, lastCamera));
                ChargePass(_order[i].Layer!.GetType(), "Layer", startedAt);
            }

            if (i == lastCamera)
            {
                Device.Flush();
                startedAt = StepProfile.Now();
                BuildWindowLayers(lastCamera);
                ChargePass(typeof(RenderSystem), "Window layers built", startedAt);

                Device.EndPicture();
                startedAt = StepProfile.Now();
                if (QualityLevel.SmoothsEdges)
                    SmoothIntoWindow(target!);
                else
                    Device.CopyToWindow(target!);
                ChargePass(typeof(RenderSystem), "CopyToWindow", startedAt);
            }
        }

        Device.EndFrame();
        (DrawCalls, Triangles, _drawCalls, _triangles) = (_drawCalls, _triangles, 0, 0);
    }

    /// <summary>Runs the drawing that steps have left for the picture, now.</summary>
    public void CatchUp() => CatchingUp?.Invoke();

    /// <summary>The window's pixels as last drawn.</summary>
    public Texture ReadScreen()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Device.ReadPixels(null, picture);
        return picture;
    }

    /// <summary>While steps are profiled, waits for the graphics card to finish a pass and charges it its time.</summary>
    internal void ChargePass(Type who, string what, long startedAt)
    {
        if (StepProfile.Active is not { } profile)
            return;
        Device.Finish();
        profile.Charge(who, what, startedAt);
    }

    internal void Draw(in DrawCall call)
    {
        _drawCalls++;
        var triangles = call.Indices.Count / 3 * Math.Max(call.Instances.Length, 1);
        _triangles += triangles;
        if (StepProfile.Active is not { } profile)
        {
            Device.Draw(call, Globals);
            return;
        }
        profile.CountTriangles(call.Mesh.Name, PassNames[(int)call.Pass], triangles);
        if (!profile.TimesEachDraw)
        {
            Device.Draw(call, Globals);
            return;
        }
        Device.Finish();
        var startedAt = StepProfile.Now();
        Device.Draw(call, Globals);
        Device.Finish();
        profile.Charge(call.Material.Shader.Name, PassNames[(int)call.Pass], startedAt);
    }

    internal void Render(Camera camera, Material? replacement)
    {
        if (Device.CanDraw && camera.Target is { } target)
        {
            var startedAt = StepProfile.Now();
            CameraPass.Draw(camera, target, CollectionsMarshal.AsSpan(_renderers), replacement);
            ChargePass(typeof(Camera), camera.Node.Name, startedAt);
        }
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        if (renderer.IsStatic)
            StaticVersion++;
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
            return;

        var last = _renderers[^1];
        _renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.Slot = -1;
        if (renderer.IsStatic)
            StaticVersion++;
    }

    internal Camera? FindMainCamera() =>
        Cameras.Find(static camera => camera.IsMain) ?? (Cameras.Count > 0 ? Cameras[0] : null);

    internal bool AnyCameraSees(Renderer renderer)
    {
        foreach (var camera in Cameras)
        {
            if (
                camera.CullingMask.Contains(renderer.Node.Layer)
                && new Frustum(camera.WorldToClip).Touches(renderer.Bounds)
            )
                return true;
        }
        return false;
    }

    /// <summary>Cameras draw here, with depth and smooth edges, and the layers above them straight into the window.</summary>
    private RenderTexture SceneTarget()
    {
        if (_scene?.Width != Screen.Width || _scene.Height != Screen.Height || _scene.Samples != QualityLevel.Samples)
        {
            _scene?.Release();
            // Edge softening reads it texel by texel, which an unfiltered read does for less than a fetch by index.
            _scene = new RenderTexture(Screen.Width, Screen.Height, TargetFormat.ColorAndDepth)
            {
                Samples = QualityLevel.Samples,
                Filter = TextureFilter.Point,
            };
        }
        return _scene;
    }

    private void SmoothIntoWindow(RenderTexture picture)
    {
        var (width, height) = ((float)picture.Width, (float)picture.Height);
        _batch.Clear();
        _batch.Material = _edgeSmoothing ??= new Material("edge-smooth") { Blend = Blend.Opaque, Cull = Cull.None };
        _batch.Texture = picture;
        _batch.AddQuad(
            new(new(0, 0), new(0, 0), Color.White),
            new(new(0, height), new(0, 1), Color.White),
            new(new(width, height), new(1, 1), Color.White),
            new(new(width, 0), new(1, 0), Color.White)
        );
        Device.SetTarget(null);
        CameraPass.ShareScreen();
        Draw(_batch.GetCall(0, Matrix4x4.Identity, onTop: true));
    }

    /// <summary>Fills a batch for each layer above the last camera, while that camera's picture is drawn.</summary>
    private void BuildWindowLayers(int lastCamera)
    {
        for (var i = lastCamera + 1; i < _order.Count; i++)
        {
            var batch = LayerBatch(i, lastCamera)!;
            batch.Clear();
            _order[i].Layer!.Draw(batch);
        }
    }

    /// <summary>The batch built ahead for a layer above the last camera; none for the others, which build their own.</summary>
    private Batch2D? LayerBatch(int index, int lastCamera)
    {
        if (lastCamera < 0 || index < lastCamera)
            return null;
        var slot = index - lastCamera - 1;
        while (_windowLayers.Count <= slot)
            _windowLayers.Add(new Batch2D());
        return _windowLayers[slot];
    }

    private void DrawLayer(IScreenLayer layer, RenderTexture? target, Batch2D? built)
    {
        var batch = built ?? _batch;
        if (built is null)
        {
            batch.Clear();
            layer.Draw(batch);
        }
        Device.SetTarget(target);
        CameraPass.ShareScreen();
        for (var i = 0; i < batch.RunCount; i++)
            Draw(batch.GetCall(i, Matrix4x4.Identity, onTop: true));
    }

    private readonly record struct Entry(float Depth, int Index, Camera? Camera, IScreenLayer? Layer)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Depth != other.Depth ? Depth.CompareTo(other.Depth) : Index - other.Index;
    }
}
