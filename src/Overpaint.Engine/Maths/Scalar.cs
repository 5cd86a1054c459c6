namespace Overpaint.Engine.Maths;

/// <summary>Arithmetic on single numbers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts limits that cross.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Clamps <paramref name="t"/>, and gives exactly <paramref name="b"/> at its end.</summary>
    public static float Lerp(float a, float b, float t) => t >= 1 ? b : LerpUnclamped(a, b, MathF.Max(t, 0));

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>One step of a critically damped spring that reaches its target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = current - target;
        var drift = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * drift) * decay;
        return target + (offset + drift) * decay;
    }
}
