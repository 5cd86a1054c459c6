namespace Overpaint.Engine.Maths;

/// <summary>A point on a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time: cubic between its keys, and held beyond the first and the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        Through(points, (before, after) => (before, after));

    /// <summary>Flows through the points without a corner, and without overshooting any of them.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        Through(
            points,
            (before, after) =>
            {
                var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                return (slope, slope);
            }
        );

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var bend = span * t * rest * (from.OutSlope * rest - to.InSlope * t);
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }

    private static Curve Through((float Time, float Value)[] points, Func<float, float, (float In, float Out)> slopesAt)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (arriving, leaving) = slopesAt(SlopeOf(i - 1), SlopeOf(i));
            keys[i] = new(points[i].Time, points[i].Value, arriving, leaving);
        }
        return new(keys);

        float SlopeOf(int segment)
        {
            if (points.Length < 2)
                return 0;
            segment = Math.Clamp(segment, 0, points.Length - 2);
            var (from, to) = (points[segment], points[segment + 1]);
            return to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0;
        }
    }
}
