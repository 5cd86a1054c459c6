/*
 * Writes shader properties to the bag, the glass of the head, the liquid, and the body and hat
 * skins, whose material arrays are kept when a renderer is handed in. New skin renderers therefore
 * have to be set before UpdateTeamColor, which puts the outlines on them. Lock and flash use
 * separate properties, so neither overwrites the other.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Characters.Looks;

/// <summary>Gives a character's materials their team colour, their hit flash and the outline of the player's lock.</summary>
public sealed class CharacterRenderer : Component
{
    private const float _defaultOutlineScale = 0.07f;
    private const float _secondOutlineScale = 0.3f;
    private const float _glassSelectGlowPower = 1.73f;
    private const float _glassDefaultGlowPower = 3.02f;
    private const int GlassMaterial = 1;
    /// <summary>
    /// A flash reaches at most the first two materials of a skin: with three, the third is left
    /// alone; with one, just that one is set.
    /// </summary>
    private const int FlashingMaterials = 2;

    private static readonly PropertyId _colorProp = "_Color";
    private static readonly PropertyId _upHeadColorProp = "_UpColor";
    private static readonly PropertyId _edgeColorProp = "_EdgrColor";
    private static readonly PropertyId _outineSizeProp = "_OutlineScale";
    private static readonly PropertyId _secondOutlineSizeProp = "_OutlineScale2";
    private static readonly PropertyId _glassGlowColorProp = "_GlowColor";
    private static readonly PropertyId _glassGlowPowerProp = "_GlowPower";
    private static readonly PropertyId _flashProp = "_Flash";

    private Material[] _bodySkinMaterials = [];
    private Material[] _headSkinMaterials = [];

    public required MeshRenderer BagRenderer { get; init; }
    public required MeshRenderer HeadRenderer { get; init; }
    public required MeshRenderer LiquidRenderer { get; init; }

    /// <summary>
    /// A null renderer gives an empty array, so a missing part is skipped by the loops in
    /// SetOnOutfit instead of failing.
    /// </summary>
    public void SetBodySkinRenderer(MeshRenderer? renderer) => _bodySkinMaterials = renderer?.Materials ?? [];

    public void SetHeadSkinRenderer(MeshRenderer? renderer) => _headSkinMaterials = renderer?.Materials ?? [];

    public void UpdateTeamColor(Team team)
    {
        var colors = ColorContainer.Instance;
        BagRenderer.Material.Set(_colorProp, colors.GetCharacterColor(team));

        var (body, top, edge) = colors.GetLiquidColor(team);
        var liquid = LiquidRenderer.Material;
        liquid.Set(_colorProp, body);
        liquid.Set(_upHeadColorProp, top);
        liquid.Set(_edgeColorProp, edge);

        SetOnOutfit(_outineSizeProp, _defaultOutlineScale);
        // This also clears the look of a lock, so a selected character has to be selected again
        // after a colour update.
        SetUnSelected();
    }

    public void SetSelected() =>
        SetOutline(ColorContainer.Instance.GetSecondOutlineColor(), _glassSelectGlowPower, _secondOutlineScale);

    /// <summary>
    /// Scale 0 takes the second outline away, while the first keeps its 0.07.
    /// </summary>
    public void SetUnSelected() =>
        SetOutline(ColorContainer.Instance.GetDeafultOutlineColor(), _glassDefaultGlowPower, 0);

    public void SetFlashAmount(float amount)
    {
        SetOnOutfit(_flashProp, amount, FlashingMaterials);
        LiquidRenderer.Material.Set(_flashProp, amount);
    }

    private void SetOutline(Color glow, float glowPower, float secondOutline)
    {
        // The head renderer needs at least two materials, or this index throws.
        var glass = HeadRenderer.Materials[GlassMaterial];
        glass.Set(_glassGlowColorProp, glow);
        glass.Set(_glassGlowPowerProp, glowPower);
        SetOnOutfit(_secondOutlineSizeProp, secondOutline);
    }

    /// <summary>Sets a value on the bag, and on the first materials of the body and the hat.</summary>
    private void SetOnOutfit(PropertyId property, float value, int materialsPerSkin = int.MaxValue)
    {
        BagRenderer.Material.Set(property, value);
        // The smaller number wins, so a short skin is never overrun, and the default cap lets
        // outlines reach all its materials.
        for (var i = 0; i < Math.Min(_bodySkinMaterials.Length, materialsPerSkin); i++)
            _bodySkinMaterials[i].Set(property, value);
        for (var i = 0; i < Math.Min(_headSkinMaterials.Length, materialsPerSkin); i++)
            _headSkinMaterials[i].Set(property, value);
    }
}
