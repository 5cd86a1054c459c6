/*
 * Gives a presented model its look in two independent steps, which may come in either order:
 * SetSkin passes the ids on to the skin component, and SetTeam colours the bag and the liquid from
 * the shared ColorContainer.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.Paint;

namespace Overpaint.Game.UI.Podium;

/// <summary>A model that stands for a match's character on a screen, in its team's colours and its skins.</summary>
public abstract class PresentedCharacter : Component
{
    /// <summary>
    /// These strings must match the property names in the materials' shaders letter for letter.
    /// </summary>
    private static readonly PropertyId _headColorProp = "_Color";
    private static readonly PropertyId _upHeadColorProp = "_UpColor";
    private static readonly PropertyId _edgeColorProp = "_EdgrColor";

    public required MeshRenderer LiquidRenderer { get; init; }
    public required MeshRenderer BagRenderer { get; init; }
    public required PresentCharacterSkin Skin { get; init; }

    public void SetSkin(CharacterSkinID id) => Skin.SetSkin(id);

    public void SetTeam(Team team)
    {
        // The bag and the liquid use the same property for their main colour, but the bag takes
        // the character's colour and the liquid its own set of three.
        BagRenderer.Material.Set(_headColorProp, ColorContainer.Instance.GetCharacterColor(team));
        var (color, upColor, edgeColor) = ColorContainer.Instance.GetLiquidColor(team);
        LiquidRenderer.Material.Set(_headColorProp, color);
        LiquidRenderer.Material.Set(_upHeadColorProp, upColor);
        LiquidRenderer.Material.Set(_edgeColorProp, edgeColor);
    }
}
