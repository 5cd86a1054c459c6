/*
 * Gives a render texture the framebuffers it is drawn and read through. Without samples, one
 * framebuffer with the texture attached serves for both; with samples, draws go to a second one
 * with a multisampled colour buffer. After drawing into DrawBuffer, MarkDrawn must be called, and
 * then Resolve before the texture is sampled, or it shows the older picture. CopyTo does not need
 * Resolve first, as it picks whichever buffer is up to date.
 */
using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Overpaint.Desktop.Graphics;

/// <summary>The buffers behind a render texture. With several samples it is drawn apart, and resolved when read.</summary>
internal sealed class GlTarget : IDisposable
{
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly GL _gl;
    private readonly RenderTexture _source;
    private readonly List<uint> _buffers = [];
    private bool _isResolved = true;

    /// <summary>Leaves its draw buffer bound.</summary>
    public GlTarget(GL gl, RenderTexture source)
    {
        (_gl, _source) = (gl, source);
        Texture = new GlTexture(gl, source);
        DrawBuffer = ReadBuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(Both, ReadBuffer);

        var isShadowMap = source.Format == TargetFormat.ShadowMap;
        var attachment = isShadowMap ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        gl.FramebufferTexture2D(Both, attachment, TextureTarget.Texture2D, Texture.Handle, 0);
        if (isShadowMap)
        {
            // With no colour attachment, OpenGL 3.3 treats the framebuffer as incomplete while a
            // draw or read buffer is still named.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        // The request is capped at what the driver allows: 8 samples with a limit of 4 gives 4.
        // One sample or fewer gives 0, which means no second framebuffer.
        var samples =
            source.Samples > 1 ? (uint)Math.Min(source.Samples, gl.GetInteger((GetPName)GLEnum.MaxSamples)) : 0;
        if (samples > 0)
        {
            DrawBuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(Both, DrawBuffer);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        // Depth joins the framebuffer bound last, the one that is drawn into. Its sample count
        // must equal the colour buffer's for the framebuffer to be complete; 0 gives ordinary
        // storage.
        if (source.Format == TargetFormat.ColorAndDepth)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);

        if (gl.CheckFramebufferStatus(Both) is var status and not GLEnum.FramebufferComplete)
            throw new InvalidOperationException(
                $"Cannot draw into a {source.Width} x {source.Height} texture: {status}."
            );
    }

    public GlTexture Texture { get; }
    public uint DrawBuffer { get; }
    public uint ReadBuffer { get; }

    /// <summary>
    /// With a single framebuffer, drawing changes the texture itself, so it stays resolved. With
    /// two, the texture is behind until the next Resolve.
    /// </summary>
    public void MarkDrawn() => _isResolved = DrawBuffer == ReadBuffer;

    /// <summary>Brings the texture up to date, and says whether that changed the bound framebuffers.</summary>
    public bool Resolve()
    {
        if (_isResolved)
            return false;

        Copy(DrawBuffer, ReadBuffer);
        // The assigned true is also the answer, because Copy has rebound both framebuffers.
        return _isResolved = true;
    }

    /// <summary>Copies the picture into a framebuffer of the same size, resolving straight into it when there are samples.</summary>
    public void CopyTo(uint framebuffer) => Copy(_isResolved ? ReadBuffer : DrawBuffer, framebuffer);

    /// <summary>
    /// The texture belongs to this target and goes with it.
    /// </summary>
    public void Dispose()
    {
        if (DrawBuffer != ReadBuffer)
            _gl.DeleteFramebuffer(DrawBuffer);
        _gl.DeleteFramebuffer(ReadBuffer);
        _buffers.ForEach(_gl.DeleteRenderbuffer);
        Texture.Dispose();
    }

    private void Copy(uint from, uint to)
    {
        var (width, height) = (_source.Width, _source.Height);
        // A blit obeys the scissor, so a clip left by an earlier draw would cut the copy. The test
        // stays off afterwards, and only colour is copied.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>
    /// Attaches to whichever framebuffer is bound, so the caller must bind the right one first. The
    /// buffer is listed for Dispose.
    /// </summary>
    private void Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _buffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            samples,
            format,
            (uint)_source.Width,
            (uint)_source.Height
        );
        _gl.FramebufferRenderbuffer(Both, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
