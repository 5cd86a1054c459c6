using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Models.Robots;

/// <summary>The robot's materials. Until a team colours it, as in the menu, it is blue.</summary>
public static class RobotMaterials
{
    private const float OutlineScale = 0.07f;

    /// <summary>Limbs, hats and bodies.</summary>
    public static Material Plastic { get; } =
        new Material("toon").With("_OutlineScale", OutlineScale).With("_OutlineColor2", Palette.Leave);

    public static Material Gear { get; } = Plastic.Clone().With("_Color", Palette.Blue);

    public static Material Face { get; } = Plastic.Clone().With("_OutlineScale", OutlineScale / 2);

    /// <summary>Glass hides nothing behind it, so it can wear no outline; its dark rim stands in for one.</summary>
    public static Material Glass { get; } =
        new Material("dome") { Blend = Blend.Premultiplied }
            .With("_GlowColor", Palette.Outline)
            .With("_GlowPower", 3.02f);

    public static Material Paint { get; } =
        new Material("liquid")
            .With("_Color", Palette.Blue)
            .With("_UpColor", Palette.Blue.Lighter(0.25f))
            .With("_EdgrColor", Palette.Blue.Lighter(0.55f));
}
