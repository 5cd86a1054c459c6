/*
 * Fills a match with towers from a pool and clears them away afterwards. Init generates the pool
 * and ties each tower's events to this spawner. CreateTowers then places a tower on each point and
 * registers it with the targeting and bot controllers, which RemoveAllTowers undoes. In between,
 * the events reach the bots, the warning arrow, the camera shake, the vibration and the
 * destruction listener. CameraShake and WarningArrow must be set before any of that happens.
 */
using Overpaint.Game.Characters.Bots.Strategy;
using Overpaint.Game.Characters.Targeting;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Haptics;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.UI.Hud;

namespace Overpaint.Game.Modes.Towers;

/// <summary>Stands pooled towers on a level's tower points and passes on what happens to them.</summary>
public sealed class TowerSpawner : Component
{
    private readonly List<Tower> _currentTowers = [];
    private Action<Team, Vector3>? _onTowerDestroyed;
    private Team _playerTeam;
    private bool _isTutorial;

    public required KorvanPool<Tower> TowerPool { get; init; }
    public CameraShake CameraShake { get; set; } = null!;
    public WarningArrow WarningArrow { get; set; } = null!;

    /// <summary>The match's towers in tower-point order, burst ones included.</summary>
    public List<Tower> CurentTowers => _currentTowers;

    public void Init() => TowerPool.GenerateItems(OnTowerInstantiated, Node);

    /// <summary>
    /// Holds a single listener; a second call replaces the first.
    /// </summary>
    public void OnTowerDestroyed(Action<Team, Vector3> action) => _onTowerDestroyed = action;

    public void CreateTowers(Team playerTeam, List<BasePoint> towerPoints, bool isTutorial)
    {
        // Set before the loop, because CreateTower compares each point's team with it.
        _playerTeam = playerTeam;
        _isTutorial = isTutorial;
        foreach (var point in towerPoints)
            CreateTower(point);
    }

    public void RemoveAllTowers()
    {
        WarningArrow.DisableWarning();
        foreach (var tower in _currentTowers)
        {
            // Burst towers stay in the list until now, so they are unregistered and returned to
            // the pool here too.
            TargetAIController.Current.RemoveTower(tower);
            BotAiController.Instance.RemoveTarget(tower);
            tower.Node.SetActive(false);
            TowerPool.ReturnItem(tower);
        }

        // Cleared after the loop, since a list can't change while it is being enumerated.
        _currentTowers.Clear();
    }

    private void CreateTower(SpawnPoint point)
    {
        var tower = TowerPool.RequestItem();
        tower.Node.SetActive(true);
        tower.SetPosition(point.Position);
        // Must come before ActivateTower, which records the flag's resting place as this call
        // leaves it.
        tower.SetRotation(point.Rotation);
        _currentTowers.Add(tower);
        tower.ActivateTower(point.Team, isPlayerTeam: point.Team == _playerTeam);
        TargetAIController.Current.AddTower(tower);
        BotAiController.Instance.AddTarget(tower);
    }

    private void OnTowerInstantiated(Tower tower)
    {
        tower.Init(TowerDestroyed, TowerInjured, TowerRepaired);
        tower.Node.SetActive(false);
    }

    private void TowerDestroyed(Tower tower)
    {
        // A burst tower ignores paint, so no repair would ever take the arrow down.
        if (tower.Team == _playerTeam)
            WarningArrow.DisableWarning();

        _onTowerDestroyed?.Invoke(tower.Team, tower.Position);
        CameraShake.ShakeHard();
        VibrationController.Instance.VibrateExplosion();
    }

    private void TowerInjured(Tower tower)
    {
        // In the tutorial the bots hear of neither injuries nor repairs, but the player's arrow
        // still works.
        if (!_isTutorial)
            BotAiController.Instance.TowerInjured(tower);
        if (tower.Team == _playerTeam)
            WarningArrow.EnableWarnimg(tower.Position);
    }

    private void TowerRepaired(Tower tower)
    {
        if (!_isTutorial)
            BotAiController.Instance.TowerRepeared(tower);
        if (tower.Team == _playerTeam)
            WarningArrow.DisableWarning();
    }
}
