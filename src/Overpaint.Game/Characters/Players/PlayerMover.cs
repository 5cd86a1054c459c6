using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Characters.Players;

/// <summary>Moves and turns the player by the two sticks, and holds the aim lock.</summary>
public sealed class PlayerMover : Component
{
    /// <summary>A steady fall, not an accelerated one: it glues the player to ramps.</summary>
    private const float FallSpeed = 9.8f * 7;

    /// <summary>The aim locks on when the stick points within about 45 degrees of the target.</summary>
    private const float LockDot = 0.7f;

    private Player _player = null!;
    private CapsuleController _characterController = null!;
    private Quaternion _targetRotation = Quaternion.Identity;
    private ITargetable? _currentTarget;
    private bool _isAming;

    public required float MoveSpeed { get; init; }
    public required float RotateSpeed { get; init; }
    public PlayerInputData PlayerInputData { get; set; } = null!;

    /// <summary>While a shot plays out, the weapon decides where the player faces.</summary>
    private bool IsFacingHeld => _player.Weapon.IsAnimatingShoot || _player.Weapon.IsAutoShoot;

    public void Init(Player player)
    {
        _player = player;
        _characterController = Node.Require<CapsuleController>();
    }

    protected override void OnUpdate() => _characterController.Move(new Vector3(0, -FallSpeed * Time.Delta, 0));

    protected override void OnDisable()
    {
        // Letting go first, or a bot locked at this moment would keep its selected look.
        StopAming();
        _currentTarget = null;
    }

    public void MovePlayer()
    {
        if (!PlayerInputData.IsMove)
            return;

        var direction = PlayerInputData.ToWorld(PlayerInputData.MoveValue);
        if (!PlayerInputData.IsRotate && !IsFacingHeld)
            Turn(direction);
        _characterController.Move(direction * (Time.Delta * MoveSpeed));
    }

    public void RotatePlayer()
    {
        if (!PlayerInputData.IsRotate || IsFacingHeld)
            return;

        var stick = PlayerInputData.ToWorld(PlayerInputData.RotateValue);
        var weapon = _player.Weapon;
        UpdateTarget();
        if (_currentTarget is { } target)
        {
            var toTarget = (target.GetTargetPosition() - Node.Position).IgnoreY().Normalized;
            if (Vector3.Dot(toTarget, stick) > LockDot)
            {
                StartAming();
                if (weapon.AimProperties.RotateUpDown && target.GetTargetType() == TargetType.Enemy)
                    weapon.SetYAngle(AngleCalculator.GetAngle(Node.Position, target.GetTargetPosition()));
                Turn(weapon.AimProperties.AutoAim ? toTarget : stick);
                return;
            }
            StopAming();
        }

        Turn(stick);
        if (weapon.AimProperties.RotateUpDown)
            weapon.SetYAngle(0);
    }

    /// <summary>Faces a direction at once, as an auto-shot needs.</summary>
    public void RotateCustom(Vector3 direction) => Node.Rotation = Quaternion.LookRotation(direction.IgnoreY());

    /// <summary>Moves by an offset and turns that way: a swim stroke, or a swim wall's push.</summary>
    public void AddPosition(Vector3 moveVector)
    {
        if (moveVector == Vector3.Zero)
            return;

        _characterController.Move(moveVector);
        Turn(moveVector);
    }

    public void UpdateTarget()
    {
        var detected = _player.OpponentDetector.Target;
        if (detected is null)
        {
            StopAming();
            return;
        }

        if (_currentTarget is not null && _currentTarget != detected)
            StopAming();
        _currentTarget = detected;
    }

    public void StartAming()
    {
        if (_isAming)
            return;

        _isAming = true;
        _currentTarget?.TergetOfPlayer();
        _player.WeaponContainer.Pistol.MoveSystem.EnableAiming(true);
    }

    public void StopAming()
    {
        if (!_isAming)
            return;

        _isAming = false;
        _currentTarget?.UndoAsPlayerTarget();
        _currentTarget = null;
        _player.WeaponContainer.Pistol.MoveSystem.EnableAiming(false);
    }

    public void OnDead() => StopAming();

    /// <summary>Eases toward a direction; a zero direction carries on the turn already under way.</summary>
    private void Turn(Vector3 direction)
    {
        if (direction != Vector3.Zero)
            _targetRotation = Quaternion.LookRotation(direction);
        Node.TurnToward(_targetRotation, RotateSpeed);
    }
}
