/*
 * Sets a gun's paint and its two outlines through material properties. SetTeamColor prepares
 * everything and finishes unselected, so a selection has to be applied after it, and again after
 * each change of team. Selecting changes only the scale of the second outline.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.Looks;

/// <summary>Tints and outlines a gun of three materials, of which the first and the last are paint.</summary>
public sealed class GunRenderer : Component
{
    public required MeshRenderer MeshRenderer { get; init; }
    public float MainDefaultOutlineScale { get; init; } = 0.33f;
    public float SecondOutlineScale { get; init; } = 1;

    public void SetTeamColor(Team team)
    {
        var colors = ColorContainer.Instance;
        var materials = MeshRenderer.Materials;
        // The fixed indexes need a mesh with at least three materials; the middle one gets
        // outlines but no team paint.
        materials[0].SetPaint(colors.GetPourColor(team));
        materials[2].SetPaint(colors.GetPourColor(team));
        foreach (var material in materials)
        {
            material.Set("_OutlineColor", colors.GetDeafultOutlineColor());
            material.Set("_OutlineScale", MainDefaultOutlineScale);
            material.Set("_OutlineColor2", colors.GetSecondOutlineColor());
        }
        SetUnSelected();
    }

    public void SetSelected() => SetSecondOutline(SecondOutlineScale);

    /// <summary>
    /// A scale of zero takes the second outline away and leaves its colour set for the next
    /// selection.
    /// </summary>
    public void SetUnSelected() => SetSecondOutline(0);

    private void SetSecondOutline(float scale)
    {
        foreach (var material in MeshRenderer.Materials)
            material.Set("_OutlineScale2", scale);
    }
}
