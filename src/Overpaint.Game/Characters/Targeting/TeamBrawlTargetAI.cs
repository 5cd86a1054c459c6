namespace Overpaint.Game.Characters.Targeting;

/// <summary>Team Brawl's targets. With the win hack on, only the player's team goes for towers.</summary>
public sealed class TeamBrawlTargetAI : TowerModeTargetAI
{
    private static Team _playerTeam;
    private static bool _canHitTower;

    public override void EnableWinHack(bool enable) => _canHitTower = !enable;

    public override void SetPLayerTeam(Team team) => _playerTeam = team;

    protected override bool MayTargetTowers(Team team) => _canHitTower || team == _playerTeam;
}
