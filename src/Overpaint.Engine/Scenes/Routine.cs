/*
 * Runs an iterator one leg at a time, with each yielded wait deciding when the next leg may begin.
 * Resume advances to the next yield and records the wait, the current frame and the wake time;
 * ResumeIfDue tests those against the clock and calls Resume once they are met. The scheduler
 * calls Resume directly for the first leg and ResumeIfDue from then on. A routine ends when its
 * iterator finishes or throws, or when Stop is called.
 */
namespace Overpaint.Engine.Scenes;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null) =>
        (Kind, Duration, Condition) = (kind, duration, condition);

    /// <summary>Until just after the next step's updates.</summary>
    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until this step has been drawn, or the next if that has happened already.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks once a step, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Frame, condition: condition);
}

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    EndOfFrame,
}

/// <summary>A method that is spread over several steps.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private int _waitingSince;
    private double _wakeTime;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
        owner.RoutineCount++;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop()
    {
        // Counts down only once, as a routine stopped from inside its own iterator can reach Stop
        // again when that ends.
        if (IsRunning)
            Owner.RoutineCount--;
        IsRunning = false;
    }

    internal void ResumeIfDue(Clock clock, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (_wait.Kind == WaitKind.EndOfFrame))
            return;
        // The frame test makes even an empty wait last a step: Seconds(0) yielded in frame 10 goes
        // on in frame 11 at the earliest. EndOfFrame is matched before it, so it can be met in the
        // same frame.
        var isDue = _wait.Kind switch
        {
            WaitKind.EndOfFrame => true,
            _ when clock.Frame == _waitingSince => false,
            WaitKind.Seconds => clock.Now >= _wakeTime,
            WaitKind.RealSeconds => clock.UnscaledNow >= _wakeTime,
            _ => true,
        };
        if (isDue)
            Resume(clock);
    }

    internal void Resume(Clock clock)
    {
        try
        {
            // A false answer leaves the wait untouched, so the condition is asked again on a later
            // pass.
            if (_wait.Condition?.Invoke() == false)
                return;
            if (_steps.MoveNext())
            {
                _wait = _steps.Current;
                _waitingSince = clock.Frame;
                _wakeTime = (_wait.Kind == WaitKind.RealSeconds ? clock.UnscaledNow : clock.Now) + _wait.Duration;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, Owner);
        }
        Stop();
    }
}
