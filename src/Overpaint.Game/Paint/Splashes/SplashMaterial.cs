using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>The three properties by which everything that is drawn as flying paint takes its colour.</summary>
public static class SplashMaterial
{
    private static readonly PropertyId _colorProp = "_Color";
    private static readonly PropertyId _glowColorProp = "_GlowColor";
    private static readonly PropertyId _glowPowerProp = "_GlowPower";

    public static void SetSplashColor(this PropertyBlock target, Color color, Color glowColor, float glowPower)
    {
        target.Set(_colorProp, color);
        target.Set(_glowColorProp, glowColor);
        target.Set(_glowPowerProp, glowPower);
    }
}
