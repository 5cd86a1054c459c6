namespace Overpaint.Engine.Animation;

/// <summary>
/// A named set of curves and timed events. A clip that only moves, turns and scales nodes finds them by name below
/// whatever plays it ("" is that node itself), so any number of players can share it.
/// </summary>
/// <example><code>
/// new Clip("Open")
///     .MoveY("Box", (0, 12), (0.4f, 0, Pace.Accelerate))
///     .Float(alpha => glow.Alpha = alpha, (0.4f, 0), (0.6f, 1))
///     .Event(0.4f, box.Land);
/// </code></example>
public sealed class Clip(string name, bool loop = false) : IMotion
{
    public string Name { get; } = name;
    public bool Loop { get; } = loop;

    /// <summary>Seconds up to the last key or event.</summary>
    public float Length { get; private set; }

    internal List<(string Node, Channel Channel, ClipKey[] Keys)> NodeCurves { get; } = [];
    internal List<(Action<float> Set, ClipKey[] Keys)> FloatCurves { get; } = [];
    internal List<(float Time, Action Call)> Events { get; } = [];

    IEnumerable<Clip> IMotion.Clips => [this];

    /// <summary>Moves a node by an offset from where it was built.</summary>
    public Clip MoveX(string node, params ClipKey[] keys) => Add(node, Channel.MoveX, keys);

    /// <inheritdoc cref="MoveX"/>
    public Clip MoveY(string node, params ClipKey[] keys) => Add(node, Channel.MoveY, keys);

    /// <inheritdoc cref="MoveX"/>
    public Clip MoveZ(string node, params ClipKey[] keys) => Add(node, Channel.MoveZ, keys);

    /// <summary>Turns a node by degrees from the rotation it was built with.</summary>
    public Clip TurnX(string node, params ClipKey[] keys) => Add(node, Channel.TurnX, keys);

    /// <inheritdoc cref="TurnX"/>
    public Clip TurnY(string node, params ClipKey[] keys) => Add(node, Channel.TurnY, keys);

    /// <inheritdoc cref="TurnX"/>
    public Clip TurnZ(string node, params ClipKey[] keys) => Add(node, Channel.TurnZ, keys);

    /// <summary>Sets a node's local scale outright, not as a factor. An axis without a curve is 1.</summary>
    public Clip ScaleX(string node, params ClipKey[] keys) => Add(node, Channel.ScaleX, keys);

    /// <inheritdoc cref="ScaleX"/>
    public Clip ScaleY(string node, params ClipKey[] keys) => Add(node, Channel.ScaleY, keys);

    /// <inheritdoc cref="ScaleX"/>
    public Clip ScaleZ(string node, params ClipKey[] keys) => Add(node, Channel.ScaleZ, keys);

    /// <summary>Sets a node's local scale on all three axes.</summary>
    public Clip Scale(string node, params ClipKey[] keys) => ScaleX(node, keys).ScaleY(node, keys).ScaleZ(node, keys);

    /// <summary>Scales a node's height, and its girth the other way so that it keeps its volume.</summary>
    public Clip Squash(string node, params ClipKey[] heights)
    {
        var girths = Array.ConvertAll(heights, key => key with { Value = 1 / MathF.Sqrt(key.Value) });
        return ScaleY(node, heights).ScaleX(node, girths).ScaleZ(node, girths);
    }

    /// <summary>Drives any number at all: an alpha, a fill amount, a rectangle's anchored position.</summary>
    public Clip Float(Action<float> set, params ClipKey[] keys)
    {
        FloatCurves.Add((set, Take(keys)));
        return this;
    }

    /// <summary>Calls <paramref name="call"/> whenever playback passes <paramref name="time"/>.</summary>
    public Clip Event(float time, Action call)
    {
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        return Lasting(time);
    }

    /// <summary>Holds the last values until <paramref name="seconds"/>.</summary>
    public Clip Lasting(float seconds)
    {
        Length = MathF.Max(Length, seconds);
        return this;
    }

    /// <summary>Where in the clip playback is after running for <paramref name="elapsed"/> seconds.</summary>
    internal float TimeAt(float elapsed) => Loop && Length > 0 ? elapsed % Length : MathF.Min(elapsed, Length);

    void IMotion.Sample(RigAnimator animator, float elapsed, float weight) => animator.Mix(this, elapsed, weight);

    private Clip Add(string node, Channel channel, ClipKey[] keys)
    {
        NodeCurves.Add((node, channel, Take(keys)));
        return this;
    }

    private ClipKey[] Take(ClipKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException($"A curve of clip '{Name}' has no keys.");
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"The keys of clip '{Name}' go back in time at {keys[i].Time} s.");
        }

        Lasting(keys[^1].Time);
        return keys;
    }
}
