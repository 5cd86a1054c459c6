namespace Overpaint.Engine.Rendering;

/// <summary>The name of a shader property, looked up once. A string converts to one at the cost of a look-up.</summary>
public readonly record struct PropertyId
{
    private static readonly Dictionary<string, int> Indices = [];

    public static readonly PropertyId Color = "_Color";
    public static readonly PropertyId MainTex = "_MainTex";

    public PropertyId(string name)
    {
        lock (Indices)
        {
            if (!Indices.TryGetValue(name, out var index))
                Indices[name] = index = Indices.Count + 1;
            Index = index;
        }
    }

    public int Index { get; }

    public static implicit operator PropertyId(string name) => new(name);

    /// <summary>
    /// The ids of a family such as "_Radius1" to "_Radius32". A shader may declare the family as one array,
    /// <c>_Radius[32]</c>, whose element 0 is "_Radius1".
    /// </summary>
    public static PropertyId[] Numbered(string prefix, int count, string suffix = "")
    {
        var ids = new PropertyId[count];
        for (var i = 0; i < count; i++)
            ids[i] = new PropertyId($"{prefix}{i + 1}{suffix}");
        return ids;
    }
}
