using Overpaint.Engine.Input;
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters.Controls;

/// <summary>Follows the first finger while it is clear of the interface, in hundredths of the screen's height.</summary>
public sealed class TouchController : MonoSingleton<TouchController>
{
    private Vector2 _touchOffSet;
    private Vector2 _previousTouchPosition;
    private bool _isScreenTouched;

    /// <summary>True for the one frame in which the finger lands.</summary>
    public bool IsTouch { get; set; }
    public bool IsHold { get; set; }

    /// <summary>True for the one frame in which the finger lifts.</summary>
    public bool IsUnTouch { get; set; }

    protected override void OnUpdate()
    {
        if (Pointers.All is not [var touch, ..] || Ui.IsOver(touch.Position))
            return;

        if (touch.Phase == PointerPhase.Began)
        {
            _isScreenTouched = IsTouch = IsHold = true;
            _previousTouchPosition = GetTouchPosition();
            _touchOffSet = Vector2.Zero;
        }
        else if (!touch.IsDown)
        {
            ScreenUnTouched();
        }
        else if (_isScreenTouched)
        {
            _touchOffSet = _previousTouchPosition - GetTouchPosition();
            _previousTouchPosition = GetTouchPosition();
        }
    }

    protected override void OnLateUpdate() => IsTouch = IsUnTouch = false;

    public Vector2 GetOffSet() => _touchOffSet;

    public Vector2 GetTouchPosition() => GetPosition() * (100f / Screen.Height);

    public Vector2 GetPosition() => Pointers.All is [var touch, ..] ? touch.Position : Mouse.Position;

    public Vector3 GetWorldPosition(float zDistance) =>
        Camera.Main!.ScreenToWorld(new Vector3(GetPosition(), zDistance));

    public void Reset() => ScreenUnTouched();

    public void ScreenUnTouched()
    {
        if (!_isScreenTouched)
            return;

        _isScreenTouched = IsHold = false;
        IsUnTouch = true;
    }
}
