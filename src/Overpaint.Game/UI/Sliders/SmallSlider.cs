/*
 * Reads a continuous slider as on or off and swaps the handle's picture to match. Changes come in
 * through ValueChanged, which passes the on/off reading, not the raw number, to OnValueChanged.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Sliders;

/// <summary>A two-position switch made of a slider.</summary>
public sealed class SmallSlider : Component
{
    private const float Halfway = 0.5f;

    public required Slider Slider { get; init; }
    public required Picture Handle { get; init; }
    public required Sprite OnHandleSprite { get; init; }
    public required Sprite OffHandleSprite { get; init; }
    public Action<bool>? OnValueChanged { get; set; }

    /// <summary>
    /// Exactly half counts as on: 0.5 gives true and 0.49 gives false. The setter writes only the
    /// two ends.
    /// </summary>
    public bool Value
    {
        get => Slider.Value >= Halfway;
        set => Slider.Value = value ? 1 : 0;
    }

    protected override void OnCreate()
    {
        Slider.Changed += ValueChanged;
        ShowHandle();
    }

    public void SwitchValue() => Slider.Value = Slider.Value == 1 ? 0 : 1;

    private void ValueChanged(float value)
    {
        // Runs on each slider change, even within one half: going from 0.6 to 0.7 reports true
        // again.
        OnValueChanged?.Invoke(Value);
        ShowHandle();
    }

    private void ShowHandle() => Handle.Sprite = Value ? OnHandleSprite : OffHandleSprite;
}
