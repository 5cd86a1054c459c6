using Overpaint.Engine.Animation;

namespace Overpaint.Game.Characters.Looks;

/// <summary>Eases the run animation's blend toward the direction of motion, whatever the speed.</summary>
public abstract class RunAnimator : Component
{
    private const float _forceSpeed = 10;

    private static readonly int _xId = RigAnimator.IdOf("X");
    private static readonly int _yId = RigAnimator.IdOf("Y");

    private Vector3 _currentVelocity;

    public required RigAnimator Animator { get; init; }

    /// <param name="velocity">In the character's own frame.</param>
    public void Animate(Vector3 velocity)
    {
        _currentVelocity = Vector3.Lerp(
            _currentVelocity,
            velocity.IgnoreY().Normalized,
            Scalar.Clamp01(Time.Delta * _forceSpeed)
        );
        Animator.SetFloat(_xId, _currentVelocity.X);
        Animator.SetFloat(_yId, _currentVelocity.Z);
    }
}
