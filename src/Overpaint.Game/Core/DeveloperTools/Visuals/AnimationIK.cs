/*
 * Listens to the animator's IKPass only while enabled, and in each pass sends both hands to where
 * the hold nodes are at that moment.
 */
using Overpaint.Engine.Animation;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Puts both hands of a rig on two holds, fully, in every frame's pose.</summary>
public sealed class AnimationIK : Component
{
    public required RigAnimator Animator { get; init; }
    public required Node LeftHandHoldTransform { get; init; }
    public required Node RightHandHoldTransform { get; init; }

    protected override void OnEnable() => Animator.IKPass += OnAnimatorIK;

    /// <summary>
    /// Must mirror OnEnable, or enabling again would subscribe twice and a disabled component would
    /// still move the hands.
    /// </summary>
    protected override void OnDisable() => Animator.IKPass -= OnAnimatorIK;

    private void OnAnimatorIK()
    {
        Animator.LeftHand.Reach(LeftHandHoldTransform.Position, LeftHandHoldTransform.Rotation);
        Animator.RightHand.Reach(RightHandHoldTransform.Position, RightHandHoldTransform.Rotation);
    }
}
