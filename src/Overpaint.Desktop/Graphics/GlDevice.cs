using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>
/// Draws with OpenGL 3.3 core, in a context that is current on this thread. It reads only what a frame's record
/// holds, never the game's own objects as they change.
/// </summary>
internal sealed unsafe class GlDevice : IDisposable
{
    private static readonly Texture Blank = new(1, 1);

    private readonly GL _gl;
    private readonly GlPrograms _programs;
    private readonly Dictionary<object, GlResource> _uploads = [];
    private readonly Dictionary<RenderTexture, GlTarget> _targets = [];
    private readonly uint _instanceBuffer;
    private RenderTexture? _target;
    private RenderTexture? _standInWindow;
    private bool _isTargetBound;
    private (int Width, int Height) _screen;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    /// <param name="offscreen">Draws into a texture in place of the window, so that screenshots may have any size.</param>
    /// <param name="reportFailure">Takes a message for the log, which is best written on the game's own thread.</param>
    public GlDevice(Func<string, nint> findFunction, bool offscreen, Action<string> reportFailure)
    {
        _gl = GL.GetApi(findFunction);
        Offscreen = offscreen;
        _programs = new GlPrograms(_gl, reportFailure);
        _instanceBuffer = _gl.GenBuffer();
        UploadInstances([default]);
        _gl.DepthFunc(DepthFunction.Lequal);
    }

    public bool Offscreen { get; }

    /// <summary>The size of the window as the frame being drawn saw it.</summary>
    public void Resize(int width, int height) => (_screen, _isTargetBound) = ((width, height), false);

    public void SetTarget(RenderTexture? target) => (_target, _isTargetBound) = (target ?? Window(), false);

    /// <summary>Clears the target's depth, and its colour when one is given.</summary>
    public void Clear(Color? color)
    {
        // A texture that has never been drawn into reads as transparent already, and so needs no memory yet.
        if (_target is { Format: TargetFormat.Color } && color == Color.Clear && !_targets.ContainsKey(_target))
            return;

        BindTarget();
        ClearBound(color);
    }

    /// <summary>The target of the draws to come: a texture, or the window or its stand-in.</summary>
    public RenderTexture? Target => _target;

    /// <summary>Adds the textures that a draw samples to the set.</summary>
    public void AddTexturesRead(in RecordedDraw draw, HashSet<object> textures)
    {
        if (_programs.For(draw.Shader, draw.Pass, draw.Keywords) is not { } program)
            return;
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            if (TextureOf(draw, program.Samplers[unit]) is { } texture)
                textures.Add(texture);
        }
    }

    /// <summary>Whether a draw samples any of the textures in the set.</summary>
    public bool ReadsAny(in RecordedDraw draw, HashSet<object> textures)
    {
        if (_programs.For(draw.Shader, draw.Pass, draw.Keywords) is not { } program)
            return false;
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            if (TextureOf(draw, program.Samplers[unit]) is { } texture && textures.Contains(texture))
                return true;
        }
        return false;
    }

    public void Draw(in RecordedDraw draw, FrameRecord frame)
    {
        if (_programs.For(draw.Shader, draw.Pass, draw.Keywords) is not { } program)
            return;

        // The target first, as making one disturbs a texture unit; and again, as resolving a texture unbinds it.
        BindTarget();
        program.Use(draw, frame.Bones.Slice(draw.Bones));
        for (var unit = 0; unit < program.Samplers.Count; unit++)
        {
            _gl.ActiveTexture(TextureUnit.Texture0 + unit);
            BindTexture(TextureOf(draw, program.Samplers[unit]) ?? Texture.White);
        }
        BindTarget();
        GlState.Apply(_gl, draw, program.ClipsToPlanes);
        ((GlMesh)_uploads[draw.Mesh]).Bind();

        var count = (uint)draw.Indices.Count;
        var first = (void*)(draw.Indices.Start * sizeof(int));
        if (draw.Instances.Count == 0)
            _gl.DrawElements(PrimitiveType.Triangles, count, DrawElementsType.UnsignedInt, first);
        else
        {
            UploadInstances(frame.Instances.Slice(draw.Instances));
            _gl.DrawElementsInstanced(
                PrimitiveType.Triangles,
                count,
                DrawElementsType.UnsignedInt,
                first,
                (uint)draw.Instances.Count
            );
        }
    }

    /// <summary>Copies a picture of the window's size into the window.</summary>
    public void CopyToWindow(RenderTexture source)
    {
        TargetOf(source).CopyTo(Window() is { } window ? TargetOf(window).DrawBuffer : 0);
        _isTargetBound = false;
    }

    /// <summary>Fills a shadow map with the depth of the same-sized square of a larger one at (x, y).</summary>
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
        // A shadow map has no colour: each of its pixels comes back as its depth, one 32-bit number.
        var (format, type) = target is { Format: TargetFormat.ShadowMap }
            ? (PixelFormat.DepthComponent, PixelType.UnsignedInt)
            : (PixelFormat.Rgba, PixelType.UnsignedByte);
        fixed (byte* pixels = into.Pixels)
            _gl.ReadPixels(0, 0, (uint)into.Width, (uint)into.Height, format, type, pixels);
    }

    public void Release(RenderTexture texture)
    {
        if (_targets.Remove(texture, out var target))
            target.Dispose();
        _isTargetBound = false;
    }

    public void UploadMesh(Mesh mesh, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, bool isFirst)
    {
        if (!_uploads.TryGetValue(mesh, out var upload))
            _uploads.Add(mesh, upload = new GlMesh(_gl, _instanceBuffer));
        ((GlMesh)upload).Upload(vertices, indices, isFirst ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw);
    }

    /// <summary>Replaces rows <paramref name="from"/> to <paramref name="to"/> of a texture, making it first if need be.</summary>
    public void UploadTexture(Texture texture, int from, int to, ReadOnlySpan<byte> rows) =>
        Uploaded(texture).Upload(texture, from, to, rows);

    /// <summary>Gives up the video memory of a mesh or texture. It is uploaded whole if it is drawn again.</summary>
    public void Forget(object source)
    {
        if (_uploads.Remove(source, out var upload))
            upload.Dispose();
    }

    /// <summary>Marks the end of a drawn frame.</summary>
    public void EndFrame()
    {
        // Some systems present only while the window's own framebuffer is bound.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _isTargetBound = false;
        _gl.Flush();

        // With no window to show it in, the frame's end waits for its picture, as showing it would.
        if (Offscreen)
            _gl.Finish();
    }

    public void Flush() => _gl.Flush();

    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        foreach (var resource in _uploads.Values.Concat<IDisposable>(_targets.Values))
            resource.Dispose();
        _programs.Dispose();
        _gl.DeleteBuffer(_instanceBuffer);
        _gl.Dispose();
    }

    private static Texture? TextureOf(in RecordedDraw draw, PropertyId id) =>
        (id == PropertyId.MainTex ? draw.Texture : null)
        ?? draw.Overrides?.GetTexture(id)
        ?? draw.Material.GetTexture(id)
        ?? draw.Globals.GetTexture(id);

    private RenderTexture? Window()
    {
        if (Offscreen && (_standInWindow?.Width != _screen.Width || _standInWindow.Height != _screen.Height))
        {
            if (_standInWindow is not null)
                Release(_standInWindow);
            _standInWindow = new RenderTexture(_screen.Width, _screen.Height);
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
        _gl.Viewport(0, 0, (uint)(_target?.Width ?? _screen.Width), (uint)(_target?.Height ?? _screen.Height));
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
            Uploaded(texture).Bind();
        else if (_targets.TryGetValue(drawn, out var target))
        {
            _isTargetBound &= !target.Resolve();
            target.Texture.Bind();
        }
        else
            BindTexture(Blank);
    }

    // Every texture that a draw names is uploaded before it; only the stand-ins for a missing one, which never
    // change, are made here from their pixels.
    private GlTexture Uploaded(Texture texture)
    {
        if (_uploads.TryGetValue(texture, out var upload))
            return (GlTexture)upload;
        var made = new GlTexture(_gl, texture);
        _uploads.Add(texture, made);
        if (texture == Blank || texture == Texture.White)
            made.Upload(texture, 0, texture.Height, texture.Pixels);
        return made;
    }

    private void UploadInstances(ReadOnlySpan<Instance> instances)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instanceBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }
}
