using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Sliders;

/// <summary>An area that toggles a slider on a short tap, but not on a drag or a long press.</summary>
public sealed class SliderSwitchField : Component, IPressHandler, IDragHandler
{
    private const float LongestTap = 0.7f;

    private float _clickTime;
    private bool _isDrug;

    public required Action OnClick { get; init; }

    public void OnPress(UiPointer pointer) => (_clickTime, _isDrug) = (Time.Now, false);

    public void OnDrag(UiPointer pointer) => _isDrug = true;

    public void OnRelease(UiPointer pointer)
    {
        if (pointer.IsInside && !_isDrug && Time.Now - _clickTime <= LongestTap)
            OnClick();
    }
}
