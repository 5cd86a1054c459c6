using Overpaint.Content.Materials;
using Overpaint.Content.Modes.Towers;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Modes;

/// <summary>The materials of towers, turrets, boxes and poison.</summary>
internal static class PropMaterials
{
    public static readonly Material Solid = MaterialKit.Outlined(scale: 1, unit: 0.11f);

    /// <summary>Turrets ask for highlights two and four times as wide as a tower's, so they measure them finer.</summary>
    public static readonly Material TurretHead = MaterialKit.Outlined(scale: 1.6f, unit: 0.06f);
    public static readonly Material TurretFoot = MaterialKit.Outlined(scale: 3.6f, unit: 0.027f);

    public static readonly Material Shard = Solid.Clone().With("_Color", PropColors.Shard);
    public static readonly Material Glass = MaterialKit.Glass(PropColors.Shard.WithAlpha(0.08f));
    public static readonly Material TowerPaint = new Material("tower-paint").With("_Depth", -TowerModel.GlassBottom);
    public static readonly Material TurretPaint = MaterialKit.Liquid(level: -0.7f).With("_FillHeight", 1.85f);
    public static readonly Material BoxBar = new("box-bar")
    {
        Blend = Blend.Premultiplied,
        Cull = Cull.None,
        Color = PropColors.Brass,
    };
    public static readonly Material PoisonWall = new("poison-wall") { Blend = Blend.Premultiplied, Cull = Cull.None };
}
