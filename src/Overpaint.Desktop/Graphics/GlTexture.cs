/*
 * Holds one OpenGL texture, whose size, format, filter and wrapping are set when it is made from
 * an engine texture. The constructor only allocates storage, with no defined contents: Upload
 * fills it in ranges of rows, while a render texture gets its picture by being drawn into through
 * GlTarget. The constructor, Bind and Upload all change what the active unit has bound.
 */
using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>The graphics card's copy of a texture.</summary>
internal sealed unsafe class GlTexture : GlResource
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly GL _gl;

    /// <summary>Leaves the new texture bound to the active unit.</summary>
    public GlTexture(GL gl, Texture texture)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        gl.BindTexture(Flat, Handle);

        // A render texture's mip levels would go stale with every draw, so it has none.
        var smooth = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        var hasMips = texture is { Filter: TextureFilter.Trilinear } and not RenderTexture;
        var wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        // Only shrinking can use mip levels; enlarging takes just nearest or linear. With mips,
        // the texture is incomplete until Upload has generated them.
        Set(TextureParameterName.TextureMinFilter, hasMips ? GLEnum.LinearMipmapLinear : smooth);
        Set(TextureParameterName.TextureMagFilter, smooth);
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);

        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        if (texture is RenderTexture { Format: TargetFormat.ShadowMap })
        {
            // Lets a sampler2DShadow get the result of a depth comparison instead of the stored
            // depth.
            Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
            gl.TexImage2D(
                Flat,
                0,
                InternalFormat.DepthComponent16,
                width,
                height,
                0,
                PixelFormat.DepthComponent,
                PixelType.UnsignedShort,
                null
            );
            // Going on would replace the depth storage with colour storage.
            return;
        }

        gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public uint Handle { get; }

    /// <summary>Binds it to the active unit.</summary>
    public void Bind() => _gl.BindTexture(Flat, Handle);

    /// <summary>Binds it to the active unit and replaces rows <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Upload(Texture texture, int from, int to, ReadOnlySpan<byte> rows)
    {
        Bind();
        // An empty range uploads nothing, but the texture is bound all the same.
        if (from == to)
            return;

        // The span starts at row from, not at row 0, and must hold all the rows, as OpenGL reads
        // through a bare pointer. Rows 2 to 5 at width 64 are three rows, 768 bytes; row 5 itself
        // is not included.
        fixed (byte* first = rows)
            _gl.TexSubImage2D(
                Flat,
                0,
                0,
                from,
                (uint)texture.Width,
                (uint)(to - from),
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                first
            );
        // The smaller levels are made from the full picture, so after even one changed row they
        // must be made again or they would show the old one.
        if (texture.Filter == TextureFilter.Trilinear)
            _gl.GenerateMipmap(Flat);
    }

    public override void Dispose() => _gl.DeleteTexture(Handle);

    private void Set(TextureParameterName name, GLEnum value) => _gl.TexParameter(Flat, name, (int)value);
}
