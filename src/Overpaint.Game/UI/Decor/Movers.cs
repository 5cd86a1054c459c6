using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Decor;

/// <summary>Slides a tiled panel diagonally and jumps it back, so that it seems to scroll for ever.</summary>
public sealed class BackPanelAnimation : Component
{
    private float _distanceMove;

    public required float DistanceWhenSwitch { get; init; }
    public float Speed { get; init; } = 20;

    protected override void OnUpdate()
    {
        _distanceMove += Time.Delta * Speed;
        Node.LocalPosition = new Vector3(_distanceMove, _distanceMove, 0);
        if (Node.LocalPosition.X < DistanceWhenSwitch)
            return;
        _distanceMove = 0;
        Node.LocalPosition = Vector3.Zero;
    }
}

/// <summary>Drifts a pattern from one corner of its tile to the other, then starts over.</summary>
public sealed class PaternMover : Component
{
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _time;

    public required float BoundSize { get; init; }
    public float MoveSpeed { get; init; } = 0.05f;

    protected override void OnCreate()
    {
        _startPosition = new Vector3(-BoundSize, 0, 0);
        _endPosition = new Vector3(0, 0, BoundSize);
    }

    protected override void OnEnable()
    {
        _time = 0;
        Node.LocalPosition = _startPosition;
    }

    protected override void OnUpdate()
    {
        _time = MathF.Min(_time + Time.Delta * MoveSpeed, 1);
        Node.LocalPosition = Vector3.Lerp(_startPosition, _endPosition, _time);
        if (_time != 1)
            return;
        Node.LocalPosition = _startPosition;
        _time = 0;
    }
}

/// <summary>Spins an image about its centre.</summary>
public sealed class UIRotator : Component
{
    private float _currentAngle;

    public float RotateSpeed { get; init; } = 90;

    /// <summary>1 or −1.</summary>
    public float RotateDirection { get; init; } = 1;

    public float CurrentAngle => _currentAngle;

    protected override void OnEnable()
    {
        _currentAngle = 0;
        Node.LocalRotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        _currentAngle += Time.Delta * RotateSpeed * RotateDirection;
        if (_currentAngle > 360)
            _currentAngle -= 360;
        else if (_currentAngle < -360)
            _currentAngle += 360;
        Node.LocalEulerAngles = new Vector3(0, 0, _currentAngle);
    }
}

/// <summary>Breathes in and out, a pulse that draws the eye.</summary>
public sealed class UIScaleWave : Component
{
    private float _time;

    public float Speed { get; init; } = 1;
    public Vector3 DefaultScale { get; init; } = Vector3.One;
    public float Amplitude { get; init; } = 0.05f;

    protected override void OnEnable() => _time = 0;

    protected override void OnUpdate()
    {
        _time = MathF.Min(_time + Time.Delta * Speed, 1);
        Node.LocalScale = DefaultScale + Vector3.One * Amplitude * MathF.Sin(MathF.Tau * _time);
        if (_time == 1)
            _time = 0;
    }
}

/// <summary>Keeps a caption's backdrop as wide as its text.</summary>
public sealed class TextBackground : Widget
{
    private const float Height = 50;

    public required Label Text { get; init; }

    protected override void OnPreRender() => Rect.Size = new Vector2(Text.PreferredWidth, Height);
}

/// <summary>A caption in one language.</summary>
public sealed record LocalizationEntry(string Code, string LocalizedText);

/// <summary>Captions in other languages; nothing reads them yet.</summary>
public sealed class LocalizationSettings
{
    public bool UseCustomLocalization { get; init; }
    public IReadOnlyList<LocalizationEntry> Localization { get; init; } = [];
}
