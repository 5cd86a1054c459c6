namespace Overpaint.Game.Modes.Turrets;

/// <summary>One turret's fixed stock of projectiles.</summary>
public sealed class TurretBulletPool : Component
{
    private readonly Stack<TurretBullet> _bullets = [];
    private Team _team;

    public required Template BulletPrefab { get; init; }
    public int Amount { get; init; }

    public int IdleCount => _bullets.Count;

    public void GenerateBullets(TurretShooter shooter, Team team)
    {
        _team = team;
        for (var i = 0; i < Amount; i++)
        {
            // Beside the turret, not under it: a projectile must neither turn with it nor stop when it is put away.
            var bullet = BulletPrefab.Instantiate<TurretBullet>(Node.Parent);
            bullet.Init(shooter, team);
            bullet.Node.SetActive(false);
            _bullets.Push(bullet);
        }
    }

    /// <summary>Recolours the idle projectiles. Those in flight keep their team until they return.</summary>
    public void SetTeam(Team team)
    {
        _team = team;
        foreach (var bullet in _bullets)
            bullet.SetTeam(team);
    }

    /// <summary>Null while every projectile is in flight.</summary>
    public TurretBullet? RequestBullet()
    {
        if (!_bullets.TryPop(out var bullet))
            return null;

        bullet.Node.SetActive(true);
        return bullet;
    }

    public void ReturnBullet(TurretBullet bullet)
    {
        bullet.Node.SetActive(false);
        if (bullet.CharacterType != _team)
            bullet.SetTeam(_team);
        _bullets.Push(bullet);
    }
}
