/*
 * Wraps a slider so that its icon follows the value. Slider changes come in through ValueChanged,
 * which updates the icon and then calls OnValueChanged, so listeners find the icon already up to
 * date.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Sliders;

/// <summary>A slider with an icon that shows whether it is at zero.</summary>
public sealed class LongSlider : Component
{
    public required Slider Slider { get; init; }
    public required SliderIcon Icon { get; init; }
    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => Slider.Value;
        set => Slider.Value = value;
    }

    protected override void OnCreate()
    {
        Slider.Changed += ValueChanged;
        // Shows the starting value, which no change event has announced.
        ShowIcon();
    }

    /// <summary>
    /// The old level is not kept: 0.3 switched twice goes to 0 and then to 1.
    /// </summary>
    public void SwitchValue() => Value = Value == 0 ? 1 : 0;

    private void ValueChanged(float value)
    {
        ShowIcon();
        OnValueChanged?.Invoke(value);
    }

    private void ShowIcon()
    {
        if (Value == 0)
            Icon.SetDisableIcon();
        else
            Icon.SetEnableIcon();
    }
}
