namespace Overpaint.Engine.Rendering;

/// <summary>How a fragment meets what is already drawn.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Premultiplied,
    Additive,
}

/// <summary>Which faces are left out.</summary>
public enum Cull
{
    Back,
    Front,
    None,
}

/// <summary>The stages of a camera's picture, in drawing order.</summary>
public enum DrawQueue
{
    /// <summary>
    /// Floors and walls, first. Their pixels are the dearest of a picture, and where drawing is done in software its
    /// workers shade them while the things that stand on them are still being prepared; the few hidden pixels that
    /// they shade cost far less than waiting for them at the end.
    /// </summary>
    Ground = -1,

    /// <summary>Solid things, nearest first.</summary>
    Solid,

    /// <summary>Water, sky and backgrounds.</summary>
    Backdrop,

    /// <summary>Blended things, farthest first.</summary>
    Transparent,

    /// <summary>Blended things that go over all others, farthest first.</summary>
    Overlay,
}

/// <summary>A shader, values for its properties, its keywords, and the way it is drawn.</summary>
public sealed class Material(Shader shader) : PropertyBlock
{
    /// <summary>
    /// On in every new material; turn it off to keep distance fog away. A camera whose view ends before the fog starts
    /// turns it off for its draws as well.
    /// </summary>
    public const string FogKeyword = "FOG_LINEAR";

    private readonly HashSet<string> _keywords = [FogKeyword];

    public Material(string shaderName)
        : this(Shader.Find(shaderName)) { }

    public Shader Shader { get; } = shader;
    public Cull Cull { get; set; }
    public DrawQueue Queue { get; set; }
    public bool DepthWrite { get; set; } = true;
    public bool DepthTest { get; set; } = true;

    /// <summary>Setting this also picks the usual <see cref="Queue"/> and <see cref="DepthWrite"/>, so set those after it.</summary>
    public Blend Blend
    {
        get;
        set
        {
            field = value;
            DepthWrite = value == Blend.Opaque;
            Queue = value == Blend.Opaque ? DrawQueue.Solid : DrawQueue.Transparent;
        }
    }

    /// <summary>The property "_Color".</summary>
    public Color Color
    {
        get => GetColor(PropertyId.Color);
        set => Set(PropertyId.Color, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? Texture
    {
        get => GetTexture(PropertyId.MainTex);
        set => Set(PropertyId.MainTex, value);
    }

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public Material Clone()
    {
        var copy = new Material(Shader)
        {
            Blend = Blend,
            Cull = Cull,
            Queue = Queue,
            DepthWrite = DepthWrite,
            DepthTest = DepthTest,
        };
        copy.CopyFrom(this);
        copy._keywords.Clear();
        copy._keywords.UnionWith(_keywords);
        return copy;
    }

    /// <summary>Sets a property and returns the material, for authoring in one expression.</summary>
    public Material With(PropertyId id, float value) => With(id, new Vector4(value, 0, 0, 0));

    public Material With(PropertyId id, Color value) => With(id, new Vector4(value.R, value.G, value.B, value.A));

    public Material With(PropertyId id, Vector4 value)
    {
        Set(id, value);
        return this;
    }

    public Material With(PropertyId id, Texture? texture)
    {
        Set(id, texture);
        return this;
    }

    public Material WithKeyword(string keyword)
    {
        EnableKeyword(keyword);
        return this;
    }
}
