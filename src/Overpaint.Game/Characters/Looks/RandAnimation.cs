using Overpaint.Engine.Animation;

namespace Overpaint.Game.Characters.Looks;

/// <summary>Picks one of three variants and a place to start in it, so that characters side by side are out of step.</summary>
public sealed class RandAnimation : IStateBehaviour
{
    public void OnStateEnter(RigAnimator animator)
    {
        animator.SetInteger("InRand", Rng.Decor.Range(1, 4));
        animator.SetFloat("offset", Rng.Decor.Value);
    }
}

/// <summary>Picks which of two variants follows, to be played from its start.</summary>
public sealed class NextRandAnimation : IStateBehaviour
{
    public void OnStateEnter(RigAnimator animator)
    {
        animator.SetInteger("NextRand", Rng.Decor.Range(1, 3));
        animator.SetFloat("offset", 0);
    }
}
