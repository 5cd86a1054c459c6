namespace Overpaint.Game.Paint.Splashes;

/// <summary>Flip-book splashes of one kind, coloured as they are lent. Each comes back by itself when it ends.</summary>
public sealed class SplashPool
{
    private const int Growth = 10;

    private readonly Stack<MeshAnimator> _splashes = new();
    private Node? _parent;

    /// <summary>Makes a node with a <see cref="MeshAnimator"/>.</summary>
    public required Template SplashPrefab { get; init; }

    /// <summary>How many are made at the start.</summary>
    public required int Amount { get; init; }

    public void GenerateSplashes(Node parent)
    {
        _parent = parent;
        Generate(Amount);
    }

    public void GenerateMoreSplashes() => Generate(Growth);

    public MeshAnimator RequestSplash(Vector3 position, Team team)
    {
        if (_splashes.Count == 0)
            GenerateMoreSplashes();

        var splash = _splashes.Peek();
        splash.SetPosition(position);
        splash.SetColor(team);
        return _splashes.Pop().Play();
    }

    public void ReturnSplash(MeshAnimator splash)
    {
        if (!_splashes.Contains(splash))
            _splashes.Push(splash);
    }

    private void Generate(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var splash = SplashPrefab.Instantiate(_parent).Require<MeshAnimator>();
            splash.SetPool(this);
            _splashes.Push(splash);
        }
    }
}
