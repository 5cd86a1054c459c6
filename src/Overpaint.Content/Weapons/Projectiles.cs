/*
 * Describes how to build the things that weapons throw, as templates that Armoury hands to its
 * pools and stream controller. A template pairs a name with a builder that puts colliders,
 * renderers and behaviour on a node. Trigger and Nose supply the colliders and also set the node's
 * layer, while Streak supplies the look of the flying drops. Sizes and speeds come largely from
 * WeaponTuning, so a projectile agrees with the weapon that fires it.
 */
using Overpaint.Content.Models.Guns;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.Pistols.Tube;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.ShotGuns;

namespace Overpaint.Content.Weapons;

/// <summary>The templates of everything that the weapons throw.</summary>
public static class Projectiles
{
    /// <summary>
    /// Shared by the machine gun bullet, rifle bullet and pellet. It is no smaller than the radius
    /// that any of them is drawn with (0.55, 0.4 and 0.46), so a drop that visibly touches a target
    /// also hits it.
    /// </summary>
    private const float BulletHitRadius = 0.55f;
    /// <summary>
    /// A streak's tail is given to its material, not its mesh, so the mesh's own bounds do not show
    /// how far it reaches. A tail of 4.5 steps at 0.8 units a step is 3.6 long and fits. Faster
    /// bullets or longer tails may need more.
    /// </summary>
    private const float LongestStreak = 4;

    /// <summary>
    /// One set of weights serves the streams built from the template. Static initializers run from
    /// top to bottom, so it is ready before Stream is created.
    /// </summary>
    private static readonly CurveWeights StreamCurve = new(segmentsPerPoint: 3);

    /// <summary>
    /// The innermost calls run first: the collider is added, then the collision and movement parts,
    /// and the PaintUnit that ties them together comes last.
    /// </summary>
    public static Template PaintUnit { get; } =
        new(
            "Paint unit",
            node =>
                node.Add(
                    new PaintUnit
                    {
                        PaintUnitCollisions = node.Add(
                            new PaintUnitCollisions { Collider = Trigger(node, WeaponTuning.Pistol.UnitHitRadius) }
                        ),
                        PaintUnitMover = node.Add(
                            new PaintUnitMover
                            {
                                Scale = WeaponTuning.Pistol.UnitSize,
                                ScaleRange = WeaponTuning.Pistol.UnitSizeRange,
                                Speed = WeaponTuning.Pistol.UnitSpeed,
                                LifeTime = 1,
                            }
                        ),
                    }
                )
        );

    /// <summary>
    /// The renderer starts disabled and without a mesh. MeshPourPaint is given the renderer along
    /// with the settings for the shape: 10 sides, 4 cup segments and the shared curve.
    /// </summary>
    public static Template Stream { get; } =
        new(
            "Paint stream",
            node =>
                node.Add(
                    new MeshPourPaint
                    {
                        MeshRenderer = node.Add(new MeshRenderer(null, GunMaterials.FlyingPaint) { Enabled = false }),
                        Sides = 10,
                        Weights = StreamCurve,
                        CupSegments = 4,
                    }
                )
        );

    /// <summary>
    /// Drawn as wide as it hits, with a short tail of two steps.
    /// </summary>
    public static Template MachineBullet { get; } =
        new(
            "Machine gun bullet",
            node =>
                node.Add(
                    new MachineBullet
                    {
                        MeshRenderer = Streak(node, 0.55f, 2, core: 0.75f),
                        Collider = Trigger(node, BulletHitRadius),
                    }
                )
        );

    /// <summary>
    /// Thinner than the machine gun's bullet and with more than twice the tail, yet it hits with
    /// the same radius.
    /// </summary>
    public static Template RifleBullet { get; } =
        new(
            "Rifle bullet",
            node =>
                node.Add(
                    new AutomaticRifleBullet
                    {
                        MeshRenderer = Streak(node, 0.4f, 4.5f, core: 0.9f),
                        Collider = Trigger(node, BulletHitRadius),
                    }
                )
        );

    /// <summary>
    /// Leaves the streak's core at its default of 0, and brings its own paint radius, which the
    /// other two bullets do not set here.
    /// </summary>
    public static Template Pellet { get; } =
        new(
            "Pellet",
            node =>
                node.Add(
                    new ShotGunBullet
                    {
                        MeshRenderer = Streak(node, 0.46f, 1.6f),
                        Collider = Trigger(node, BulletHitRadius),
                        DrawRadius = WeaponTuning.ShotGun.PaintRadius,
                    }
                )
        );

    public static Template Rocket { get; } = new("Rocket", BuildRocket);

    /// <summary>
    /// Tests for hits as the rocket does, with the same nose capsule and mask, but has a single
    /// mesh and its flight speed on the projectile itself.
    /// </summary>
    public static Template Grenade { get; } =
        new(
            "Grenade",
            node =>
                node.Add(
                    new GrenadeGunProjectile
                    {
                        FlySpeed = WeaponTuning.GrenadeGun.FlySpeed,
                        MeshRenderer = node.Add(new MeshRenderer(ShotModels.Grenade, GunMaterials.Shell)),
                        SmallCollider = Nose(node),
                        CollideLayer = HitLayers.Everything,
                    }
                )
        );

    public static Template Blob { get; } = new("Blob", BuildBlob);

    /// <summary>
    /// The flame has a node of its own so that it can be switched on apart from the rocket. It
    /// starts inactive and goes to the mover together with FireStartTime. The head is a separate
    /// child as well, because the back's renderer sits on the rocket's node.
    /// </summary>
    private static void BuildRocket(Node node)
    {
        var fire = node.Child("Flame");
        fire.Add(new MeshRenderer(ShotModels.RocketFlame, GunMaterials.Shell) { CastsShadows = false });
        fire.SetActive(false);
        node.Add(
            new BazookaProjectile
            {
                BackMeshRenderer = node.Add(new MeshRenderer(ShotModels.RocketBack, GunMaterials.Shell)),
                GlassMeshRenderer = node.Child("Head").Add(new MeshRenderer(ShotModels.RocketHead, GunMaterials.Shell)),
                SmallCollider = Nose(node),
                CollideLayer = HitLayers.Everything,
                Mover = node.Add(
                    new BazookaProjectileMover
                    {
                        MoveSpeed = WeaponTuning.Bazooka.FlightsPerSecond,
                        StartSpeed = 0.55f,
                        StartForceTime = 0.5f,
                        HeightOffset = 0.6f,
                        FireStartTime = 0.2f,
                        Fire = fire,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Unlike the other projectiles, a blob is a solid body that bounces, so its collider is not a
    /// trigger and the layer is set here by hand. One radius sizes both the drop and the collider,
    /// which keeps the look and the contact together. The renderer is made first because the bullet
    /// and the stretcher share it. No mass is set, and the bloblobber's force relies on a mass of
    /// 1.
    /// </summary>
    private static void BuildBlob(Node node)
    {
        const float Radius = WeaponTuning.Bloblobber.BlobRadius;
        node.Layer = Layers.Projectile;
        var ball = node.Add(new MeshRenderer(ShotModels.Blob, GunMaterials.Drop(Radius)) { CullMargin = 1 });
        var renderer = node.Add(new BloblobberBulletRenderer { MeshRenderer = ball });
        node.Add(
            new BloblobberBullet
            {
                Renderer = renderer,
                Stretcher = node.Add(
                    new BloblobberBulletStretcher
                    {
                        Renderer = renderer,
                        StretchFactor = 0.6f,
                        MaxStretch = 0.55f,
                    }
                ),
                Collider = node.Add(new SphereCollider { Radius = Radius }),
                Rigidbody = node.Add(
                    new RigidBody
                    {
                        GravityScale = WeaponTuning.Bloblobber.GravityScale,
                        Bounciness = WeaponTuning.Bloblobber.Bounciness,
                        Drag = WeaponTuning.Bloblobber.Drag,
                        Friction = 0,
                        LockedRotation = AxisLocks.All,
                    }
                ),
                CollisionAmount = WeaponTuning.Bloblobber.Bounces,
                LifeTime = WeaponTuning.Bloblobber.LifeTime,
            }
        );
    }

    /// <summary>A drop whose tail is as long as so many steps of its flight.</summary>
    private static MeshRenderer Streak(Node node, float radius, float tailSteps, float core = 0) =>
        node.Add(
            new MeshRenderer(ShotModels.Drop, GunMaterials.Drop(radius, tailSteps, core)) { CullMargin = LongestStreak }
        );

    /// <summary>
    /// Also moves the whole node to the projectile layer. HitLayers.Everything leaves that layer
    /// out, so rays and blasts with that mask pass over projectiles.
    /// </summary>
    private static SphereCollider Trigger(Node node, float radius)
    {
        node.Layer = Layers.Projectile;
        return node.Add(new SphereCollider { Radius = radius, IsTrigger = true });
    }

    /// <summary>
    /// A capsule along the node's z axis for the rocket and the grenade, which sets the layer as
    /// Trigger does. Being a trigger, it reports contact without pushing anything.
    /// </summary>
    private static CapsuleCollider Nose(Node node)
    {
        node.Layer = Layers.Projectile;
        return node.Add(
            new CapsuleCollider
            {
                Radius = 0.35f,
                Height = 1.2f,
                Axis = Axis3.Z,
                IsTrigger = true,
            }
        );
    }
}
