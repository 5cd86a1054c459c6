using Overpaint.Game.Characters.Controls;

namespace Overpaint.Game.Characters.Players.States;

/// <summary>Runs the player's four states.</summary>
public sealed class PlayerStateMachine : StateMachine<PlayerState>;

/// <summary>One thing the player can be doing.</summary>
public abstract class PlayerState(Player player, PlayerStateMachine stateMachine) : CharacterState
{
    /// <summary>A dive needs a run-up, in <see cref="CharacterTransform.Magnitude"/> units.</summary>
    private const float DiveSpeed = 0.7f;

    protected readonly Player player = player;
    protected readonly PlayerStateMachine stateMachine = stateMachine;

    protected PlayerInputData Input => player.PlayerMover.PlayerInputData;
    protected bool HasDiveSpeed => player.CharacterTransform.Magnitude > DiveSpeed;

    protected void HandleAim()
    {
        if (Input.IsRotate)
            player.PlayerMover.RotatePlayer();
        else if (player.Weapon.IsShooting)
            player.PlayerMover.StopAming();
    }
}
