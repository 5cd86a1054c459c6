/*
 * Joins a projectile's flight, collisions and colour, and passes the end of each flight to the
 * shooter, which returns it to the pool.
 */
namespace Overpaint.Game.Modes.Turrets;

/// <summary>A turret's blob of paint.</summary>
public sealed class TurretBullet : Component
{
    private TurretShooter _turretShooter = null!;
    private Team _characterType;

    public required TurretBullerRenderer TurretBullerRenderer { get; init; }
    public required TurretBulletMover Mover { get; init; }
    public required TurretBulletCollisions TurretBulletCollisions { get; init; }

    /// <summary>The team whose colour it paints.</summary>
    public Team CharacterType => _characterType;

    public void Init(TurretShooter shooter, Team team)
    {
        _turretShooter = shooter;
        Mover.Init(this);
        TurretBulletCollisions.Init(this);
        // Stores the team without recolouring; only SetTeam touches the material.
        _characterType = team;
    }

    public void SetTeam(Team team)
    {
        _characterType = team;
        TurretBullerRenderer.SetColor(team);
    }

    public void BulletCollided(Vector3 position)
    {
        _turretShooter.BulletCollided(position);
        // Stopping the flight also returns the projectile through BulletFlyEnd, so the hit must
        // not return it again.
        Mover.StopFly();
    }

    public void BulletFlyEnd() => _turretShooter.ReturnBullet(this);
}
