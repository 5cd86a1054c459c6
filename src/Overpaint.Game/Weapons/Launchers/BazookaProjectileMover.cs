namespace Overpaint.Game.Weapons.Launchers;

/// <summary>
/// A rocket's flight: tossed out in a hump at a steady speed, then driven faster and faster. It is one profile for
/// all shots, in which the full range takes time 1; a shorter shot flies the first part of it.
/// </summary>
public sealed class BazookaProjectileMover : Component
{
    private const float LeastDistance = 0.01f;

    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private float _distancefactor;
    private float _moveFactor;
    private float _moveDuration;
    private float _time;

    /// <summary>Profile time for each second.</summary>
    public required float MoveSpeed { get; init; }

    /// <summary>The steady speed, in full ranges for each unit of profile time; below 1.</summary>
    public required float StartSpeed { get; init; }

    /// <summary>The profile time at which the motor starts to push; below 1.</summary>
    public required float StartForceTime { get; init; }

    public required float HeightOffset { get; init; }
    public bool EnableFire { get; init; } = true;

    /// <summary>The share of the flight after which the flame shows.</summary>
    public required float FireStartTime { get; init; }

    public required Node Fire { get; init; }

    protected override void OnDisable() => Fire.SetActive(false);

    public void SetProperties(Vector3 startPosition, Vector3 endPosition, float maxDistance)
    {
        _startPosition = startPosition;
        _endPosition = endPosition;
        _distancefactor = MathF.Max(Vector3.Distance(startPosition, endPosition), LeastDistance) / maxDistance;
        CalculateTrajectory();
    }

    public Vector3 GetPositionOfTime(float time)
    {
        var profileTime = _moveDuration * time;
        var driven = MathF.Max(profileTime - StartForceTime, 0);
        var travelled = StartSpeed * profileTime + _moveFactor * driven * driven / 2;
        var hump =
            MathF.Max(1 - profileTime * profileTime, 0)
            * HeightOffset
            * MathF.Sin(MathF.PI * profileTime / StartForceTime);
        return Vector3.Lerp(_startPosition, _endPosition, Scalar.Clamp01(travelled / _distancefactor)).AddY(hump);
    }

    /// <summary>Flies on by one frame, and returns the share of the flight that is behind it.</summary>
    public float Move()
    {
        var previousPosition = Node.Position;
        _time = MathF.Min(_time + Time.Delta * MoveSpeed / _moveDuration, 1);
        Node.Position = GetPositionOfTime(_time);
        Node.Rotation = Quaternion.LookRotation(Node.Position - previousPosition);
        if (EnableFire && _time >= FireStartTime)
            Fire.SetActive(true);
        return _time;
    }

    private void CalculateTrajectory()
    {
        var drivenTime = 1 - StartForceTime;
        _moveFactor = 2 * (1 - StartSpeed) / (drivenTime * drivenTime);

        var drivenDistance = _distancefactor - StartSpeed * StartForceTime;
        _moveDuration =
            drivenDistance <= 0
                ? _distancefactor / StartSpeed
                : StartForceTime
                    + (MathF.Sqrt(StartSpeed * StartSpeed + 2 * _moveFactor * drivenDistance) - StartSpeed)
                        / _moveFactor;
        _time = 0;
    }
}
