namespace Overpaint.Game.Characters.Players.States;

/// <summary>Follows the move stick, and strafes while the aim stick is held.</summary>
public sealed class PlayerRunningState(Player player, PlayerStateMachine stateMachine)
    : PlayerState(player, stateMachine)
{
    public override void Enter() => player.TargetSelector.EnableSelector();

    public override void HandleInput()
    {
        player.PlayerMover.MovePlayer();
        HandleAim();
    }

    public override void LogicUpdate()
    {
        // Pressed against a swim wall there is no run-up to be had, so none is asked for.
        if (player.IsDying)
            stateMachine.ChangeState(player.Dead);
        else if ((HasDiveSpeed || player.PlayerSwimmer.IsBlockSwim) && player.PlayerSwimmer.CanSwim())
            stateMachine.ChangeState(player.Swimming);
        else if (!Input.IsMove)
            stateMachine.ChangeState(player.Standing);
    }

    public override void Exit() => player.TargetSelector.DisableSelector();
}
