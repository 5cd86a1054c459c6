/*
 * Builds a set of splashes up front and runs two kinds of clock: Splasher counts the wait between
 * splashes, and each Splash counts its own playing time. Splasher.Init gives every splash its
 * owner and colour and stores it switched off. Play switches a splash on, and once its Duration
 * has passed it hands itself back through ReturnSplash.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>Keeps shader-animated splashes of one colour, and says when the next is due.</summary>
public sealed class Splasher : Component
{
    private readonly Stack<Splash> _splashes = new();
    private float _time;

    /// <summary>Makes a node with a <see cref="Splash"/>.</summary>
    public required Template SplashPrefab { get; init; }
    public required Node Parent { get; init; }
    public int PoolAmount { get; init; }

    /// <summary>Seconds between splashes.</summary>
    public float SplashFrequency { get; init; }

    public void Init(Color color)
    {
        _time = 0;
        for (var i = 0; i < PoolAmount; i++)
        {
            var splash = SplashPrefab.Instantiate(Parent).Require<Splash>();
            // Fetches the material that SetColor writes to, so it must come first.
            splash.Init(this);
            splash.SetColor(color);
            ReturnSplash(splash);
        }
    }

    protected override void OnUpdate() => _time += Time.Delta;

    /// <summary>Whether a splash is due. Saying yes starts the wait for the next.</summary>
    public bool CanPlaySplash()
    {
        if (_time < SplashFrequency)
            return false;
        // With SplashFrequency 0.5, a call at 0.62 says yes and drops the extra 0.12, so late
        // calls build up no backlog.
        _time = 0;
        return true;
    }

    public void ReturnSplash(Splash splash)
    {
        splash.Node.SetActive(false);
        // A splash returned twice is stored once.
        if (!_splashes.Contains(splash))
            _splashes.Push(splash);
    }
}

/// <summary>A splash whose shader does the moving, counting from its "_StartTime".</summary>
public sealed class Splash : Component
{
    private static readonly PropertyId _startTimeProp = "_StartTime";

    private Material _material = null!;
    private Splasher _splasher = null!;
    private float _time;

    public required float Duration { get; init; }

    public void Init(Splasher splasher)
    {
        _splasher = splasher;
        _material = Node.Require<MeshRenderer>().Material;
    }

    protected override void OnUpdate()
    {
        // Counts in shares of Duration and is capped at exactly 1, which the comparison below
        // relies on.
        _time = MathF.Min(_time + Time.Delta / Duration, 1);
        if (_time == 1)
            _splasher.ReturnSplash(this);
    }

    public void Play()
    {
        _time = 0;
        // Set before the node is switched on, so that the shader counts from this play and not
        // from an earlier one.
        _material.Set(_startTimeProp, Time.Now);
        Node.SetActive(true);
    }

    public void SetColor(Color color) => _material.Color = color;

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetLocalPosition(Vector3 position) => Node.LocalPosition = position;

    public void SetRotation(Quaternion rotation) => Node.Rotation = rotation;

    public void SetLocalRotation(Quaternion rotation) => Node.LocalRotation = rotation;

    public void SetParent(Node parent) => Node.SetParent(parent);
}
