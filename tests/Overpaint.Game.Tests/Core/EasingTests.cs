/*
 * Checks the easing curves in KTween and the textures made from gradients. The curves sit in a
 * table by name, which feeds both the test of their ends and the test of chosen values, so a curve
 * added to the table has its ends checked without further work. The elastic curves get formulas of
 * their own, written out in the test.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core;

namespace Overpaint.Game.Tests.Core;

public sealed class EasingTests
{
    /// <summary>
    /// Passed to the Back curves, where it sets how far they overshoot. The elastic curves take a
    /// literal amplitude instead.
    /// </summary>
    private const float Amplitude = 1.70158f;
    private const float Period = 0.3f;

    /// <summary>
    /// Curves with extra parameters are wrapped in lambdas, so that every entry is a function of
    /// time alone.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float>> Curves = new()
    {
        ["InSine"] = KTween.InSine,
        ["OutSine"] = KTween.OutSine,
        ["InOutSine"] = KTween.InOutSine,
        ["InQuad"] = KTween.InQuad,
        ["OutQuad"] = KTween.OutQuad,
        ["InOutQuad"] = KTween.InOutQuad,
        ["InCubic"] = KTween.InCubic,
        ["OutCubic"] = KTween.OutCubic,
        ["InOutCubic"] = KTween.InOutCubic,
        ["InQuart"] = KTween.InQuart,
        ["OutQuart"] = KTween.OutQuart,
        ["InOutQuart"] = KTween.InOutQuart,
        ["InQuint"] = KTween.InQuint,
        ["OutQuint"] = KTween.OutQuint,
        ["InOutQuint"] = KTween.InOutQuint,
        ["InExpo"] = KTween.InExpo,
        ["OutExpo"] = KTween.OutExpo,
        ["InOutExpo"] = KTween.InOutExpo,
        ["InCirc"] = KTween.InCirc,
        ["OutCirc"] = KTween.OutCirc,
        ["InOutCirc"] = KTween.InOutCirc,
        ["InBack"] = t => KTween.InBack(t, Amplitude),
        ["OutBack"] = t => KTween.OutBack(t, Amplitude),
        ["InOutBack"] = t => KTween.InOutBack(t, Amplitude),
        ["InElastic"] = t => KTween.InElastic(t, 1, Period),
        ["OutElastic"] = t => KTween.OutElastic(t, 1, Period),
        ["InOutElastic"] = t => KTween.InOutElastic(t, 1, 0),
        ["InBounce"] = KTween.InBounce,
        ["OutBounce"] = KTween.OutBounce,
        ["InOutBounce"] = KTween.InOutBounce,
        ["JumpLinear"] = KTween.JumpLinear,
        ["JumpSine"] = KTween.JumpSine,
    };

    /// <summary>
    /// MemberData needs a public static member, while the table itself can stay private.
    /// </summary>
    public static TheoryData<string> Names => [.. Curves.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryCurveHoldsItsEndsBeyondThem(string name)
    {
        var curve = Curves[name];
        // The Jump curves come back to where they began, so they end at 0 and not at 1.
        var (start, end) = name.StartsWith("Jump", StringComparison.Ordinal) ? (0f, 0f) : (0f, 1f);

        Assert.Equal(start, curve(0), 5);
        Assert.Equal(end, curve(1), 5);
        // Compared exactly, without a precision, because time outside 0 to 1 must be held at the
        // nearer end.
        Assert.Equal(curve(0), curve(-0.5f));
        Assert.Equal(curve(1), curve(1.5f));
    }

    /// <summary>
    /// The values can be worked out by hand: InOutQuad at 0.75 is 1 - 2 * 0.25² = 0.875, and
    /// InOutBounce at 0.25 is half of 1 - OutBounce(0.5), or (1 - 0.765625) / 2 = 0.1171875.
    /// </summary>
    [Theory]
    [InlineData("InOutSine", 0.5f, 0.5f)]
    [InlineData("JumpLinear", 0.25f, 0.75f)]
    [InlineData("JumpSine", 0.25f, 0.5f)]
    [InlineData("InOutQuad", 0.75f, 0.875f)]
    [InlineData("OutCubic", 0.5f, 0.875f)]
    [InlineData("InOutQuart", 0.25f, 0.03125f)]
    [InlineData("OutExpo", 0.1f, 0.5f)]
    [InlineData("InOutCirc", 0.25f, 0.0669873f)]
    [InlineData("OutBounce", 0.5f, 0.765625f)]
    [InlineData("OutBounce", 0.9f, 0.988125f)]
    [InlineData("InOutBounce", 0.25f, 0.1171875f)]
    [InlineData("InBack", 0.5f, -0.0876975f)]
    [InlineData("InOutBack", 0.25f, -0.0996818f)]
    public void CurvesFollowTheirFormulas(string name, float time, float expected) =>
        Assert.Equal(expected, Curves[name](time), 4);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(0.8f)]
    public void ASoftElasticSwingsAtFullSizeFromAQuarterPeriod(float time)
    {
        // The amplitude passed below is 0.5, but the formula has no factor for it: an amplitude
        // under 1 swings at full size, shifted by a quarter period.
        var expected = MathF.Pow(2, -10 * time) * MathF.Sin((time - Period / 4) * MathF.Tau / Period) + 1;
        // InElastic is not the mirror of OutElastic: it shifts by a whole period and uses pi where
        // the other uses tau.
        var pulled = -MathF.Pow(2, 10 * (time - 1)) * MathF.Sin((time - 1 - Period) * MathF.PI / Period);

        Assert.Equal(expected, KTween.OutElastic(time, 0.5f, Period), 5);
        Assert.Equal(pulled, KTween.InElastic(time, 1, Period), 5);
    }

    [Fact]
    public void AGradientTextureRunsFromEndToEndInEveryRow()
    {
        var gradient = new Gradient((0, Color.Black), (1, new Color(1, 0.5f, 0, 0.5f)));

        var texture = GradientTexGen.Create(gradient, 5, 3);

        Assert.Equal(TextureFilter.Bilinear, texture.Filter);
        for (var y = 0; y < 3; y++)
        {
            Assert.Equal(Color.Black, texture.GetPixel(0, y));
            // Colours are stored multiplied by their alpha. Pixel 2 of 5 lies halfway, at (0.5,
            // 0.25, 0) with alpha 0.75, and becomes (0.375, 0.1875, 0).
            AssertClose(new Color(0.5f, 0.25f, 0, 0.5f), texture.GetPixel(4, y));
            AssertClose(new Color(0.375f, 0.1875f, 0, 0.75f), texture.GetPixel(2, y));
        }
        // A width of 1 has no room for two separate ends and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => GradientTexGen.Create(gradient, 1, 3));
    }

    /// <summary>
    /// Both sides are rounded to two decimals, which leaves room for the rounding of stored
    /// channels.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
        Assert.Equal(expected.A, actual.A, 2);
    }
}
