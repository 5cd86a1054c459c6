/*
 * Colours the liquid in a gun's tanks for a team and scales the outline around the gun's body.
 * TankRenderer does both, and its subclasses mostly just pass in a tank count and a default
 * outline width. SetSelected and SetUnSelected, inherited from WeaponRenderer, arrive at
 * SetOutline with a share of 1 or 0. MachineGunRenderer extends that step to a second mesh.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Game.Weapons.Looks;

/// <summary>A gun whose paint is in tanks, each with a renderer of its own.</summary>
public abstract class TankRenderer(int tanks, float selectOutlineScale) : WeaponRenderer
{
    private static readonly PropertyId _upHeadColorProp = "_UpColor";
    private static readonly PropertyId _edgeColorProp = "_EdgrColor";

    public required MeshRenderer MainRenderer { get; init; }
    public required MeshRenderer[] LiquidRenderer { get; init; }
    /// <summary>
    /// The constructor argument is the default, which an object initializer can replace.
    /// </summary>
    public float SelectOutlineScale { get; init; } = selectOutlineScale;

    public override void SetTeamColor(Team team)
    {
        var (color, upColor, edgeColor) = ColorContainer.Instance.GetLiquidColor(team);
        // Just the first entries, as many as there are tanks, are coloured. A shorter array makes
        // AsSpan throw, so the grenade gun needs at least five liquid renderers.
        foreach (var liquid in LiquidRenderer.AsSpan(0, tanks))
        {
            liquid.Material.Color = color;
            liquid.Material.Set(_upHeadColorProp, upColor);
            liquid.Material.Set(_edgeColorProp, edgeColor);
        }
    }

    protected override void SetOutline(float share) =>
        MainRenderer.Material.Set(_selectOutlineScaleProp, SelectOutlineScale * share);
}

/// <inheritdoc />
public sealed class BazookaRenderer() : TankRenderer(tanks: 1, selectOutlineScale: 1);

/// <inheritdoc />
public sealed class SniperRifleRenderer() : TankRenderer(tanks: 1, selectOutlineScale: 1);

/// <inheritdoc />
public sealed class BloblobberRenderer() : TankRenderer(tanks: 1, selectOutlineScale: 0.12f);

/// <inheritdoc />
public sealed class AutomaticRifleRenderer() : TankRenderer(tanks: 1, selectOutlineScale: 0.12f);

/// <inheritdoc />
public sealed class GrenadeGunRenderer() : TankRenderer(tanks: 5, selectOutlineScale: 0.12f);

/// <inheritdoc />
public sealed class ShotGunRenderer() : TankRenderer(tanks: 2, selectOutlineScale: 0.12f);

/// <summary>Outlines the spinning barrels as well.</summary>
public sealed class MachineGunRenderer() : TankRenderer(tanks: 1, selectOutlineScale: 1)
{
    public required MeshRenderer BarrelRenderer { get; init; }
    public float SelectOutlineBarrelScale { get; init; } = 1;

    protected override void SetOutline(float share)
    {
        // The base call outlines the body; without it the barrels alone would react.
        base.SetOutline(share);
        BarrelRenderer.Material.Set(_selectOutlineScaleProp, SelectOutlineBarrelScale * share);
    }
}
