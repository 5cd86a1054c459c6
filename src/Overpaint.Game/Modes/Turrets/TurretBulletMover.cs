namespace Overpaint.Game.Modes.Turrets;

/// <summary>Flies a turret's projectile along a path that drops sooner the nearer the target was.</summary>
public sealed class TurretBulletMover : Component
{
    private TurretBullet _turretBullet = null!;
    private Vector3 _flyDirection;
    private float _nearAmount;
    private float _flyTime;
    private bool _isFly;

    /// <summary>The downward bend per second toward a far target.</summary>
    public float MinDropSpeed { get; init; }

    /// <summary>The downward bend per second toward a near target.</summary>
    public float MaxDropSpeed { get; init; }
    public float FlySpeed { get; init; }
    public float FlyDuration { get; init; }

    public bool IsFly => _isFly;

    protected override void OnUpdate()
    {
        if (!_isFly)
            return;

        _flyTime = MathF.Min(_flyTime + Time.Delta, FlyDuration);
        _flyDirection.Y -= Time.Delta * Scalar.Lerp(MaxDropSpeed, MinDropSpeed, Scalar.Clamp01(_nearAmount));
        Node.Position += _flyDirection.Normalized * Time.Delta * FlySpeed;
        if (_flyTime == FlyDuration)
            FlyIsEnd();
    }

    public void Init(TurretBullet bullet) => _turretBullet = bullet;

    public void SetPosition(Vector3 position) => Node.Position = position;

    public void SetDirection(Vector3 direction) => _flyDirection = direction;

    public void StartFly(float nearAmount)
    {
        _nearAmount = nearAmount;
        _flyTime = 0f;
        _isFly = true;
    }

    public void StopFly() => FlyIsEnd();

    public void RotateToDirection() => Node.Rotation = Quaternion.LookRotation(_flyDirection.Normalized);

    private void FlyIsEnd()
    {
        _isFly = false;
        _turretBullet.BulletFlyEnd();
    }
}
