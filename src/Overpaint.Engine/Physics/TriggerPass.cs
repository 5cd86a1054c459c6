/*
 * Finds what each live collider with listeners has met on its way since its last sweep, and
 * reports how that differs from what it touched before. For one listener at a time, Sweep refills
 * the shared _met, then NoteChanges compares it with the listener's Touching list, updates that
 * list and queues the differences. Run raises the queue once all the sweeps are done.
 */
namespace Overpaint.Engine.Physics;

/// <summary>Each step, sweeps the colliders that have listeners and tells them what they entered and left.</summary>
internal sealed class TriggerPass(PhysicsWorld physics)
{
    private readonly List<NearbyPiece> _nearby = new(256);
    private readonly Ranking _met = new();
    private readonly List<Change> _changes = new(256);

    public void Run()
    {
        // Listeners switch colliders on and off, so everything is found before anyone is told.
        _changes.Clear();
        var live = physics.Colliders.Live;
        for (var i = 0; i < live.Count; i++)
        {
            if (!live[i].HasListeners)
                continue;
            Sweep(live[i]);
            NoteChanges(live[i]);
        }

        foreach (var change in _changes)
        {
            // A listener told earlier in this loop may have changed either collider's life, which
            // makes the queued change stale.
            if (change.Listener.Life != change.ListenerLife || change.Other.Life != change.OtherLife)
                continue;
            try
            {
                change.Listener.Raise(change.Other, change.HasEntered);
            }
            catch (Exception error)
            {
                Log.Error(error, change.Listener);
            }
        }
    }

    private void Sweep(Collider listener)
    {
        var pieces = listener.Pieces;
        var centre = (listener.Min + listener.Max) * 0.5f;
        // Leads back to where the last sweep ended, or is zero without one, so that only the
        // present place is tested. A move from x = 2 to 5 gives -3: the search box grows by 3
        // towards the start, and each piece is swept +3 from there.
        var back = (listener.SweepStart ?? centre) - centre;
        listener.SweepStart = centre;

        _met.Clear();
        physics.Colliders.Gather(
            listener.Min + Vector3.Min(back, Vector3.Zero),
            listener.Max + Vector3.Max(back, Vector3.Zero),
            physics.LayersMetBy(listener),
            _nearby
        );
        foreach (var (other, obstacle) in _nearby)
        {
            if (other.Node == listener.Node || !(listener.IsTrigger || other.IsTrigger))
                continue;
            foreach (ref readonly var piece in pieces)
            {
                if (Proximity.Sweep(piece.Moved(back), -back, obstacle, 0, out var fraction, out _))
                    _met.Add(other, fraction);
            }
        }
    }

    private void NoteChanges(Collider listener)
    {
        var touching = listener.Touching;
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (var i = touching.Count - 1; i >= 0; i--)
        {
            var (other, life) = touching[i];
            // A touch from another life of the collider is dropped even if it is met again. Its
            // exit carries the old life, so Run skips it, and the loop below enters the collider
            // anew.
            if (other.Life == life && _met.Contains(other))
                continue;
            touching.RemoveAt(i);
            _changes.Add(new(listener, listener.Life, other, life, HasEntered: false));
        }

        for (var i = 0; i < _met.Count; i++)
        {
            var other = _met[i];
            if (IsTouching(listener, other))
                continue;
            touching.Add((other, other.Life));
            _changes.Add(new(listener, listener.Life, other, other.Life, HasEntered: true));
        }
    }

    private static bool IsTouching(Collider listener, Collider other)
    {
        foreach (var touch in listener.Touching)
        {
            if (touch.Other == other)
                return true;
        }
        return false;
    }

    private readonly record struct Change(
        Collider Listener,
        int ListenerLife,
        Collider Other,
        int OtherLife,
        bool HasEntered
    );
}
