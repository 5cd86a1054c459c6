namespace Overpaint.Game.Modes.Props;

/// <summary>Swings a prop smoothly back and forth around its place, at full pace even in slow motion.</summary>
public sealed class PingPongMover : Component
{
    public enum Axis
    {
        Forvard,
        Right,
        Up,
    }

    private Axis _currentMoveAxis;
    private float _currentAmplitude;
    private Vector3 _moveVector;
    private Vector3 _minPos;
    private Vector3 _maxPos;
    private float _time;
    private bool _isMove;

    public Axis MoveAxis { get; set; }

    /// <summary>From the centre to either end.</summary>
    public float Amplitude { get; set; }

    /// <summary>Full swings per second.</summary>
    public float Frequency { get; init; }

    /// <summary>Starts at a random point of the swing, so that neighbours don't move as one.</summary>
    public bool RangeStartPosition { get; init; }
    public bool EnableOnAwake { get; init; } = true;

    protected override void OnCreate()
    {
        SetAxis();
        SetBounds();
        SetStartPos();
        _isMove = EnableOnAwake;
    }

    protected override void OnUpdate()
    {
        if (!_isMove)
            return;

        Move();
        CheckForChanges();
    }

    public void EnabelMove(bool enable) => _isMove = enable;

    public static float PingPong(float time) => MathF.Sin(time * MathF.Tau - MathF.PI / 2f) * 0.5f + 0.5f;

    private void SetAxis()
    {
        _currentMoveAxis = MoveAxis;
        _moveVector = MoveAxis switch
        {
            Axis.Forvard => Vector3.Forward,
            Axis.Right => Vector3.Right,
            _ => Vector3.Up,
        };
    }

    private void SetBounds()
    {
        _currentAmplitude = Amplitude;
        _maxPos = Node.LocalPosition + _moveVector * Amplitude;
        _minPos = Node.LocalPosition - _moveVector * Amplitude;
    }

    private void SetStartPos()
    {
        _time = RangeStartPosition ? Rng.Decor.Value : 0.5f;
        UpdatePosition();
    }

    private void UpdatePosition() => Node.LocalPosition = Vector3.Lerp(_minPos, _maxPos, PingPong(_time));

    private void Move()
    {
        _time = MathF.Min(_time + Time.UnscaledDelta * Frequency, 1f);
        UpdatePosition();
        if (_time == 1f)
            _time = 0f;
    }

    /// <summary>A live change re-centres the swing on wherever the prop then is.</summary>
    private void CheckForChanges()
    {
        if (MoveAxis == _currentMoveAxis && Amplitude == _currentAmplitude)
            return;

        SetAxis();
        SetBounds();
    }
}
