/*
 * Maps a progress value to an eased one with pure functions that hold no state. The plain curves
 * work from InPower or from sine, exponent and root formulas, with the time clamped first. Many
 * Out curves mirror their In curve as 1 − In(1 − time), while bounce derives In from Out. InOut
 * curves run one half after the other at double speed and let Join stitch them together. Back and
 * elastic curves can leave the 0 to 1 range on the way, so a caller can't use them where an
 * overshoot would break something.
 */
namespace Overpaint.Game.Core;

/// <summary>Easing curves of a time that is clamped to 0 to 1. All but the jumps run from 0 to 1.</summary>
public static class KTween
{
    /// <summary>
    /// Enlarges the amplitude for InOutBack, because Join halves each curve and its overshoot with
    /// it.
    /// </summary>
    private const float InOutBackFactor = 1.525f;

    public static float InSine(float time) => 1 - MathF.Cos(Clamp(time) * MathF.PI / 2);

    public static float OutSine(float time) => MathF.Sin(Clamp(time) * MathF.PI / 2);

    public static float InOutSine(float time) => (1 - MathF.Cos(Clamp(time) * MathF.PI)) / 2;

    public static float InQuad(float time) => InPower(time, 2);

    public static float OutQuad(float time) => OutPower(time, 2);

    public static float InOutQuad(float time) => Join(time, InQuad(2 * time), OutQuad(2 * time - 1));

    public static float InCubic(float time) => InPower(time, 3);

    public static float OutCubic(float time) => OutPower(time, 3);

    public static float InOutCubic(float time) => Join(time, InCubic(2 * time), OutCubic(2 * time - 1));

    public static float InQuart(float time) => InPower(time, 4);

    public static float OutQuart(float time) => OutPower(time, 4);

    public static float InOutQuart(float time) => Join(time, InQuart(2 * time), OutQuart(2 * time - 1));

    public static float InQuint(float time) => InPower(time, 5);

    public static float OutQuint(float time) => OutPower(time, 5);

    public static float InOutQuint(float time) => Join(time, InQuint(2 * time), OutQuint(2 * time - 1));

    /// <summary>
    /// At time 0 the power would still be 2^-10, about 0.001, so the check pins the start to
    /// exactly 0.
    /// </summary>
    public static float InExpo(float time) => time <= 0 ? 0 : MathF.Pow(2, 10 * (Clamp(time) - 1));

    public static float OutExpo(float time) => 1 - InExpo(1 - time);

    public static float InOutExpo(float time) => Join(time, InExpo(2 * time), OutExpo(2 * time - 1));

    public static float InCirc(float time) => 1 - MathF.Sqrt(1 - InQuad(time));

    public static float OutCirc(float time) => MathF.Sqrt(OutQuad(time));

    public static float InOutCirc(float time) => Join(time, InCirc(2 * time), OutCirc(2 * time - 1));

    /// <summary>
    /// For a positive amplitude, the value is negative while time is under amplitude / (amplitude +
    /// 1): amplitude 1 at time 0.25 gives 0.0625 × (0.5 − 1) = −0.03125.
    /// </summary>
    public static float InBack(float time, float amplitude) =>
        time >= 1 ? 1 : InQuad(time) * ((amplitude + 1) * Clamp(time) - amplitude);

    public static float OutBack(float time, float amplitude) => 1 - InBack(1 - time, amplitude);

    public static float InOutBack(float time, float amplitude) =>
        Join(time, InBack(2 * time, amplitude * InOutBackFactor), OutBack(2 * time - 1, amplitude * InOutBackFactor));

    public static float InBounce(float time) => 1 - OutBounce(1 - time);

    public static float OutBounce(float time)
    {
        const float Span = 2.75f;
        static float Arc(float from, float low) => from * from + low;

        var place = Clamp(time) * Span;
        // The parabolas meet at height 1 where place is 1, 2 and 2.5, so the curve doesn't jump:
        // at 2, both 0.5² + 0.75 and 0.25² + 0.9375 are 1. Changing one offset means changing its
        // low point too.
        return place < 1 ? Arc(place, 0)
            : place < 2 ? Arc(place - 1.5f, 0.75f)
            : place < 2.5f ? Arc(place - 2.25f, 0.9375f)
            : Arc(place - 2.625f, 0.984375f);
    }

    public static float InOutBounce(float time) => Join(time, InBounce(2 * time), OutBounce(2 * time - 1));

    /// <summary>Swings at half the pace of the other two elastic curves.</summary>
    public static float InElastic(float time, float amplitude, float period) =>
        time is <= 0 or >= 1 ? Clamp(time) : -Spring(time - 1, amplitude, period == 0 ? 0.3f : period, MathF.PI);

    /// <summary>
    /// At time 1 the spring still keeps up to 1/1024 of its swing, so the ends bypass it and return
    /// exactly 0 or 1. A period of 0 selects the default.
    /// </summary>
    public static float OutElastic(float time, float amplitude, float period) =>
        time is <= 0 or >= 1 ? Clamp(time) : Spring(time, amplitude, period == 0 ? 0.3f : period, MathF.Tau) + 1;

    public static float InOutElastic(float time, float amplitude, float period)
    {
        if (time is <= 0 or >= 1)
            return Clamp(time);

        var swing = Spring(2 * time - 1, amplitude, period == 0 ? 0.45f : period, MathF.Tau);
        // With an amplitude under 1 the swing is −1 halfway, so both halves give 0.5 there and
        // join up.
        return Join(time, -swing, swing + 1);
    }

    /// <summary>A parabola: 0 at both ends and 1 halfway.</summary>
    public static float JumpLinear(float time) => 1 - (2 * Clamp(time) - 1) * (2 * Clamp(time) - 1);

    /// <summary>A smooth hump: 0 at both ends and 1 halfway.</summary>
    public static float JumpSine(float time) => (1 - MathF.Cos(Clamp(time) * MathF.Tau)) / 2;

    private static float Clamp(float time) => Scalar.Clamp01(time);

    private static float InPower(float time, int power) => MathF.Pow(Clamp(time), power);

    private static float OutPower(float time, int power) => 1 - InPower(1 - time, power);

    /// <summary>
    /// Callers compute both halves before one is picked, so the other half gets a time outside 0 to
    /// 1 and must tolerate it. InOutQuad(0.25) is InQuad(0.5) / 2 = 0.125; at 0.75 it is (0.75 + 1)
    /// / 2 = 0.875.
    /// </summary>
    private static float Join(float time, float first, float second) => time < 0.5f ? first / 2 : (second + 1) / 2;

    /// <summary>A swing that dies away on both sides of time 0.</summary>
    private static float Spring(float time, float amplitude, float period, float turn)
    {
        // Asin gives NaN above 1, which 1 / amplitude would be for an amplitude such as 0.5, so
        // those take a quarter period.
        var phase = amplitude < 1 ? period / 4 : 2 * period / MathF.PI * MathF.Asin(1 / amplitude);
        return MathF.Max(amplitude, 1)
            * MathF.Pow(2, -10 * MathF.Abs(time))
            * MathF.Sin((time - phase) * turn / period);
    }
}
