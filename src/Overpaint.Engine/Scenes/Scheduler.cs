/*
 * Runs routines and timed calls from two lists against one clock. Start runs a routine's first leg
 * at once, and ResumeRoutines offers it later turns, in an ordinary or an end-of-frame pass. Call
 * queues an action that MakeDueCalls runs once its time has come. Stopping or cancelling only
 * marks an entry, because either may happen while a list is being walked; the pass removes marked
 * entries when its loop is over.
 */
using System.Runtime.InteropServices;

namespace Overpaint.Engine.Scenes;

/// <summary>Keeps the running routines and the delayed calls, each in the order in which it was started.</summary>
internal sealed class Scheduler(Clock clock)
{
    private readonly List<Routine> _routines = new(64);
    private readonly List<DelayedCall> _calls = new(64);

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Node.IsActive)
        {
            Log.Warning($"A routine cannot start on an inactive node: {owner}");
            routine.Stop();
            return routine;
        }
        // Listed before its first leg runs, so that StopRoutines called from within that leg finds
        // it.
        _routines.Add(routine);
        routine.Resume(clock);
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        // The owner's count of running routines ends the search early, and skips it when there are
        // none.
        for (var i = 0; owner.RoutineCount > 0 && i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    public void ResumeRoutines(bool endOfFrame, bool standingStill)
    {
        var profile = StepProfile.Active;
        // The count is taken beforehand, so routines started during the pass, which have already
        // run their first leg, wait for a later one.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (standingStill && !_routines[i].Owner.Node.IgnoresPause)
                continue;
            var startedAt = StepProfile.Now();
            _routines[i].ResumeIfDue(clock, endOfFrame);
            profile?.Charge(_routines[i].Owner.GetType(), endOfFrame ? "EndOfFrameRoutine" : "Routine", startedAt);
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void Call(Component owner, Action call, float delay, float interval) =>
        _calls.Add(new(owner, call, clock.Now + delay, interval));

    public void CancelCalls(Component owner, Action call)
    {
        // Walks the list's own storage by reference, as changing a copy of the struct would cancel
        // nothing. Delegates match by target and method, not by instance.
        foreach (ref var pending in CollectionsMarshal.AsSpan(_calls))
        {
            if (pending.Owner == owner && call == pending.Action)
                pending.Action = null;
        }
    }

    public void MakeDueCalls()
    {
        // Calls added by a call lie beyond this count and wait for the next pass, even with no
        // delay. A repeat counts from its due time, not from now: due at 2.0 with interval 0.5 but
        // made at 2.01, it is next due at 2.5.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var due = _calls[i];
            if (due.Action is null || due.Owner.IsDestroyed || clock.Now < due.Time)
                continue;

            // Settled before the call, which may cancel or schedule itself.
            _calls[i] = due.Interval > 0 ? due with { Time = due.Time + due.Interval } : due with { Action = null };
            var startedAt = StepProfile.Now();
            try
            {
                due.Action();
            }
            catch (Exception exception)
            {
                Log.Error(exception, due.Owner);
            }
            StepProfile.Active?.Charge(due.Owner.GetType(), "DelayedCall", startedAt);
        }
        _calls.RemoveAll(static call => call.Action is null || call.Owner.IsDestroyed);
    }

    private record struct DelayedCall(Component Owner, Action? Action, double Time, float Interval);
}
