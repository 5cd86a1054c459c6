/*
 * Turns the blend, cull, depth, scissor and clip plane choices of a recorded draw into OpenGL
 * state. Apply switches each of these features on or off every time, so a draw does not depend on
 * what the one before it left behind.
 */
using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Overpaint.Desktop.Graphics;

/// <summary>Sets OpenGL's fixed stages for a draw.</summary>
internal static class GlState
{
    private const int ClipPlanes = 6;

    public static void Apply(GL gl, in RecordedDraw draw, bool clipsToPlanes)
    {
        var isOutline = draw.Pass is ShaderPass.Outline or ShaderPass.SecondOutline;
        // Outside the main pass the material's blending is ignored.
        SetBlend(gl, draw.Pass == ShaderPass.Main ? draw.Blend : Blend.Opaque);

        // Fronts are clockwise in our left-handed world, unless the transform mirrors them.
        var cull = isOutline ? Cull.Front : draw.Cull;
        Switch(gl, EnableCap.CullFace, cull != Cull.None);
        gl.CullFace(cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);
        gl.FrontFace(draw.Transform.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        Switch(gl, EnableCap.DepthTest, draw.DepthTest);
        gl.DepthMask(draw.DepthWrite);

        Switch(gl, EnableCap.ScissorTest, draw.Clip is not null);
        if (draw.Clip is { } clip)
        {
            // Corners are rounded before the size is taken, so clips that share an edge still
            // meet: 0.4 to 10.6 becomes 0 to 11, a size of 11. An inverted clip gets size zero,
            // since a negative size would not fit the unsigned cast.
            var min = Vector2.Round(clip.Min);
            var size = Vector2.Max(Vector2.Round(clip.Max) - min, Vector2.Zero);
            gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        }

        for (var i = 0; i < ClipPlanes; i++)
            Switch(gl, EnableCap.ClipDistance0 + i, clipsToPlanes);
    }

    private static void SetBlend(GL gl, Blend blend)
    {
        const BlendingFactor One = BlendingFactor.One,
            Rest = BlendingFactor.OneMinusSrcAlpha;
        Switch(gl, EnableCap.Blend, blend != Blend.Opaque);
        // Additive drawing leaves the alpha already in the target as it is. The other blends add
        // theirs over it, and only Alpha multiplies the colour by its alpha first.
        if (blend == Blend.Additive)
            gl.BlendFuncSeparate(One, One, BlendingFactor.Zero, One);
        else if (blend != Blend.Opaque)
            gl.BlendFuncSeparate(blend == Blend.Alpha ? BlendingFactor.SrcAlpha : One, Rest, One, Rest);
    }

    private static void Switch(GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
