/*
 * Remembers what each pointer pressed, by pointer id, so that later movement and the lift go to
 * those nodes even when the pointer has left them. Route sends a new press to Press, which stores
 * a capture, and later phases to Follow, which may start a drag and finally releases. A pointer
 * that began off the interface gets no capture, so the rest of its movement is ignored.
 */
using Overpaint.Engine.Input;

namespace Overpaint.Engine.UI.Routing;

/// <summary>Ties each pointer to what it pressed until it is lifted, and tells a click from a drag.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a pointer may stray, in canvas units, and still be a tap.</summary>
    private const float DragThreshold = 8;

    private readonly Dictionary<int, Capture> _captures = new(capacity: 8);

    public void Route(ReadOnlySpan<Pointer> pointers)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Phase == PointerPhase.Began)
                Press(pointer);
            else if (_captures.Remove(pointer.Id, out var capture))
                Follow(pointer, capture);
        }
    }

    private void Press(Pointer pointer)
    {
        if (Ui.HitTest(pointer.Position) is not { } hit)
            return;

        var capture = new Capture(
            pointer.Position,
            Handlers.Nearest<IPressHandler>(hit),
            Handlers.Nearest<IDragHandler>(hit)
        );
        _captures[pointer.Id] = capture;
        Handlers.Send<IPressHandler>(capture.Pressed, capture.View(pointer, true), static (to, p) => to.OnPress(p));
    }

    private void Follow(Pointer pointer, Capture capture)
    {
        // Runs before the lift is handled, so movement in the lifting update still reaches the
        // drag handler.
        if (pointer.Delta != Vector2.Zero && capture.Dragged is { IsActive: true })
            Drag(pointer, ref capture);

        if (pointer.IsDown)
        {
            // Route took the capture out, and it is a struct that Drag may have altered, so this
            // copy must be stored again.
            _captures[pointer.Id] = capture;
            return;
        }

        // A lift in another phase than Ended still releases, but with isInside false.
        var isClick =
            pointer.Phase == PointerPhase.Ended && capture.Pressed is { } on && Ui.Reaches(pointer.Position, on);
        Release(capture, capture.View(pointer, isClick));
        if (capture.IsDragging)
            Handlers.Send<IDragHandler>(capture.Dragged, capture.View(pointer), static (to, p) => to.OnDragEnd(p));
    }

    private static void Drag(Pointer pointer, ref Capture capture)
    {
        if (!capture.IsDragging)
        {
            // Measured straight from the start, in pixels: at scale 1.5 the limit is 12. Movement
            // below it is not made up later, as View passes on only the current Delta.
            if (Vector2.Distance(pointer.Position, capture.Start) < DragThreshold * Canvas.Scale)
                return;

            // A list that starts to scroll takes the pointer away from the button it landed on.
            capture.IsDragging = true;
            // A node that handles both, such as a Slider, keeps its press while it is dragged.
            if (
                capture.Pressed != null
                && capture.Dragged != capture.Pressed
                && capture.Pressed.IsWithin(capture.Dragged!)
            )
            {
                Release(capture, capture.View(pointer));
                // Stops Follow from sending a second release or a click at the lift.
                capture.Pressed = null;
            }
        }

        Handlers.Send<IDragHandler>(capture.Dragged, capture.View(pointer), static (to, p) => to.OnDrag(p));
    }

    private static void Release(Capture capture, UiPointer pointer) =>
        Handlers.Send<IPressHandler>(capture.Pressed, pointer, static (to, p) => to.OnRelease(p));

    private record struct Capture(Vector2 Start, Node? Pressed, Node? Dragged, bool IsDragging = false)
    {
        public readonly UiPointer View(Pointer pointer, bool isInside = false) =>
            new(pointer.Position, pointer.Delta, Start, pointer.IsMouse, isInside);
    }
}
