namespace Overpaint.Engine.Rendering;

/// <summary>Values for shader properties. On a renderer, a block overrides its materials without copying them.</summary>
public class PropertyBlock
{
    private readonly Dictionary<int, Vector4> _values = [];
    private readonly Dictionary<int, Texture> _textures = [];

    /// <summary>Goes up with every change, so that a copy can tell that it has fallen behind.</summary>
    public int Version { get; private set; }

    /// <summary>The textures that are set, in no particular order.</summary>
    public Dictionary<int, Texture>.ValueCollection Textures => _textures.Values;

    public void Set(PropertyId id, float value) => Set(id, new Vector4(value, 0, 0, 0));

    public void Set(PropertyId id, Vector3 value) => Set(id, new Vector4(value, 0));

    public void Set(PropertyId id, Vector4 value)
    {
        _values[id.Index] = value;
        Version++;
    }

    public void Set(PropertyId id, Color value) => Set(id, new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>Sets a texture, or with null takes it away. A sampler with no texture reads white.</summary>
    public void Set(PropertyId id, Texture? texture)
    {
        Version++;
        if (texture is null)
            _textures.Remove(id.Index);
        else
            _textures[id.Index] = texture;
    }

    /// <summary>Sets a texture's scale and offset, which the shader reads as the xy and zw of "<i>name</i>Tiling".</summary>
    public void SetTiling(string textureName, Vector2 scale, Vector2 offset) =>
        Set(textureName + "Tiling", new Vector4(scale.X, scale.Y, offset.X, offset.Y));

    /// <summary>Makes room for this many values and textures, so that setting them the first time in play allocates nothing.</summary>
    public void Reserve(int values, int textures = 0)
    {
        _values.EnsureCapacity(values);
        _textures.EnsureCapacity(textures);
    }

    public bool TryGet(PropertyId id, out Vector4 value) => _values.TryGetValue(id.Index, out value);

    public float GetFloat(PropertyId id) => GetVector(id).X;

    public Vector4 GetVector(PropertyId id) => TryGet(id, out var value) ? value : default;

    public Color GetColor(PropertyId id) => TryGet(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public Texture? GetTexture(PropertyId id) => _textures.TryGetValue(id.Index, out var texture) ? texture : null;

    public void Clear()
    {
        Version++;
        _values.Clear();
        _textures.Clear();
    }

    public void CopyFrom(PropertyBlock other)
    {
        Clear();
        Reserve(other._values.Capacity, other._textures.Capacity);
        foreach (var (index, value) in other._values)
            _values[index] = value;
        foreach (var (index, texture) in other._textures)
            _textures[index] = texture;
    }
}
