using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Characters.Players;

namespace Overpaint.Game.Modes.Tutorial;

/// <summary>The space under a pipe or low wall: it keeps a swimmer under the paint and carries an idle one out.</summary>
public sealed class SwimWall : Component
{
    private Player? _player;
    private PlayerInputData? _input;
    private Vector3 _pushVectorForward;
    private Vector3 _pushVectorBack;
    private bool _isPlayerTriggered;

    /// <summary>A trigger that reaches far enough past both faces for the player to stand up on leaving it.</summary>
    public required Collider Collider { get; init; }

    /// <summary>Degrees between the wall's forward direction and the way through it.</summary>
    public float DirectionOffset { get; init; }

    /// <summary>Units per second.</summary>
    public float PushForce { get; init; }

    protected override void OnCreate()
    {
        _pushVectorForward = Quaternion.AngleAxis(DirectionOffset, Vector3.Up) * Node.Forward;
        _pushVectorBack = -_pushVectorForward;
        Collider.TriggerEntered += other => OnCrossed(other, inside: true);
        Collider.TriggerExited += other => OnCrossed(other, inside: false);
    }

    protected override void OnUpdate()
    {
        if (!_isPlayerTriggered || _player is null)
            return;

        // A player who is switched off never leaves the trigger.
        if (!_player.Node.IsActive)
            SetInside(false);
        else if (_player.PlayerSwimmer.IsSwim && _input is not { IsMove: true, IsSwim: true })
            Push(_player);
    }

    protected override void OnDisable()
    {
        if (_isPlayerTriggered)
            SetInside(false);
    }

    public void SetPlayer(Player player) => _player = player;

    public void SetPlayerInputData(PlayerInputData input) => _input = input;

    public void EnableSwim(bool enable) => Collider.Enabled = enable;

    private void Push(Player player)
    {
        var facing = player.PlayerTransform.Forward;
        var facesBack = Vector3.Dot(facing, _pushVectorBack) > Vector3.Dot(facing, _pushVectorForward);
        player.PlayerMover.AddPosition((facesBack ? _pushVectorBack : _pushVectorForward) * Time.Delta * PushForce);
    }

    private void OnCrossed(Collider other, bool inside)
    {
        if (CacheController.GetCharacterHitCollider(other.Node)?.Character is not Player player)
            return;

        // An arena has no stage script to introduce the player to its walls.
        _player = player;
        _input ??= player.PlayerSwimmer.PlayerInputData;
        SetInside(inside);
    }

    private void SetInside(bool inside)
    {
        _isPlayerTriggered = inside;
        _player?.PlayerSwimmer.BlockSwim(inside);
    }
}
