namespace Overpaint.Engine.Maths;

/// <summary>A seeded source of chance that gives the same numbers on every machine.</summary>
public sealed class Rng(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong _state = (ulong)seed * 0xD1342543DE82EF95;

    /// <summary>For everything that can change how a match or a draw turns out.</summary>
    public static Rng Game => World.Current.GameRng;

    /// <summary>For sparks, pitches and other decoration, which must not disturb the match.</summary>
    public static Rng Decor => World.Current.DecorRng;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)FloatSteps;

    public Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var ring = OnUnitCircle * MathF.Sqrt(1 - y * y);
            return new(ring.X, y, ring.Y);
        }
    }

    public Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos, sin);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary><paramref name="max"/> excluded; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max)
    {
        var span = (long)max - min;
        var offset = (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _);
        return (int)(min + Math.Sign(span) * offset);
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // SplitMix64.
    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
