using Overpaint.Engine.Animation;

namespace Overpaint.Game.Core.DeveloperTools.Visuals;

/// <summary>Holds idle clips for the animator on its node.</summary>
public sealed class IdleAnimation : Component
{
    private RigAnimator? _animator;

    public IReadOnlyList<Clip> Clips { get; init; } = [];

    public RigAnimator? Animator => _animator;

    protected override void OnCreate() => _animator = Node.Get<RigAnimator>();
}
