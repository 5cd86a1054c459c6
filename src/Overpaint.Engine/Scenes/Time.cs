namespace Overpaint.Engine.Scenes;

/// <summary>The game's clocks, in seconds. Every step is 1/60 s long, whatever the display does.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float StepLength = 1f / StepsPerSecond;

    /// <summary>The length of this step after <see cref="Scale"/>; 0 while the world stands still.</summary>
    public static float Delta => World.Current.Clock.Delta;
    public static float UnscaledDelta => StepLength;
    public static float Now => (float)World.Current.Clock.Now;
    public static float UnscaledNow => (float)World.Current.Clock.UnscaledNow;

    /// <summary>The number of the current step, counted from 1.</summary>
    public static int Frame => World.Current.Clock.Frame;

    /// <summary>Slow motion, from the next step on.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = MathF.Max(value, 0);
    }
}

/// <summary>Sums time in double precision, so that a long evening's play does not drift.</summary>
internal sealed class Clock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Time.StepLength;
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public int Frame { get; private set; }

    public void Advance(bool standingStill)
    {
        Delta = standingStill ? 0 : Time.StepLength * Scale;
        Now += Delta;
        UnscaledNow += Time.StepLength;
        Frame++;
    }
}
