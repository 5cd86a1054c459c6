namespace Overpaint.Engine.Rendering;

/// <summary>Which of a shader's pictures is drawn. All share its vertex stage.</summary>
public enum ShaderPass
{
    Main,
    Shadow,

    /// <summary>The back of a swollen copy, "_OutlineScale" thick, in "_OutlineColor".</summary>
    Outline,

    /// <summary>A second one around it, "_OutlineScale2" thick, in "_OutlineColor2".</summary>
    SecondOutline,
}

/// <summary>One range of a mesh, drawn once with one material.</summary>
public struct DrawCall(Mesh mesh, (int Start, int Count) indices, Material material, Matrix4x4 transform)
{
    public Mesh Mesh = mesh;
    public (int Start, int Count) Indices = indices;
    public Material Material = material;
    public Matrix4x4 Transform = transform;
    public ShaderPass Pass;
    public float MorphWeight;

    /// <summary>Values that hold over the material's.</summary>
    public PropertyBlock? Overrides;

    /// <summary>A "_MainTex" that holds over the material's.</summary>
    public Texture? Texture;

    /// <summary>Mesh space to world space for each bone, in place of <see cref="Transform"/>.</summary>
    public Matrix4x4[]? Bones;

    /// <summary>The copies to draw, in place of <see cref="Transform"/>.</summary>
    public ReadOnlyMemory<Instance> Instances;

    /// <summary>The only pixels that may change.</summary>
    public Rect? Clip;

    /// <summary>Draws over whatever is there, whatever the material says.</summary>
    public bool IgnoreDepth;
}

/// <summary>Properties and keywords that every shader sees, beneath those of its material.</summary>
public sealed class ShaderGlobals : PropertyBlock
{
    public HashSet<string> Keywords { get; } = [];
    public Matrix4x4 WorldToClip { get; internal set; }
    public Matrix4x4 WorldToShadow { get; internal set; }

    public void SetKeyword(string keyword, bool on) => _ = on ? Keywords.Add(keyword) : Keywords.Remove(keyword);
}
