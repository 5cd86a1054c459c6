/*
 * Chooses targets for Team Brawl from lists of towers and turrets beside the inherited enemies.
 * GetNewTarget checks the player's push first, then the team's own tower, and only then leaves the
 * choice to the base class. PickTarget handles the tower and turret types itself.
 */
namespace Overpaint.Game.Characters.Bots.Strategy;

/// <summary>Team Brawl's strategy: push with the player, defend a hurt tower, otherwise roam, take turrets and hunt.</summary>
public sealed class TeamBrawlBotAI : RoamingBotAI
{
    private readonly List<ITargetable> _targetTowers = [];
    private readonly List<ITargetable> _targetTurrets = [];
    private Team _playerPushTeam = Team.Neutral;
    private bool _canHitTower;

    public override void SetPlayerPushTeam(Team team) => _playerPushTeam = team;

    /// <summary>
    /// The flag is inverted: enabling the hack bars towers. The field starts false, so tower picks
    /// become random points until this is called with false, and ClearAll leaves it as it is.
    /// </summary>
    public override void EnableWinHack(bool enable) => _canHitTower = !enable;

    public override void ClearAll()
    {
        base.ClearAll();
        _playerPushTeam = Team.Neutral;
        _targetTowers.Clear();
        _targetTurrets.Clear();
    }

    /// <summary>
    /// Only bots on the damaged tower's team are made to update their move target.
    /// </summary>
    public override void TowerInjured(ITargetable tower)
    {
        foreach (var bot in _bots)
        {
            if (bot.Team == tower.GetTeam())
                bot.BotTarget.ForceUpdateMoveTarget();
        }
    }

    public override ITargetable? GetTower(Team team)
    {
        foreach (var tower in _targetTowers)
        {
            if (tower.GetTeam() == team)
                return tower;
        }
        return null;
    }

    /// <summary>
    /// A push applies only to the player's team and needs a listed tower of the pushed team;
    /// otherwise the next check runs. While it applies, it outranks even an own tower that has
    /// priority.
    /// </summary>
    public override ITargetable? GetNewTarget(Team team, Vector3 position)
    {
        if (team == _playerTeam && _playerPushTeam != Team.Neutral && GetTower(_playerPushTeam) is { } pushed)
            return pushed;
        if (GetTower(team) is { } own && own.IsPriorityTarget())
            return own;
        return base.GetNewTarget(team, position);
    }

    protected override List<ITargetable>? TargetsOf(TargetType type) =>
        type switch
        {
            TargetType.Enemy => _targetEnemies,
            TargetType.Turret => _targetTurrets,
            TargetType.Tower => _targetTowers,
            _ => null,
        };

    protected override ITargetable? PickTarget(TargetType type, Vector3 position) =>
        type switch
        {
            TargetType.Tower => _canHitTower ? AnyOf(_targetTowers) : GetRandomPointTarget(),
            TargetType.Turret => AnyOf(_targetTurrets),
            _ => base.PickTarget(type, position),
        };
}
