namespace Overpaint.Engine.Maths;

/// <summary>Colours at rising times, blended in between and held beyond the ends.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
        }
        return stops[^1].Color;
    }
}
