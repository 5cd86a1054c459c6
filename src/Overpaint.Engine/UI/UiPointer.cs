namespace Overpaint.Engine.UI;

/// <summary>A finger or the pressed mouse as a control sees it, in screen pixels.</summary>
/// <param name="IsInside">Whether it is still on what it pressed. Releasing such a pointer is a click.</param>
public readonly record struct UiPointer(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    bool IsMouse,
    bool IsInside
);

/// <summary>A component whose node's rectangle catches the pointer.</summary>
public interface IPointerTarget;

/// <summary>Hears of presses on its node, or on children that handle none. Every press is followed by its release.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPress(UiPointer pointer);

    void OnRelease(UiPointer pointer);
}

/// <summary>Follows a pointer that was pressed on or below its node, wherever it goes, once it has moved a little.</summary>
public interface IDragHandler : IPointerTarget
{
    void OnDrag(UiPointer pointer);

    void OnDragEnd(UiPointer pointer) { }
}

/// <summary>Hears of the mouse wheel over its node.</summary>
public interface IWheelHandler : IPointerTarget
{
    void OnWheel(float notches);
}
