/*
 * Writes outline and glass values into materials, keeping the shader property names and the
 * selection look in one place for the objects that share them.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes;

/// <summary>The outlines and glass glow by which a tower or turret shows that the player is aiming at it.</summary>
internal static class TargetLook
{
    /// <summary>
    /// Each name is turned into a PropertyId once, when the class is initialised, and not at each
    /// write.
    /// </summary>
    public static readonly PropertyId ColorProp = "_Color";
    public static readonly PropertyId GlowColorProp = "_GlowColor";
    public static readonly PropertyId GlowPowerProp = "_GlowPower";
    public static readonly PropertyId FlashProp = "_Flash";
    public static readonly PropertyId SecondOutlineSizeProp = "_OutlineScale2";

    private static readonly PropertyId OutlineColorProp = "_OutlineColor";
    private static readonly PropertyId SecondOutlineColorProp = "_OutlineColor2";
    private const float GlassSelectGlowPower = 1.23f;
    private const float GlassDefaultGlowPower = 2f;

    public static void InitOutlines(params ReadOnlySpan<Material> materials)
    {
        foreach (var material in materials)
        {
            material.Set(OutlineColorProp, ColorContainer.Instance.GetDeafultOutlineColor());
            material.Set(SecondOutlineColorProp, ColorContainer.Instance.GetSecondOutlineColor());
        }
    }

    /// <summary>
    /// Colour and power change together: selected glass takes the second outline colour at power
    /// 1.23, and deselecting puts back white at 2, so one call fully undoes the other.
    /// </summary>
    public static void SetGlass(Material glass, bool selected)
    {
        glass.Set(GlowColorProp, selected ? ColorContainer.Instance.GetSecondOutlineColor() : Color.White);
        glass.Set(GlowPowerProp, selected ? GlassSelectGlowPower : GlassDefaultGlowPower);
    }

    /// <summary>
    /// The params span lets a caller list several materials without an array being allocated for
    /// the call.
    /// </summary>
    public static void SetFloat(PropertyId property, float value, params ReadOnlySpan<Material> materials)
    {
        foreach (var material in materials)
            material.Set(property, value);
    }
}
