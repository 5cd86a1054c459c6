/*
 * Reports the death on entry, then stays until the player is alive again and goes over to
 * standing.
 */
namespace Overpaint.Game.Characters.Players.States;

/// <summary>Reports the death, then waits for a respawn.</summary>
public sealed class PlayerDeadState(Player player, PlayerStateMachine stateMachine) : PlayerState(player, stateMachine)
{
    private bool _isDead;

    public override void Enter()
    {
        player.CharacterKilled();
        player.Weapon.DeactivateWeapon();
        _isDead = true;
    }

    public override void HandleInput()
    {
        // Only clears the flag; the change of state itself is left to LogicUpdate.
        if (player.IsAlive)
            _isDead = false;
    }

    public override void LogicUpdate()
    {
        if (!_isDead)
            stateMachine.ChangeState(player.Standing);
    }
}
