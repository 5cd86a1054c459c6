namespace Overpaint.Engine.Particles;

/// <summary>A value that each particle draws for itself, written as one number or as <c>(least, most)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Rng.Decor.Range(Min, Max);
}
