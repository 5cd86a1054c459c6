using Overpaint.Engine.Physics;
using Overpaint.Game.Characters.Looks;

namespace Overpaint.Game.Characters.Players;

/// <summary>The player's run blend, which follows how the body really moved.</summary>
public sealed class PlayerMoveAnimator : RunAnimator
{
    public required CapsuleController CharacterController { get; init; }

    protected override void OnLateUpdate() => Animate(Quaternion.Inverse(Node.Rotation) * CharacterController.Velocity);
}
