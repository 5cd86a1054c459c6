using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>Draws with OpenGL 3.3 core, in a context that is current on this thread.</summary>
public sealed unsafe class GlDevice : IGraphicsDevice, IDisposable
{
    /// <summary>Meshes and pictures unused for this many frames give up their video memory; they can be uploaded again.</summary>
    private const int IdleFrames = 600;

    private static readonly Texture Blank = new(1, 1);

    private readonly GL _gl;
    private readonly GlPrograms _programs;
    private readonly Dictionary<object, GlResource> _uploads = [];
    private readonly Dictionary<RenderTexture, GlTarget> _targets = [];
    private readonly uint _instanceBuffer;
    private RenderTexture? _target;
    private RenderTexture? _standInWindow;
    private bool _isTargetBound;
    private int _frame;
    private nint _lastFrameDone;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    public GlDevice(Func<string, nint> findFunction)
    {
        _gl = GL.GetApi(findFunction);
        _programs = new GlPrograms(_gl);
        _instanceBuffer = _gl.GenBuffer();
        UploadInstances([default]);
        _gl.DepthFunc(DepthFunction.Lequal);
    }

    /// <summary>Draws into a texture in place of the window, so that screenshots may have any size.</summary>
    public bool Offscreen { get; init; }

    public bool CanDraw => true;

    public void SetTarget(RenderTexture? target) => (_target, _isTargetBound) = (target ?? Window(), false);

    public void Clear(Color? color)
    {
        // A texture that has never been drawn into reads as transparent already, and so needs no memory yet.
        if (_target is { Format: TargetFormat.Color } && color == Color.Clear && !_targets.ContainsKey(_target))
            return;

        BindTarget();
        ClearBound(color);
    }

    public void Draw(in DrawCall call, ShaderGlobals globals)
    {
        if (_programs.For(call, globals) is not { } program)
            return;

        // The target first, as making one disturbs a texture unit; and again, as resolving a texture unbinds it.
        BindTarget();
        program.Use(call, globals);
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            var id = program.Samplers[unit];
            var own = id == PropertyId.MainTex ? call.Texture : null;
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            BindTexture(
                own
                    ?? call.Overrides?.GetTexture(id)
                    ?? call.Material.GetTexture(id)
                    ?? globals.GetTexture(id)
                    ?? Texture.White
            );
        }
        BindTarget();
        GlState.Apply(_gl, call, program.ClipsToPlanes);
        (Uploaded<GlMesh>(call.Mesh) ?? Keep(call.Mesh, new GlMesh(_gl, _instanceBuffer))).Bind(call.Mesh);

        var count = (uint)call.Indices.Count;
        var first = (void*)(call.Indices.Start * sizeof(int));
        if (call.Instances.IsEmpty)
            _gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, first);
        else
        {
            UploadInstances(call.Instances.Span);
            _gl.DrawElementsInstanced(
                PrimitiveType.Triangles,
                count,
                DrawElementsType.UnsignedInt,
                first,
                (uint)call.Instances.Length
            );
        }
    }

    public void CopyToWindow(RenderTexture source)
    {
        TargetOf(source).CopyTo(Window() is { } window ? TargetOf(window).DrawBuffer : 0);
        _isTargetBound = false;
    }

    public void CopyDepth(RenderTexture source, int x, int y, RenderTexture destination)
    {
        var (from, to) = (TargetOf(source), TargetOf(destination));
        to.MarkDrawn();
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.ReadBuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.DrawBuffer);
        var (width, height) = (destination.Width, destination.Height);
        _gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            0,
            0,
            width,
            height,
            ClearBufferMask.DepthBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _isTargetBound = false;
    }

    public void ReadPixels(RenderTexture? target, Texture into)
    {
        var buffers = (target ?? Window()) is { } texture ? TargetOf(texture) : null;
        buffers?.Resolve();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, buffers?.ReadBuffer ?? 0);
        _isTargetBound = false;
        fixed (byte* pixels = into.Pixels)
            _gl.ReadPixels(0, 0, (uint)into.Width, (uint)into.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Release(RenderTexture texture)
    {
        if (_targets.Remove(texture, out var target))
            target.Dispose();
        _isTargetBound = false;
    }

    public void EndFrame()
    {
        // Some systems present only while the window's own framebuffer is bound.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _isTargetBound = false;

        // The frame starts rasterising now, while the next steps run. With no swap to wait for, frames would pile up
        // unfinished and their times would mean nothing, so each frame's end waits for the one before it.
        if (Offscreen)
        {
            WaitForLastFrame();
            _lastFrameDone = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        }
        _gl.Flush();

        if (++_frame % IdleFrames != 0)
            return;
        foreach (var (source, upload) in _uploads)
        {
            if (_frame - upload.LastUsedFrame > IdleFrames && _uploads.Remove(source))
                upload.Dispose();
        }
    }

    public void Flush() => _gl.Flush();

    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        WaitForLastFrame();
        foreach (var resource in _uploads.Values.Concat<IDisposable>(_targets.Values))
            resource.Dispose();
        _programs.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.Dispose();
    }

    private void WaitForLastFrame()
    {
        if (_lastFrameDone == 0)
            return;
        _gl.ClientWaitSync(_lastFrameDone, SyncObjectMask.Bit, ulong.MaxValue);
        _gl.DeleteSync(_lastFrameDone);
        _lastFrameDone = 0;
    }

    private RenderTexture? Window()
    {
        if (Offscreen && (_standInWindow?.Width != Screen.Width || _standInWindow.Height != Screen.Height))
        {
            if (_standInWindow is not null)
                Release(_standInWindow);
            _standInWindow = new RenderTexture(Screen.Width, Screen.Height);
        }
        return _standInWindow;
    }

    private void BindTarget()
    {
        if (_isTargetBound)
            return;

        var target = _target is null ? null : TargetOf(_target);
        target?.MarkDrawn();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target?.DrawBuffer ?? 0);
        _gl.Viewport(0, 0, (uint)(_target?.Width ?? Screen.Width), (uint)(_target?.Height ?? Screen.Height));
        _isTargetBound = true;
    }

    private GlTarget TargetOf(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var target))
        {
            _targets[texture] = target = new GlTarget(_gl, texture);
            ClearBound(Color.Clear);
            target.MarkDrawn();
            _isTargetBound = false;
        }
        return target;
    }

    private void ClearBound(Color? color)
    {
        _gl.Disable(EnableCap.ScissorTest);
        _gl.DepthMask(true);
        if (color is { } c)
            _gl.ClearColor(c.R, c.G, c.B, c.A);
        _gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    private void BindTexture(Texture texture)
    {
        if (texture is not RenderTexture drawn)
            (Uploaded<GlTexture>(texture) ?? Keep(texture, new GlTexture(_gl, texture))).Bind(texture);
        else if (_targets.TryGetValue(drawn, out var target))
        {
            _isTargetBound &= !target.Resolve();
            target.Texture.Bind(texture);
        }
        else
            BindTexture(Blank);
    }

    private T? Uploaded<T>(object source)
        where T : GlResource
    {
        if (_uploads.TryGetValue(source, out var upload))
            upload.LastUsedFrame = _frame;
        return (T?)upload;
    }

    private T Keep<T>(object source, T upload)
        where T : GlResource
    {
        upload.LastUsedFrame = _frame;
        _uploads.Add(source, upload);
        return upload;
    }

    private void UploadInstances(ReadOnlySpan<Instance> instances)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }
}
