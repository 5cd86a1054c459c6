namespace Overpaint.Engine.Animation;

/// <summary>Code that runs whenever an animator enters the state that carries it.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(RigAnimator animator);
}

/// <summary>A state of an animator: a motion and the ways out of it. It holds no playback, so animators share it.</summary>
public sealed class RigState(string name, IMotion motion)
{
    private const float DefaultFade = 0.2f;

    public string Name { get; } = name;
    public IMotion Motion { get; } = motion;
    public IStateBehaviour? Behaviour { get; init; }

    /// <summary>A float parameter, read on entry after the behaviour has run: the share of the motion to skip.</summary>
    public string? OffsetParameter { get; init; }

    /// <summary>The clip whose length measures one run through the state.</summary>
    internal Clip LeadClip { get; } = motion.Clips.First();

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Fades to another state as soon as the condition holds. The first transition that applies is taken.</summary>
    public RigState When(Func<RigAnimator, bool> condition, string state, float fade = DefaultFade)
    {
        Transitions.Add(new(state, condition, fade, AtEnd: false));
        return this;
    }

    /// <summary>Fades to another state once the motion has played through and the condition, if any, holds.</summary>
    public RigState Then(string state, Func<RigAnimator, bool>? condition = null, float fade = DefaultFade)
    {
        Transitions.Add(new(state, condition, fade, AtEnd: true));
        return this;
    }

    internal readonly record struct Transition(string To, Func<RigAnimator, bool>? Condition, float Fade, bool AtEnd);
}
