using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>A unit's flight clock and size. The <see cref="PaintMoveSystem"/> turns them into a position.</summary>
public sealed class PaintUnitMover : Component
{
    private PaintUnit _paintUnit = null!;
    private Vector3 _currentPosition;
    private float _maxScale;
    private float _time;
    private bool _isFly;

    /// <summary>A unit's full size, give or take <see cref="ScaleRange"/>.</summary>
    public required float Scale { get; init; }

    public required float ScaleRange { get; init; }

    /// <summary>The clock value at which a unit leaves the stream.</summary>
    public required float LifeTime { get; init; }

    /// <summary>Clock units a second.</summary>
    public required float Speed { get; init; }

    /// <summary>Where the unit was as of the last frame.</summary>
    public Vector3 Position => _currentPosition;

    public float FlyTime => _time;
    public float MaxScale => _maxScale;

    public void Init(PaintUnit paintUnit)
    {
        _paintUnit = paintUnit;
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (_isFly)
            AddTime();
    }

    protected override void OnLateUpdate()
    {
        if (!_isFly)
            return;

        _currentPosition = Node.Position;
        RemoveIfTimeIsUp();
    }

    public void SetPosition(Vector3 position) => Node.Position = _currentPosition = position;

    public void ThrowPaint()
    {
        _maxScale = Scale + Rng.Decor.Range(-ScaleRange, ScaleRange);
        _time = 0;
        _isFly = true;
        Enabled = true;
    }

    public void StopThrow() => _isFly = false;

    private void AddTime() => _time = MathF.Min(_time + Time.Delta * Speed, LifeTime);

    private void RemoveIfTimeIsUp()
    {
        if (_time == LifeTime)
            TimeIsUp();
    }

    private void TimeIsUp()
    {
        StopThrow();
        _paintUnit.ReturnPantUnit();
    }
}
