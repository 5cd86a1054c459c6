namespace Overpaint.Game.Paint;

/// <summary>A stamp that is still spreading. A circle has both ends at its centre.</summary>
internal sealed class DrawData
{
    public PaintableRenderer Paintable { get; private set; } = null!;
    public Vector3 Position { get; private set; }
    public Vector3 Position2 { get; private set; }
    public float Radius { get; private set; }
    public float Hardness { get; private set; }
    public Color Color { get; private set; }
    public bool UseY { get; private set; }
    public SmoothDrawProperties SmoothProperties { get; private set; }

    /// <summary>Progress from 0 to 1; negative while a delay runs.</summary>
    public float DrawTime { get; private set; }

    /// <summary>Whether it has been stamped at full size.</summary>
    public bool IsDrawn { get; set; }

    public float CurrentRadius =>
        Radius * (SmoothProperties.StartScale + (1 - SmoothProperties.StartScale) * Scalar.Clamp01(DrawTime));

    public DrawData UpdateData(
        PaintableRenderer paintable,
        Vector3 pos,
        Vector3 pos2,
        float radius,
        float hardness,
        Color color,
        float delay,
        bool useY
    )
    {
        (Paintable, Position, Position2, Radius, Hardness, Color, UseY) = (
            paintable,
            pos,
            pos2,
            radius,
            hardness,
            color,
            useY
        );
        IsDrawn = false;
        DrawTime = -delay;
        return this;
    }

    /// <summary>Lets go of the surface, so that a record waiting in the pool never keeps a finished level alive.</summary>
    public void Release() => Paintable = null!;

    public void SetSmoothProperties(SmoothDrawProperties properties) => SmoothProperties = properties;

    public void Advance() =>
        DrawTime =
            SmoothProperties.SmoothDuration > 0
                ? Math.Min(DrawTime + Time.Delta / SmoothProperties.SmoothDuration, 1)
                : 1;
}
