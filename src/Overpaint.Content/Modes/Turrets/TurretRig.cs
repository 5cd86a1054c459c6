/*
 * Assembles the turret and the bullet that its pool is given as a prefab. In Build the foot stays
 * on the body while the swivel below it carries the head, the paint and the two aiming points, so
 * these turn together. The turret's logic sits on the root, apart from the rotator, which sits on
 * the swivel. BuildBullet puts a bullet's renderer, mover and trigger on a single node.
 */
using Overpaint.Content.Materials;
using Overpaint.Content.Tuning;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Modes.Turrets;

namespace Overpaint.Content.Modes.Turrets;

/// <summary>Puts a turret and its projectiles together.</summary>
public static class TurretRig
{
    public static readonly Template Template = new("Turret", Build);

    private static readonly Template Bullet = new("Turret bullet", BuildBullet);

    private static void Build(Node node)
    {
        var body = node.Child("Body");
        var foot = body.Add(new MeshRenderer(TurretModel.Foot, PropMaterials.TurretFoot));
        var swivel = body.Child("Swivel", TurretModel.Pivot);
        var head = swivel.Child("Head");
        // One material for each sub-mesh of the head, in the order the mesh was built: body,
        // fittings, glass. A sub-mesh added to the model needs its material at the same place
        // here.
        var main = head.Add(
            new MeshRenderer(TurretModel.Head, PropMaterials.TurretHead, PropMaterials.TurretHead, PropMaterials.Glass)
        );
        // Under the head and at the centre of its glass globe, so the paint stays inside the glass
        // as the head turns.
        var paint = head.Child("Paint", TurretModel.GlobeCentre)
            .Add(new MeshRenderer(TurretModel.Paint, PropMaterials.TurretPaint));
        var renderer = node.Add(
            new TurretRenderer
            {
                PaintRenderer = paint,
                MainRenderer = main,
                NijkaRenderer = foot,
            }
        );

        // Muzzle and Aim lie on the barrel's axis, 3.5 and 4.5 out from the head's origin, so the
        // line from one to the other follows the barrel wherever the head turns. The flasher gets
        // the body, not the root: a scale set there leaves the collider and the detector alone.
        node.Add(
            new Turret
            {
                Health = ModeTuning.Turret.Health,
                TurretRenderer = renderer,
                // On the root, so that the cone stays where the level points it while the head turns.
                TargetDetector = node.Add(
                    new TurretTargetDetector { TargetDetectRate = ModeTuning.Turret.DetectInterval }
                ),
                Rotator = swivel.Add(new TurretRotator { UpTransform = head }),
                TurretShooter = node.Add(
                    new TurretShooter
                    {
                        ShootFrequency = ModeTuning.Turret.ShotInterval,
                        BulletPool = node.Add(
                            new TurretBulletPool { BulletPrefab = Bullet, Amount = ModeTuning.Turret.Bullets }
                        ),
                        ShootPoint = head.Child("Muzzle", Vector3.Left * TurretModel.BarrelLength),
                        DirectPoint = head.Child("Aim", Vector3.Left * (TurretModel.BarrelLength + 1)),
                    }
                ),
                TurretFill = node.Add(new TurretFill { MeshRenderer = paint }),
                TurretFlasher = node.Add(
                    new TurretFlasher
                    {
                        TurretRenderer = renderer,
                        BaseTransform = body,
                        FlashScale = new(1.12f, 1.08f, 1.12f),
                        FlashPhase = 0.25f,
                    }
                ),
            }
        );

        node.Layer = Layers.Turret;
        node.Add(new CapsuleCollider { Radius = 1.9f, Height = 8 });
    }

    private static void BuildBullet(Node node)
    {
        node.Layer = Layers.TurretBullet;
        // The slower drop is the far one and the faster the near one, so FarDrop goes to the
        // minimum and NearDrop to the maximum. The trigger's radius of 0.6 is smaller than the
        // mesh's 0.8, so a bullet may graze something visibly without touching it.
        node.Add(
            new TurretBullet
            {
                TurretBullerRenderer = node.Add(
                    new TurretBullerRenderer
                    {
                        MeshRenderer = node.Add(new MeshRenderer(TurretModel.Bullet, MaterialKit.WetPaint())),
                    }
                ),
                Mover = node.Add(
                    new TurretBulletMover
                    {
                        FlySpeed = ModeTuning.Turret.BulletSpeed,
                        FlyDuration = ModeTuning.Turret.BulletSeconds,
                        MinDropSpeed = ModeTuning.Turret.FarDrop,
                        MaxDropSpeed = ModeTuning.Turret.NearDrop,
                    }
                ),
                TurretBulletCollisions = node.Add(
                    new TurretBulletCollisions
                    {
                        Collider = node.Add(new SphereCollider { Radius = 0.6f, IsTrigger = true }),
                    }
                ),
            }
        );
    }
}
