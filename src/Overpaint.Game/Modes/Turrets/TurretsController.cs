namespace Overpaint.Game.Modes.Turrets;

/// <summary>Turrets that stand outside the spawner's care but must still fall with their team.</summary>
public static class TurretsController
{
    private static readonly HashSet<Turret> _currentTurrets = [];

    public static void AddTurret(Turret turret) => _currentTurrets.Add(turret);

    public static void EmptyTeamTurrets(Team team)
    {
        foreach (var turret in _currentTurrets)
        {
            if (turret.Team == team)
                turret.TurretFill.EmptyPaint();
        }
    }
}
