using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters.Controls;

/// <summary>An on-screen button that is held rather than clicked. It sinks while it is down.</summary>
public sealed class KorvButton : Widget, IPressHandler
{
    private const float PressedScale = 0.86f;

    private bool _isTouch;

    /// <summary>The part that sinks.</summary>
    public required Node Face { get; init; }

    public bool IsTouch
    {
        get => _isTouch;
        set
        {
            _isTouch = value;
            Face.LocalScale = new Vector3(value ? PressedScale : 1);
        }
    }

    /// <summary>False while a panel lies over the button.</summary>
    public bool IsUncovered => Ui.Reaches(Rect.ScreenCentre, Node);

    public void OnPress(UiPointer pointer) => IsTouch = true;

    public void OnRelease(UiPointer pointer) => IsTouch = false;

    public void ToDefault() => IsTouch = false;
}
