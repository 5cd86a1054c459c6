namespace Overpaint.Game.Paint.Splashes;

/// <summary>Floor blobs of one kind in one colour slot. Each comes back by itself when it has fallen.</summary>
public sealed class FloorSplashPool
{
    private const int Growth = 10;

    private readonly Stack<FloorSplashAnimator> _splashes = new();
    private Node? _parent;
    private Color _color;
    private Color _glowColor;
    private float _glowPower;

    /// <summary>Makes a node with a <see cref="FloorSplashAnimator"/>.</summary>
    public required Template SplashPrefab { get; init; }

    /// <summary>How many are made at the start.</summary>
    public required int Amount { get; init; }

    /// <param name="team">The colour slot, not a team of the match.</param>
    public void GenerateSplashes(Node parent, Team team)
    {
        _parent = parent;
        (_color, _glowColor, _glowPower) = ColorContainer.Instance.GetSplashColor(team, true);
        Generate(Amount);
    }

    public void GenerateMoreSplashes() => Generate(Growth);

    public void RequestSplash(Vector3 position)
    {
        if (_splashes.Count == 0)
            GenerateMoreSplashes();

        var splash = _splashes.Pop();
        splash.SetPosition(position);
        splash.Play();
    }

    public void ReturnSplash(FloorSplashAnimator splash) => _splashes.Push(splash);

    private void Generate(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var splash = SplashPrefab.Instantiate(_parent).Require<FloorSplashAnimator>();
            splash.SetPool(this);
            // Initialising stops the blob, which is what puts it on the stack.
            splash.Init();
            splash.SetColor(_color, _glowColor, _glowPower);
        }
    }
}
