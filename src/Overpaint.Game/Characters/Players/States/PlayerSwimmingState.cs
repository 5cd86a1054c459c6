/*
 * Enter turns off damage and the weapon, starts the swim and shrinks the model, and Exit brings
 * back damage and size. HandleInput leaves its verdict in _endSwim, and LogicUpdate acts on it.
 * The weapon comes back only when the swim ends alive, so a dying swimmer stays unarmed.
 */
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.Core.Haptics;

namespace Overpaint.Game.Characters.Players.States;

/// <summary>Under the paint: unseen, unhurt and unarmed.</summary>
public sealed class PlayerSwimmingState(Player player, PlayerStateMachine stateMachine)
    : PlayerState(player, stateMachine)
{
    private const float _vibrateSequence = 0.45f;

    // A swimmer who comes to a stop surfaces, though not in the first moments of the dive.
    private const float ShortestSwim = 0.3f;
    private const float StalledSpeed = 0.5f;

    private bool _endSwim;
    private float _lastVibrateTime;

    public override void Enter()
    {
        _endSwim = false;
        player.CharacterFlasher.DisableFlash();
        player.DisableDamage();
        TryVibrate();
        player.Weapon.DeactivateWeapon();
        player.PlayerSwimmer.StartSwim();
        player.PlayerSwimScaler.ScaleToZero();
        CameraShake.Shake.ShakeDefault(0);
    }

    public override void HandleInput()
    {
        var swimmer = player.PlayerSwimmer;
        // No verdict is reached under a swim wall, so neither a stall nor a released stick ends
        // the swim there.
        if (swimmer.IsBlockSwim)
            return;

        // At 0.2 seconds a standstill is forgiven, at 0.3 it ends the swim. A refusal from CanSwim
        // ends it at any time.
        var hasStalled = swimmer.SwimTime >= ShortestSwim && player.CharacterTransform.Magnitude < StalledSpeed;
        _endSwim = hasStalled || !swimmer.CanSwim();
    }

    public override void LogicUpdate()
    {
        if (player.IsDying)
        {
            stateMachine.ChangeState(player.Dead);
        }
        else if (_endSwim)
        {
            stateMachine.ChangeState(Input.IsMove ? player.Running : player.Standing);
            player.Weapon.ActivateWeapon();
        }
    }

    public override void Exit()
    {
        TryVibrate();
        player.EnableDamage();
        player.PlayerSwimmer.StopSwim();
        player.CharacterFlasher.ResetScale();
        player.PlayerSwimScaler.ScaleToOne();
        CameraShake.Shake.StopShake();
    }

    private void TryVibrate()
    {
        // Enter and Exit share this timer, so a swim shorter than 0.45 seconds does not vibrate
        // again on surfacing.
        if (Time.Now - _lastVibrateTime < _vibrateSequence)
            return;

        VibrationController.Instance.VibrateDive();
        _lastVibrateTime = Time.Now;
    }
}
