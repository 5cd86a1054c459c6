using Overpaint.Engine.Rendering;
using Shader = Overpaint.Engine.Rendering.Shader;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>
/// A draw as it stood when it was asked for. The game goes on to change its materials, bones and meshes for the next
/// frame while this one is drawn, so everything here is a copy, or a block that is never changed again.
/// </summary>
internal struct RecordedDraw
{
    public Shader Shader;
    public ShaderPass Pass;

    /// <summary>One bit for each of the shader's keywords that is on.</summary>
    public ulong Keywords;

    public Mesh Mesh;
    public (int Start, int Count) Indices;
    public PropertyBlock Material;
    public PropertyBlock? Overrides;
    public PropertyBlock Globals;
    public Texture? Texture;
    public Matrix4x4 Transform;
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public float MorphWeight;

    /// <summary>Where the bones and the instances lie in the frame's own copies.</summary>
    public (int Start, int Count) Bones;

    public (int Start, int Count) Instances;
    public Blend Blend;
    public Cull Cull;
    public bool DepthTest;
    public bool DepthWrite;
    public Rect? Clip;
}
