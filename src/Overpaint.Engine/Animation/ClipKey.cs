namespace Overpaint.Engine.Animation;

/// <summary>How a value travels from the key before to this one.</summary>
public enum Pace
{
    /// <summary>Leaves gently and arrives gently.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed, like something that falls.</summary>
    Accelerate,

    /// <summary>Loses speed, like something thrown upward.</summary>
    Brake,

    /// <summary>Holds the earlier value, then jumps.</summary>
    Step,
}

/// <summary>A value at a moment, written <c>(seconds, value)</c> or <c>(seconds, value, pace)</c>.</summary>
public readonly record struct ClipKey(float Time, float Value, Pace Pace = Pace.Smooth)
{
    public static implicit operator ClipKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey((float Time, float Value, Pace Pace) key) =>
        new(key.Time, key.Value, key.Pace);

    /// <summary>The curve through <paramref name="keys"/>, which stays level before the first and after the last.</summary>
    internal static float Evaluate(ClipKey[] keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, Shape(to.Pace, (time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }

    private static float Shape(Pace pace, float t) =>
        pace switch
        {
            Pace.Linear => t,
            Pace.Accelerate => t * t,
            Pace.Brake => t * (2 - t),
            Pace.Step => 0,
            _ => t * t * (3 - 2 * t),
        };
}
