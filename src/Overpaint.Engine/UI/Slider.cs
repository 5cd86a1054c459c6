namespace Overpaint.Engine.UI;

/// <summary>A value from 0 to 1, set by pressing or dragging along its rectangle.</summary>
public sealed class Slider : Widget, IPressHandler, IDragHandler
{
    public float Value
    {
        get;
        set
        {
            value = Scalar.Clamp01(value);
            if (field == value)
                return;

            field = value;
            Show();
            Changed?.Invoke(value);
        }
    }

    public Action<float>? Changed { get; set; }

    /// <summary>A child that is kept at the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>A picture that is filled up to the value.</summary>
    public Picture? Filling { get; set; }

    protected override void OnEnable() => Show();

    void IPressHandler.OnPress(UiPointer pointer) => MoveTo(pointer);

    void IPressHandler.OnRelease(UiPointer pointer) { }

    void IDragHandler.OnDrag(UiPointer pointer) => MoveTo(pointer);

    private void MoveTo(UiPointer pointer) =>
        Value = (Rect.ScreenToLocal(pointer.Position).X - Rect.Area.X) / Rect.Width;

    private void Show()
    {
        Filling?.Fill = Value;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
