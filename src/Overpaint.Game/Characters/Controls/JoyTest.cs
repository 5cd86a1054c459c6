using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters.Controls;

/// <summary>The corner of the screen that a stick rests in.</summary>
public enum JoystickPivot
{
    DownLeft,
    DownRight,
}

/// <summary>A stick's touch field. The stick jumps under a finger that lands here, and goes home when it lifts.</summary>
public sealed class JoyTest : Widget, IPressHandler, IDragHandler
{
    private Vector2 _canvasSize;
    private Vector2 _defaultPosition;

    /// <summary>Where the finger that holds the stick landed, which tells it from any other finger.</summary>
    private Vector2? _heldFrom;

    public required KorvJoystick Joystick { get; init; }

    /// <summary>The stick's base, which carries the knob.</summary>
    public required UiRect JoystickTransform { get; init; }
    public required UiRect JostickParent { get; init; }
    public required JoystickPivot Pivot { get; init; }

    /// <summary>The resting place, as an offset from the corner.</summary>
    public required Vector2 PivotPosition { get; init; }

    /// <summary>False while a panel lies over the field.</summary>
    public bool IsUncovered => Ui.Reaches(JoystickTransform.ScreenCentre, Node);

    protected override void OnUpdate() => CheckPosition();

    /// <summary>Places the stick, the first time and whenever the window has changed shape.</summary>
    public void CheckPosition()
    {
        if (_canvasSize == Canvas.ScreenSize)
            return;

        _canvasSize = Canvas.ScreenSize;
        var side = Pivot == JoystickPivot.DownRight ? 1 : -1;
        _defaultPosition = new Vector2(side * _canvasSize.X, -_canvasSize.Y) / 2 + PivotPosition;
        JoystickTransform.AnchoredPosition = _defaultPosition;
    }

    public void OnPress(UiPointer pointer)
    {
        // The mouse aims at what it points at instead: see FightKeyboard.
        if (pointer.IsMouse || Joystick.IsHold)
            return;

        _heldFrom = pointer.PressPosition;
        JoystickTransform.AnchoredPosition = JostickParent.ScreenToLocal(pointer.Position);
        Joystick.OnPointerDown(pointer.Position);
    }

    public void OnDrag(UiPointer pointer)
    {
        if (pointer.PressPosition == _heldFrom)
            Joystick.OnDrag(pointer.Position);
    }

    public void OnRelease(UiPointer pointer)
    {
        if (pointer.PressPosition != _heldFrom)
            return;

        ToDefault();
        Joystick.OnPointerUp();
    }

    public void ToDefault()
    {
        _heldFrom = null;
        JoystickTransform.AnchoredPosition = _defaultPosition;
    }
}
