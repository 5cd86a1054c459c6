namespace Overpaint.Engine.Animation;

/// <summary>What an animator state plays: a clip, or a blend of motions.</summary>
public interface IMotion
{
    internal IEnumerable<Clip> Clips { get; }

    /// <summary>Adds the motion, as it is after <paramref name="elapsed"/> seconds, to the animator's mix.</summary>
    internal void Sample(RigAnimator animator, float elapsed, float weight);
}
