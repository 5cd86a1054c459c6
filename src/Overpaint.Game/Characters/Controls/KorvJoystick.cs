using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters.Controls;

/// <summary>An on-screen stick's knob. One finger holds it at a time, whether a real one or the keyboard's.</summary>
public sealed class KorvJoystick : Component
{
    private UiRect _parentTransform = null!;
    private UiRect _thisTransform = null!;
    private Action? _onClick;
    private Vector2 _startPos;
    private bool _isDrug;
    private bool _isHold;

    /// <summary>The knob's travel in canvas units.</summary>
    public required float MovementRange { get; init; }
    public JoyTest JoystickField { get; set; } = null!;

    /// <summary>A drag is in progress.</summary>
    public bool IsMove => _isDrug;
    public bool IsHold => _isHold;

    /// <summary>The knob's offset as a share of its travel, inside the unit circle.</summary>
    public Vector2 Movement { get; private set; }

    public void Init()
    {
        _parentTransform = Node.Parent!.GetAbove<UiRect>()!;
        _thisTransform = UiRect.Of(Node);
        Movement = Vector2.Zero;
    }

    public void OnPointerDown(Vector2 pixel)
    {
        _startPos = _parentTransform.ScreenToLocal(pixel);
        _isHold = true;
    }

    public void OnDrag(Vector2 pixel) => Push((_parentTransform.ScreenToLocal(pixel) - _startPos) / MovementRange);

    public void OnPointerUp()
    {
        if (!_isHold)
            return;

        var isTap = !_isDrug;
        Recentre();
        if (isTap)
            _onClick?.Invoke();
    }

    /// <summary>Presses the knob where it rests, unless it is already held or something covers it.</summary>
    public bool TryPress()
    {
        if (_isHold || !JoystickField.IsUncovered)
            return false;

        _startPos = Vector2.Zero;
        return _isHold = true;
    }

    /// <summary>Drags a held knob by a share of its travel.</summary>
    public void Push(Vector2 movement)
    {
        if (!_isHold)
            return;

        _isDrug = true;
        Movement = Vector2.ClampLength(movement, 1);
        _thisTransform.AnchoredPosition = _startPos + Movement * MovementRange;
    }

    public void OnClick(Action onClick) => _onClick = onClick;

    public void DisableClick() => _onClick = null;

    public void CheckPositions() => JoystickField.CheckPosition();

    public void ToDefault()
    {
        Recentre();
        JoystickField.ToDefault();
    }

    private void Recentre()
    {
        _thisTransform.AnchoredPosition = Vector2.Zero;
        _isHold = _isDrug = false;
        Movement = Vector2.Zero;
    }
}
