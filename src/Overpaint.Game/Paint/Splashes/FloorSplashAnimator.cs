using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>A blob of paint that leaps from the floor, swells, and falls back through it.</summary>
public sealed class FloorSplashAnimator : Component
{
    private MeshRenderer _meshRenderer = null!;
    private FloorSplashPool? _pool;
    private Vector3 _currentPos;
    private float _startHeight;
    private float _targetHeight;
    private float _targetSize;
    private float _time;
    private bool _isAnimate;

    /// <summary>Each leap shows one of these.</summary>
    public required Mesh[] Meshes { get; init; }
    public float Duration { get; init; } = 0.6f;
    public float MaxHeight { get; init; } = 1.6f;
    public float FallSpeed { get; init; } = 10;
    public float HeightRandom { get; init; } = 0.18f;
    public float MaxSize { get; init; } = 1.5f;
    public float StartSize { get; init; } = 0.3f;
    public float ScaleSpeed { get; init; } = 1.3f;
    public float SizeRandom { get; init; } = 0.5f;

    /// <summary>For a blob that stands in a scene without a pool: initialises it on its next frame.</summary>
    public bool InitNextFrame { get; set; }

    /// <summary>For a blob that stands in a scene without a pool: plays it where it is on its next frame.</summary>
    public bool PlayNextFrame { get; set; }

    public void Init()
    {
        _meshRenderer = Node.Require<MeshRenderer>();
        StopAnimation();
    }

    protected override void OnUpdate()
    {
        if (InitNextFrame)
        {
            InitNextFrame = false;
            Init();
        }
        if (PlayNextFrame)
        {
            PlayNextFrame = false;
            _currentPos = Node.Position;
            Play();
        }
        if (!_isAnimate)
            return;

        _time = MathF.Min(_time + Time.Delta / Duration, 1);
        var growth = Scalar.Clamp01(KTween.OutSine(_time * ScaleSpeed));
        Node.LocalScale = new Vector3(StartSize + (_targetSize - StartSize) * growth);
        Node.Position = _currentPos with { Y = _startHeight + HeightSin(_time) * (_targetHeight - _startHeight) };
        if (_time == 1)
            StopAnimation();
    }

    public void Play()
    {
        Enabled = true;
        _meshRenderer.Mesh = Meshes[Rng.Decor.Range(0, Meshes.Length)];
        Node.EulerAngles = new Vector3(0, Rng.Decor.Range(-180f, 180f), 0);
        Node.LocalScale = new Vector3(StartSize);
        _startHeight = _currentPos.Y;
        _targetHeight = _startHeight + MaxHeight - Rng.Decor.Range(0, HeightRandom);
        _targetSize = MaxSize - Rng.Decor.Range(0, SizeRandom);
        _meshRenderer.Enabled = true;
        _time = 0;
        _isAnimate = true;
    }

    public void StopAnimation()
    {
        _isAnimate = false;
        Node.LocalScale = Vector3.Zero;
        _meshRenderer.Enabled = false;
        Enabled = false;
        _pool?.ReturnSplash(this);
    }

    public void SetPosition(Vector3 position)
    {
        Node.Position = position;
        _currentPos = Node.Position;
    }

    /// <summary>Colours this renderer alone, so that all blobs keep sharing one material.</summary>
    public void SetColor(Color color, Color glowColor, float glowPower) =>
        _meshRenderer.Properties.SetSplashColor(color, glowColor, glowPower);

    public void SetPool(FloorSplashPool pool) => _pool = pool;

    /// <summary>The share of the leap's height: 0 at the start, 1 at the top, and below 0 by the end.</summary>
    public float HeightSin(float time)
    {
        var fromTop = time - 1 / MathF.Sqrt(FallSpeed);
        return 1 - FallSpeed * fromTop * fromTop;
    }
}
