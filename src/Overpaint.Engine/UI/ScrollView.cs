namespace Overpaint.Engine.UI;

/// <summary>
/// Slides its content along one axis by drag, flick and wheel, and springs back at the ends. Give its node a
/// <see cref="UiMask"/>. Content that is too short to scroll rests at the left or the top.
/// </summary>
public sealed class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float WheelStep = 110;
    private const float WheelEase = 18;
    private const float SpringEase = 14;
    private const float OverdragGive = 0.35f;
    private const float VelocityEase = 0.35f;
    private const float RestSpeed = 2;
    private const float RestDistance = 0.1f;

    private bool _isDragging;
    private float _draggedBy;
    private float _wheelLeft;

    public required UiRect Content { get; set; }
    public bool Horizontal { get; init; }

    /// <summary>The share of its speed that a flick keeps after a second.</summary>
    public float Deceleration { get; set; } = 0.05f;

    /// <summary>How fast <see cref="Offset"/> is changing, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the content can slide.</summary>
    public float Range => MathF.Max(ContentBox.Size[Axis] - Rect.Area.Size[Axis], 0);

    /// <summary>How far the content has slid from its start, the left or the top.</summary>
    public float Offset
    {
        get => Horizontal ? Rect.Area.Min.X - ContentBox.Min.X : ContentBox.Max.Y - Rect.Area.Max.Y;
        set => Content.AnchoredPosition += Forward * (value - Offset);
    }

    /// <summary>The offset from 0 at the start to 1 at the end. Setting it stops any movement.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => (Offset, Velocity, _wheelLeft) = (value * Range, 0, 0);
    }

    private int Axis => Horizontal ? 0 : 1;
    private Vector2 Forward => Horizontal ? -Vector2.UnitX : Vector2.UnitY;
    private float Overshoot => Offset - Math.Clamp(Offset, 0, Range);

    private Rect ContentBox =>
        UiGeometry.Between(
            Rect.ScreenToLocal(Content.LocalToScreen(Content.Area.Min)),
            Rect.ScreenToLocal(Content.LocalToScreen(Content.Area.Max))
        );

    protected override void OnCreate() => UiRect.Of(Node);

    protected override void OnDisable() => (_isDragging, Velocity, _wheelLeft) = (false, 0, 0);

    protected override void OnLateUpdate()
    {
        var delta = Time.UnscaledDelta;
        if (_isDragging)
        {
            Velocity = Scalar.Lerp(Velocity, _draggedBy / delta, VelocityEase);
            _draggedBy = 0;
            return;
        }

        // While a panel grows from nothing there is nothing to measure against.
        if (Node.WorldScale[Axis] == 0)
            return;

        var overshoot = Overshoot;
        var isPastEnd = MathF.Abs(overshoot) > RestDistance;
        Velocity *= isPastEnd ? 0.5f : MathF.Pow(Deceleration, delta);
        if (MathF.Abs(Velocity) < RestSpeed)
            Velocity = 0;

        var wheel = MathF.Abs(_wheelLeft) > RestDistance ? _wheelLeft * WheelEase * delta : 0;
        _wheelLeft -= wheel;
        Slide(Velocity * delta + wheel - (isPastEnd ? overshoot * SpringEase * delta : 0));
    }

    void IDragHandler.OnDrag(UiPointer pointer)
    {
        var moved = Rect.ScreenToLocal(pointer.Position) - Rect.ScreenToLocal(pointer.Position - pointer.Delta);
        var along = Vector2.Dot(moved, Forward);
        if (Overshoot * along > 0)
            along *= OverdragGive;

        (_isDragging, _wheelLeft) = (true, 0);
        _draggedBy += along;
        Slide(along);
    }

    void IDragHandler.OnDragEnd(UiPointer pointer) => (_isDragging, _draggedBy) = (false, 0);

    void IWheelHandler.OnWheel(float notches)
    {
        Velocity = 0;
        _wheelLeft = Math.Clamp(Offset + _wheelLeft - notches * WheelStep, 0, Range) - Offset;
    }

    private void Slide(float by)
    {
        if (by == 0)
            return;

        Content.AnchoredPosition += Forward * by;
    }
}
