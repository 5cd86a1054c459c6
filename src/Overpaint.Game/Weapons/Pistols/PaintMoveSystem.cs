using Overpaint.Engine.Jobs;
using Overpaint.Game.Weapons.Pistols.Tube;

namespace Overpaint.Game.Weapons.Pistols;

/// <summary>
/// Moves all units of one stream with one job a frame. A unit has no velocity: its place follows from its clock
/// and from how the gun is held now, which is what makes the stream swing like a hose.
/// </summary>
public sealed class PaintMoveSystem : Component
{
    private const float ReachSnap = 0.1f;

    private readonly PaintUnitMover[] _movers = new PaintUnitMover[UnitsList.MaxUnits];
    private readonly float[] _times = new float[UnitsList.MaxUnits];
    private readonly float[] _scales = new float[UnitsList.MaxUnits];
    private readonly float[] _maxScales = new float[UnitsList.MaxUnits];
    private readonly Vector3[] _positions = new Vector3[UnitsList.MaxUnits];
    private UnitsList _unitsList = null!;
    private MeshPourPaint _paintPour = null!;
    private Node _gunTransform = null!;
    private JobHandle _positionUpdateJobHandle;
    private int _unitsCount;
    private bool _isAming;
    private float _targetDistance;
    private float _currentDistance;

    /// <summary>The reach of the stream while it is not aimed.</summary>
    public float FlyDistance { get; set; } = 9;

    /// <summary>How fast the far end follows a turning gun.</summary>
    public float SpringAmount { get; init; } = 5.72f;

    public float StartScale { get; init; } = 0.4f;
    public float MinDistance { get; init; } = 6;
    public float MaxDistance { get; init; } = 12;
    public float AimingSpeed { get; init; } = 17;

    public void Init(UnitsList unitList, MeshPourPaint paintPour, Node gunTransform)
    {
        _unitsList = unitList;
        _paintPour = paintPour;
        _gunTransform = gunTransform;
    }

    protected override void OnDisable() => ForceComplete();

    public void UpdatePositions()
    {
        if (!Node.IsActive)
            return;

        ForceComplete();
        _paintPour.CompleteJobs();
        SetArrays();
        CalculateDistance();

        var job = new PositionUpdateJob
        {
            Times = _times,
            MaxScales = _maxScales,
            Scales = _scales,
            Positions = _positions,
            GunPosition = _gunTransform.Position,
            GunRotation = _gunTransform.Rotation,
            FlyDistance = _currentDistance,
            SpringAmount = SpringAmount,
            DeltaTime = Time.Delta,
            StartScale = StartScale,
        };
        _positionUpdateJobHandle = Job.ScheduleLoop(job, _unitsCount, Job.SmallLoop);
        _paintPour.UpdatePoints(_positions, _scales, _positionUpdateJobHandle);
        JobsHandler.Handler.AddMoveHandle(this);
    }

    /// <summary>Waits for the job and puts the units where it says, since a job may touch no node itself.</summary>
    public void ForceComplete()
    {
        _positionUpdateJobHandle.Complete();
        for (var i = 0; i < _unitsCount; i++)
        {
            if (_movers[i].Enabled)
                _movers[i].Node.Position = _positions[i];
        }
        _unitsCount = 0;
    }

    /// <summary>Makes the next stream grow out from the muzzle.</summary>
    public void ResetAming()
    {
        _isAming = false;
        _currentDistance = 0;
    }

    public void EnableAiming(bool enable) => _isAming = enable;

    public void SetDistanceToAim(float distance) => _targetDistance = Math.Clamp(distance, MinDistance, MaxDistance);

    public void SetDistance(float distance) => FlyDistance = distance;

    private void SetArrays()
    {
        _unitsCount = _unitsList.Count;
        for (var i = 0; i < _unitsCount; i++)
        {
            var mover = _movers[i] = _unitsList.GetUnit(i).PaintUnitMover;
            _times[i] = mover.FlyTime;
            _maxScales[i] = mover.MaxScale;
            _positions[i] = mover.Node.Position;
        }
    }

    private void CalculateDistance()
    {
        // An aim lock in the first frame of the first stream comes before any reach has been set.
        if (!_isAming || _targetDistance == 0)
            _targetDistance = FlyDistance;

        _currentDistance = Scalar.Lerp(_currentDistance, _targetDistance, Time.Delta * AimingSpeed);
        if (MathF.Abs(_currentDistance - _targetDistance) < ReachSnap)
            _currentDistance = _targetDistance;
    }
}
