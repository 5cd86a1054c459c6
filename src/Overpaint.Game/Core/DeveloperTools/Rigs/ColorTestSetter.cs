/*
 * Spreads one Colors record over a set of test objects, one material property at a time. ColorTest
 * calls SetCollors in each update once a team is chosen, so the work here repeats every frame.
 * Lists may be empty, and the single renderers and the label may be null; those parts are then
 * left out.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Core.DeveloperTools.Rigs;

/// <summary>Writes one team's colours on the shared materials of a surface, a stream, a character and a turret.</summary>
public sealed class ColorTestSetter : Component
{
    /// <summary>
    /// These names must match the shaders' property names letter for letter, _EdgrColor included.
    /// </summary>
    private static readonly PropertyId Team2Color = "_Team2Color";
    private static readonly PropertyId GlowColor = "_GlowColor";
    private static readonly PropertyId GlowPower = "_GlowPower";
    private static readonly PropertyId UpColor = "_UpColor";
    private static readonly PropertyId EdgrColor = "_EdgrColor";
    private static readonly PropertyId FillColor = "_FillColor";

    public IReadOnlyList<MeshRenderer> PaintableRenderers { get; init; } = [];

    /// <summary>The pour stream's renderers and the splashes'.</summary>
    public IReadOnlyList<MeshRenderer> PourRenderers { get; init; } = [];

    /// <summary>The head's renderers and the other liquids'.</summary>
    public IReadOnlyList<MeshRenderer> LiquidRenderers { get; init; } = [];
    public MeshRenderer? HealthRenderer { get; init; }
    public MeshRenderer? TurretRenderer { get; init; }
    public MeshRenderer? BagRenderer { get; init; }
    public IReadOnlyList<MeshRenderer> BulletRenderers { get; init; } = [];
    public Label? NameText { get; init; }

    public void SetCollors(ColorTest.Colors colors)
    {
        // The shared material is written, so everything else drawn with it changes colour too.
        foreach (var renderer in PaintableRenderers)
            renderer.SharedMaterial.Set(Team2Color, colors.PaintColor);
        foreach (var renderer in PourRenderers)
        {
            renderer.SharedMaterial.Set(PropertyId.Color, colors.PourColor);
            renderer.SharedMaterial.Set(GlowColor, colors.PourGlowColor);
            renderer.SharedMaterial.Set(GlowPower, colors.PourGlowPower);
        }
        foreach (var renderer in LiquidRenderers)
        {
            renderer.SharedMaterial.Set(PropertyId.Color, colors.LiquidColor);
            renderer.SharedMaterial.Set(UpColor, colors.LiquidUpColor);
            renderer.SharedMaterial.Set(EdgrColor, colors.LiquidEdgeColor);
        }
        HealthRenderer?.SharedMaterial.Set(FillColor, colors.HealthColor);
        // Only the turret's first material takes the team colour; its other slots stay as they
        // are.
        TurretRenderer?.SharedMaterials[0].Set(PropertyId.Color, colors.TeamColor);
        BagRenderer?.SharedMaterial.Set(PropertyId.Color, colors.TeamColor);
        // Only the first bullet renderer is written, so the others change only if they use the
        // same material.
        if (BulletRenderers.Count > 0)
            BulletRenderers[0].SharedMaterial.Set(PropertyId.Color, colors.TeamColor);
        if (NameText is not null)
            NameText.Color = colors.NameColor;
    }
}
