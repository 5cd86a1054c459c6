namespace Overpaint.Game.Characters.Targeting;

/// <summary>The tutorial's targets. Its towers and turrets are left for the player.</summary>
public sealed class TutorialTargetAI : TowerModeTargetAI
{
    private static Team _playerTeam;

    public override void SetPLayerTeam(Team team) => _playerTeam = team;

    protected override bool MayTargetTowers(Team team) => team == _playerTeam;

    protected override bool MayTargetTurrets(Team team) => team == _playerTeam;
}
