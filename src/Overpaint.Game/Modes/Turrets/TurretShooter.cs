namespace Overpaint.Game.Modes.Turrets;

/// <summary>Fires a turret's projectiles at a steady beat while it is armed.</summary>
public sealed class TurretShooter : Component
{
    private Turret _turret = null!;
    private float _shootTime;
    private bool _isActive;

    /// <summary>Seconds between shots. Each detection restarts the count, so keep it below the detection rate.</summary>
    public float ShootFrequency { get; init; }
    public required TurretBulletPool BulletPool { get; init; }

    /// <summary>A shot starts here and flies toward <see cref="DirectPoint"/>.</summary>
    public required Node ShootPoint { get; init; }
    public required Node DirectPoint { get; init; }

    protected override void OnLateUpdate()
    {
        if (!_isActive)
            return;

        _shootTime = MathF.Min(_shootTime + Time.Delta, ShootFrequency);
        if (_shootTime < ShootFrequency)
            return;

        _shootTime = 0f;
        Shoot();
    }

    public void Init(Turret turret)
    {
        _turret = turret;
        BulletPool.GenerateBullets(this, turret.Team);
    }

    public void SetTeam(Team team) => BulletPool.SetTeam(team);

    public void ActivateShooter()
    {
        _shootTime = 0f;
        _isActive = true;
    }

    public void DeactivateShooter() => _isActive = false;

    public void BulletCollided(Vector3 position) => _turret.BulletCollided(position);

    public void ReturnBullet(TurretBullet bullet) => BulletPool.ReturnBullet(bullet);

    public void Shooted() => _turret.Rotator.Pause(false);

    private void Shoot()
    {
        if (BulletPool.RequestBullet() is not { } bullet)
            return;

        _turret.Rotator.Pause(true);
        bullet.Mover.SetPosition(ShootPoint.Position);
        bullet.Mover.SetDirection((DirectPoint.Position - ShootPoint.Position).Normalized);
        bullet.Mover.StartFly(_turret.TargetDetector.TargetNearAmount);
        _turret.TurretShooted();
    }
}
