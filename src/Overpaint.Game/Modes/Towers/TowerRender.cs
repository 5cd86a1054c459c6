/*
 * Writes a tower's look into the materials of its frame, trim, flag, pole and glass, largely
 * through TargetLook. InitMaterials prepares the outlines and leaves the tower unselected. After
 * that, team colour, selection and flash can change separately, as each writes its own properties.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Towers;

/// <summary>A tower's team colour, hit flash and highlight as the player's target.</summary>
public sealed class TowerRender : Component
{
    private const float SecondOutlineScale = 2.2f;

    /// <summary>The tank's frame. Its second material takes the team colour.</summary>
    public required MeshRenderer TowerRenderer { get; init; }
    public required MeshRenderer FlagRenderer { get; init; }
    public required MeshRenderer FlagHandleRenderer { get; init; }
    public required MeshRenderer GlassRenderer { get; init; }

    /// <summary>
    /// Looked up by index on each use, so TowerRenderer needs at least two materials, in this
    /// order.
    /// </summary>
    private Material Frame => TowerRenderer.Materials[0];
    private Material Trim => TowerRenderer.Materials[1];
    private Material Pole => FlagHandleRenderer.Material;

    public void InitMaterials()
    {
        TargetLook.InitOutlines(Frame, Trim, Pole);
        SetUnSelected();
    }

    public void SetColor(Team team)
    {
        var pour = ColorContainer.Instance.GetPourColor(team);
        Trim.Set(TargetLook.ColorProp, pour.Color);
        Trim.Set(TargetLook.GlowColorProp, pour.GlowColor);
        // The flag takes the plain colour only; the glow goes to the trim.
        FlagRenderer.Material.Set(TargetLook.ColorProp, pour.Color);
    }

    public void SetSelected()
    {
        // No field records the selection; the materials alone hold it until SetUnSelected writes
        // 0.
        TargetLook.SetFloat(TargetLook.SecondOutlineSizeProp, SecondOutlineScale, Frame, Trim, Pole);
        TargetLook.SetGlass(GlassRenderer.Material, selected: true);
    }

    public void SetUnSelected()
    {
        TargetLook.SetFloat(TargetLook.SecondOutlineSizeProp, 0f, Frame, Trim, Pole);
        TargetLook.SetGlass(GlassRenderer.Material, selected: false);
    }

    /// <summary>
    /// The glass is left out, and TowerFlasher flashes the paint through TowerPaint.
    /// </summary>
    public void SetFlashAmount(float amount) =>
        TargetLook.SetFloat(TargetLook.FlashProp, amount, Frame, Trim, Pole, FlagRenderer.Material);
}
