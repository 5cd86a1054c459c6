namespace Overpaint.Engine.Animation;

/// <summary>A component that poses nodes once a frame, after every update and before the late updates.</summary>
public abstract class Animated : Component
{
    internal bool IsListed { get; set; }

    protected override void OnEnable() => Node.World.Own<AnimationSystem>().Add(this);

    internal abstract void Advance(float seconds);
}
