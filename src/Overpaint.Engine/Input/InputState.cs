/*
 * Host calls such as SetKey and SetTouch only queue events; BeginStep turns them into the
 * switches, pointers, wheel and text that the step then reads. It first clears what belonged to
 * the last step, then applies events from the front of the queue until one is refused. An event is
 * refused when its key, button or pointer has already changed in this step in a way that it would
 * overwrite. It and all behind it then wait, in order, even those for other keys.
 */
using System.Runtime.InteropServices;

namespace Overpaint.Engine.Input;

/// <summary>
/// Turns the host's events into the state that a step sees. Nothing changes twice in one step: the rest of the queue
/// waits for the next, so that no click or key is lost, however short it was.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 256;
    /// <summary>
    /// Keys take slots 0 to 255 and the two mouse buttons follow, so button 1 is slot 257.
    /// </summary>
    private const int SwitchCount = KeyCount + 2;

    private readonly Queue<InputEvent> _events = new(64);
    private readonly Switch[] _switches = new Switch[SwitchCount];
    private readonly List<Pointer> _pointers = new(8);
    private readonly List<char> _typed = new(16);

    private enum Kind
    {
        Switch,
        Character,
        Wheel,
        PointerDown,
        PointerMove,
        PointerUp,
        ReleaseAll,
    }

    public bool IsTyping { get; internal set; }

    internal bool MultiTouch { get; set; } = true;
    internal Vector2 MousePosition { get; private set; } = new(-1);
    internal float Wheel { get; private set; }
    /// <summary>
    /// A view of the list's own storage, not a copy: don't keep it past the next BeginStep, which
    /// edits the list.
    /// </summary>
    internal ReadOnlySpan<Pointer> Pointers => CollectionsMarshal.AsSpan(_pointers);
    internal ReadOnlySpan<char> Typed => CollectionsMarshal.AsSpan(_typed);

    public void SetKey(Key key, bool down)
    {
        // Cast to unsigned, a negative key becomes huge, so one comparison turns away both ends of
        // the range.
        if ((uint)key < KeyCount)
            _events.Enqueue(new(Kind.Switch, (int)key, Down: down));
    }

    public void Type(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            _events.Enqueue(new(Kind.Character, character));
    }

    public void MoveMouse(Vector2 position) => MoveTouch(Pointer.MouseId, position);

    public void SetMouseButton(MouseButton button, bool down, Vector2 position)
    {
        // Queued first, so that the cursor is in place by the time the button changes.
        MoveMouse(position);
        _events.Enqueue(new(Kind.Switch, KeyCount + (int)button, Down: down));
        if (button == MouseButton.Left)
            SetTouch(Pointer.MouseId, down, position);
    }

    public void TurnWheel(float notches) => _events.Enqueue(new(Kind.Wheel, Position: new(0, notches)));

    /// <summary>Fingers are numbered from 1.</summary>
    public void SetTouch(int id, bool down, Vector2 position) =>
        _events.Enqueue(new(down ? Kind.PointerDown : Kind.PointerUp, id, position));

    public void MoveTouch(int id, Vector2 position) => _events.Enqueue(new(Kind.PointerMove, id, position));

    /// <summary>Lets go of every key and button, and cancels every pointer.</summary>
    public void ReleaseAll() => _events.Enqueue(new(Kind.ReleaseAll));

    internal Switch StateOf(Key key) => _switches[(int)key];

    internal Switch StateOf(MouseButton button) => _switches[KeyCount + (int)button];

    internal int IndexOf(int pointerId)
    {
        for (var i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].Id == pointerId)
                return i;
        }
        return -1;
    }

    internal void BeginStep()
    {
        Wheel = 0;
        _typed.Clear();
        // Change marks and phases must be reset before the queue is read, because events are
        // refused on the strength of them.
        foreach (ref var item in _switches.AsSpan())
            item = new(item.IsHeld, HasChanged: false);
        // A finished pointer stays listed for the rest of its last step, so that the step can see
        // how it ended.
        _pointers.RemoveAll(static pointer => !pointer.IsDown);
        foreach (ref var pointer in CollectionsMarshal.AsSpan(_pointers))
            pointer = pointer with { Delta = Vector2.Zero, Phase = PointerPhase.Held };

        while (_events.TryPeek(out var next) && TryApply(next))
            _events.Dequeue();
    }

    private bool TryApply(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Switch:
                return TrySet(ref _switches[input.Code], input.Down);
            case Kind.Character:
                _typed.Add((char)input.Code);
                return true;
            case Kind.Wheel:
                Wheel += input.Position.Y;
                return true;
            case Kind.ReleaseAll:
                return TryReleaseAll();
            default:
                return TryApplyToPointer(input);
        }
    }

    private static bool TrySet(ref Switch item, bool down)
    {
        // A repeat of the present state, such as a held key's auto-repeat, is used up without
        // effect.
        if (item.IsHeld == down)
            return true;
        // With down, up queued for a key at rest, down applies now and up is refused here until
        // the next step.
        if (item.HasChanged)
            return false;
        item = new(down, HasChanged: true);
        return true;
    }

    private bool TryApplyToPointer(InputEvent input)
    {
        var index = IndexOf(input.Code);
        if (index >= 0)
        {
            var pointer = _pointers[index];
            // A pointer that began in this step can't move or end before the next. For the mouse
            // this holds back MousePosition too.
            if (pointer.Phase != PointerPhase.Held)
                return false;
            var phase = input.Kind == Kind.PointerUp ? PointerPhase.Ended : PointerPhase.Held;
            // Several moves in one step add up: from x = 10 to 14 and then 15, Delta.X is 4, then
            // 4 + 15 - 14 = 5.
            _pointers[index] = new(
                pointer.Id,
                input.Position,
                pointer.Delta + input.Position - pointer.Position,
                phase
            );
        }
        else if (input.Kind == Kind.PointerDown && (MultiTouch || _pointers.Count == 0))
        {
            // Only a landing adds a pointer, so a finger ignored here has its later moves and lift
            // ignored as well.
            _pointers.Add(new(input.Code, input.Position, Vector2.Zero, PointerPhase.Began));
        }

        if (input.Code == Pointer.MouseId)
            MousePosition = input.Position;
        return true;
    }

    private bool TryReleaseAll()
    {
        var isDone = true;
        // TrySet runs for every switch whatever isDone says. What was pressed in this step can't
        // be released yet, so the event stays queued and finishes in the next.
        foreach (ref var item in _switches.AsSpan())
            isDone &= TrySet(ref item, down: false);
        foreach (ref var pointer in CollectionsMarshal.AsSpan(_pointers))
        {
            if (pointer.Phase == PointerPhase.Held)
                pointer = pointer with { Phase = PointerPhase.Cancelled };
            isDone &= !pointer.IsDown;
        }
        return isDone;
    }

    internal readonly record struct Switch(bool IsHeld, bool HasChanged)
    {
        public bool WasPressed => IsHeld && HasChanged;
        public bool WasReleased => !IsHeld && HasChanged;
    }

    /// <summary>
    /// Code is a switch slot, a character or a pointer id, depending on Kind; the wheel carries its
    /// notches in Position.Y.
    /// </summary>
    private readonly record struct InputEvent(Kind Kind, int Code = 0, Vector2 Position = default, bool Down = false);
}
