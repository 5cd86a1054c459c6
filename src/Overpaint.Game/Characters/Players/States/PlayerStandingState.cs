/*
 * Aims on the spot and tests for death first, then a dive, then running.
 */
namespace Overpaint.Game.Characters.Players.States;

/// <summary>On the spot, free to aim and fire.</summary>
public sealed class PlayerStandingState(Player player, PlayerStateMachine stateMachine)
    : PlayerState(player, stateMachine)
{
    public override void HandleInput() => HandleAim();

    /// <summary>
    /// Unlike running, this state still asks for dive speed when the player is pressed against a
    /// swim wall.
    /// </summary>
    public override void LogicUpdate()
    {
        if (player.IsDying)
            stateMachine.ChangeState(player.Dead);
        else if (HasDiveSpeed && player.PlayerSwimmer.CanSwim())
            stateMachine.ChangeState(player.Swimming);
        else if (Input.IsMove)
            stateMachine.ChangeState(player.Running);
    }
}
