/*
 * Places turrets from a pool on a level's points and takes them back when the level is done. Init
 * must come first, as it fills the pool and gives each new turret the callback that plays a splash
 * where its projectile hits. CreateTurrets then sets up and registers the turrets, and
 * RemoveAllTurrets unregisters them and returns them for reuse.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Paint.Splashes;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>Stands pooled turrets on a level's turret points.</summary>
public sealed class TurretSpawner : Component
{
    private readonly List<Turret> _currentTurrets = [];

    public required KorvanPool<Turret> TurretPool { get; init; }
    public required BulletParticles BulletParticles { get; init; }

    public List<Turret> CurrentTurrets => _currentTurrets;

    public void Init()
    {
        TurretPool.GenerateItems(OnTurretInstantiated, Node);
        BulletParticles.Init();
    }

    public void CreateTurrets(List<TurretPoint> points)
    {
        foreach (var point in points)
            CreateTurret(point);
    }

    public void DeactivateTeamTurrets(Team team)
    {
        foreach (var turret in _currentTurrets)
        {
            // A deactivated turret stays in the list and on the level, so it can be filled and
            // claimed again.
            if (turret.Team == team)
                turret.DeactivateTurret();
        }
    }

    public void RemoveAllTurrets()
    {
        foreach (var turret in _currentTurrets)
        {
            TargetAIController.Current.RemoveTurret(turret);
            BotAiController.Instance.RemoveTarget(turret);
            turret.Node.SetActive(false);
            TurretPool.ReturnItem(turret);
        }

        // Cleared after the loop, because removing entries while the list is being enumerated
        // would throw.
        _currentTurrets.Clear();
    }

    private void CreateTurret(TurretPoint point)
    {
        var turret = TurretPool.RequestItem();
        turret.TargetDetector.SetDetectDistance(point.ActivateDistance);
        turret.TargetDetector.SetDetectDot(point.DetectDot);
        turret.Node.SetActive(true);
        turret.SetPosition(point.Position);
        turret.SetRotation(point.Rotation);
        _currentTurrets.Add(turret);

        // Wipes the paint, team and tilt left from the last use. It must follow SetPosition,
        // because it moves the base back to the position stored there.
        turret.ForceDeactivate();
        if (point.Team != Team.Neutral)
            turret.ForceActivate(point.Team);

        // Registered last, so both controllers receive the turret with its starting team and fill
        // already set.
        TargetAIController.Current.AddTurret(turret);
        BotAiController.Instance.AddTarget(turret);
    }

    private void OnTurretInstantiated(Turret turret)
    {
        turret.Init(OnTurretHit);
        turret.Node.SetActive(false);
    }

    private void OnTurretHit(Vector3 position, Team team) => BulletParticles.PlaySplash(position, team);
}
