/*
 * Copies a team's pour colour, glow colour and glow strength into the projectile's material, so
 * that a pooled projectile can be recoloured whenever its turret changes hands.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Modes.Turrets;

/// <summary>Colours a turret's projectile.</summary>
public sealed class TurretBullerRenderer : Component
{
    public required MeshRenderer MeshRenderer { get; init; }

    public void SetColor(Team team)
    {
        var pour = ColorContainer.Instance.GetPourColor(team);
        var material = MeshRenderer.Material;
        material.Set(TargetLook.ColorProp, pour.Color);
        material.Set(TargetLook.GlowColorProp, pour.GlowColor);
        material.Set(TargetLook.GlowPowerProp, pour.GlowPower);
    }
}
