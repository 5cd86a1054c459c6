namespace Overpaint.Game.Paint.Splashes;

/// <summary>An effect that lasts a fixed time from the moment its node is switched on.</summary>
public abstract class TimedEffect : Component
{
    private float _time;

    public required float LifeTime { get; init; }

    protected override void OnEnable() => _time = LifeTime;

    protected override void OnUpdate()
    {
        _time = MathF.Max(_time - Time.Delta, 0);
        if (_time == 0)
            OnDone();
    }

    /// <summary>Gives the effect back to its pool, which switches it off.</summary>
    protected abstract void OnDone();
}
