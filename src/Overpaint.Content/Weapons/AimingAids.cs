/*
 * Assembles the aiming parts of the launchers, the sniper rifle and the shotgun on one node, and
 * gathers them in a WeaponAim. The player's aims sit on that node itself, while what they show
 * hangs on child nodes, which can be hidden without switching off the aims. The bots' aims come
 * from pools and have no marker, line or colours. Reach, width and arc height are read from
 * WeaponTuning, so the aids follow the guns when those are tuned.
 */
using Overpaint.Content.Models.Guns;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Weapons.Aiming;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;

namespace Overpaint.Content.Weapons;

/// <summary>The player's circles, lines and cone, and the unseen aims that bots borrow.</summary>
internal static class AimingAids
{
    // Every bot of a ten-character match may carry the same launcher.
    private const int BotAimsAhead = 9;
    private const float RocketEndHeight = 0.9f;
    /// <summary>
    /// Like the end height above, this goes to both the player's aim and the bots', so that the two
    /// work from the same figures.
    /// </summary>
    private const float BazookaPitch = 4;
    private const int ArcPoints = 24;

    // Clear of the floor's depth, and still seen as lying on it.
    private const float Lift = 0.12f;

    /// <summary>
    /// The rocket and grenade markers and the sniper line use this pair of colours; the shotgun's
    /// cone is given neither.
    /// </summary>
    private static readonly Color Ready = Color.White;
    private static readonly Color Reloading = Color.Hex("#FF4D5E").WithAlpha(0.8f);

    /// <summary>
    /// The parts are made and added while the initialiser runs, so the WeaponAim itself joins the
    /// node last, when all it refers to exists. The sniper line starts disabled, and the markers
    /// and the cone start on inactive nodes, so nothing shows until other code turns it on.
    /// </summary>
    public static WeaponAim Build(Node node) =>
        node.Add(
            new WeaponAim
            {
                BazookaAim = node.Add(
                    new BazookaPlayerAim
                    {
                        LayerMask = HitLayers.Floors,
                        EndPositionOffset = RocketEndHeight,
                        StartAngle = BazookaPitch,
                        Marker = Marker(node.Child("Rocket marker"), dashLength: 0),
                    }
                ),
                BazookaBotAimPool = BotAims(() =>
                    new BazookaBotAim
                    {
                        LayerMask = HitLayers.Floors,
                        EndPositionOffset = RocketEndHeight,
                        StartAngle = BazookaPitch,
                    }
                ),
                GrenadeGunAim = node.Add(
                    new GrenadeGunPlayerAim
                    {
                        LayerMask = HitLayers.Floors,
                        PointsCount = ArcPoints,
                        MaxHeight = WeaponTuning.GrenadeGun.ArcHeight,
                        Marker = Marker(node.Child("Grenade marker"), dashLength: 1.3f),
                    }
                ),
                GrenadeGunBotAimPool = BotAims(() =>
                    new GrenadeGunBotAim
                    {
                        LayerMask = HitLayers.Floors,
                        PointsCount = ArcPoints,
                        MaxHeight = WeaponTuning.GrenadeGun.ArcHeight,
                    }
                ),
                SniperRifleAim = node.Add(
                    new SniperRiflePlayerAim
                    {
                        HitLayers = HitLayers.Surfaces,
                        Line = node.Child("Sniper line")
                            .Add(
                                new RibbonLine(GunMaterials.AimLine(WeaponTuning.SniperRifle.MaxWidth))
                                {
                                    Enabled = false,
                                    EndWidth = WeaponTuning.SniperRifle.MaxWidth,
                                }
                            ),
                        ShootColor = Ready,
                        RechargeColor = Reloading,
                    }
                ),
                SniperRifleBotAimPool = BotAims(() => new SniperRifleBotAim { HitLayers = HitLayers.Surfaces }),
                ShotGunAim = node.Add(new ShotGunAim { AimRenderer = Cone(node.Child("Shotgun cone")) }),
            }
        );

    /// <summary>
    /// Takes a function and not a finished aim, so that each run of the template adds a new
    /// component to its own node.
    /// </summary>
    private static KorvanPool<T> BotAims<T>(Func<T> make)
        where T : Component =>
        new() { Prefab = new Template(typeof(T).Name, node => node.Add(make())), Count = BotAimsAhead };

    /// <summary>
    /// A dash length of 0 stands for an unbroken line, as for the rocket; the grenade's line has
    /// dashes of 1.3.
    /// </summary>
    private static LandingMarker Marker(Node node, float dashLength)
    {
        // Sized so that the circle's radius is 1 / ScalePerRadius before scaling. At a scale of
        // 8.5 × ScalePerRadius, for example, it measures 8.5 units.
        const float Diameter = 2 / LandingMarker.ScalePerRadius;
        // The material and both ends of the ribbon take this same width, so they stay in step.
        var width = dashLength > 0 ? 0.85f : 0.6f;
        node.SetActive(false);
        return node.Add(
            new LandingMarker
            {
                CircleRenderer = Decal(node.Child("Circle"), Diameter, GunMaterials.AimCircle(Diameter / 2)),
                Line = node.Add(
                    new RibbonLine(GunMaterials.AimLine(width, dashLength))
                    {
                        StartWidth = width,
                        EndWidth = width,
                        SortOrder = 1,
                    }
                ),
                CircleShootColor = Ready,
                CircleRechargeColor = Reloading,
                LineShootColor = Ready,
                LineRechargeColor = Reloading,
            }
        );
    }

    private static MeshRenderer Cone(Node node)
    {
        // The sheet is centred on the node, so it must be twice the reach wide, 34 for a distance
        // of 17, to hold the cone. The spread is halved because it covers both sides: 0.7 gives
        // 0.35 on each.
        const float Reach = WeaponTuning.ShotGun.Distance;
        node.SetActive(false);
        return Decal(node, 2 * Reach, GunMaterials.AimCone(Reach, WeaponTuning.ShotGun.Spread / 2));
    }

    /// <summary>
    /// The lift is part of the mesh, so code that places the node need not add it.
    /// </summary>
    private static MeshRenderer Decal(Node node, float size, Material material) =>
        node.Add(
            new MeshRenderer(Shapes.Plane(size, size).At(0, Lift, 0).ToMesh(node.Name), material)
            {
                CastsShadows = false,
            }
        );
}
