/*
 * Writes a turret's look into the materials of its paint, head and foot. Init prepares the
 * outlines and clears the highlight; after that, team colour, hit flash and selection can change
 * in any order, since each uses its own properties. The body takes the team's pour colours, while
 * the paint inside takes its liquid colours.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>A turret's team colour, hit flash and highlight as the player's target.</summary>
public sealed class TurretRenderer : Component
{
    /// <summary>
    /// These names must match the properties of the paint's shader, so changing one here alone
    /// would leave its colour unset.
    /// </summary>
    private static readonly PropertyId UpHeadColorProp = "_UpColor";
    private static readonly PropertyId EdgeColorProp = "_EdgrColor";
    private const float SecondOutlineScale = 4.2f;
    private const float SecondOutlineNojkaScale = 9.4f;

    /// <summary>The paint in the head.</summary>
    public required MeshRenderer PaintRenderer { get; init; }

    /// <summary>The head, in three materials: the team-coloured body, its fittings and the glass.</summary>
    public required MeshRenderer MainRenderer { get; init; }

    /// <summary>The foot.</summary>
    public required MeshRenderer NijkaRenderer { get; init; }

    private Material Paint => PaintRenderer.Material;
    /// <summary>
    /// The slot order is part of the contract with the mesh: swapped materials would colour the
    /// wrong part, and fewer than three would make an index fail.
    /// </summary>
    private Material Body => MainRenderer.Materials[0];
    private Material Fittings => MainRenderer.Materials[1];
    private Material Glass => MainRenderer.Materials[2];
    private Material Foot => NijkaRenderer.Material;

    public void Init()
    {
        TargetLook.InitOutlines(Body, Fittings, Foot);
        SetUnSelected();
    }

    public void SetNeutralColor()
    {
        // One grey goes into the glow, the surface and the edge as well, so no trace of the last
        // team's colour remains.
        var grey = ColorContainer.Instance.GetDeathPaintColor();
        ColorBody(grey, grey);
        ColorPaint(grey, grey, grey);
    }

    public void SetColor(Team team)
    {
        var pour = ColorContainer.Instance.GetPourColor(team);
        var liquid = ColorContainer.Instance.GetLiquidColor(team);
        ColorBody(pour.Color, pour.GlowColor);
        ColorPaint(liquid.Color, liquid.UpColor, liquid.EdgeColor);
    }

    public void SetSelected()
    {
        TargetLook.SetFloat(TargetLook.SecondOutlineSizeProp, SecondOutlineScale, Body, Fittings);
        // The foot is set apart from the head because it needs its own outline size, 9.4 against
        // 4.2.
        Foot.Set(TargetLook.SecondOutlineSizeProp, SecondOutlineNojkaScale);
        TargetLook.SetGlass(Glass, selected: true);
    }

    public void SetUnSelected()
    {
        TargetLook.SetFloat(TargetLook.SecondOutlineSizeProp, 0f, Body, Fittings, Foot);
        TargetLook.SetGlass(Glass, selected: false);
    }

    /// <summary>
    /// The glass is left out, so it does not flash with the rest.
    /// </summary>
    public void SetFlashAmount(float amount) =>
        TargetLook.SetFloat(TargetLook.FlashProp, amount, Paint, Body, Fittings, Foot);

    private void ColorBody(Color color, Color glow)
    {
        Body.Set(TargetLook.ColorProp, color);
        Body.Set(TargetLook.GlowColorProp, glow);
    }

    private void ColorPaint(Color color, Color surface, Color edge)
    {
        Paint.Set(TargetLook.ColorProp, color);
        Paint.Set(UpHeadColorProp, surface);
        Paint.Set(EdgeColorProp, edge);
    }
}
