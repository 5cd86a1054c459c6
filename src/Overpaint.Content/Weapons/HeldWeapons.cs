/*
 * Assembles the pistol, machine gun, automatic rifle and bloblobber on a WeaponRig that the caller
 * has just made. A method first sets up the frames that its gun fires and moves in, then adds the
 * weapon component with its tuning, animation, splashes, grips and renderer. Those frames come
 * first because the components keep references to the nodes. What moves with a shot is kept apart
 * from what aims: the pivot carries the aim, and the animated node hangs somewhere below it. The
 * projectiles themselves come from the templates in Projectiles.
 */
using Overpaint.Content.Tuning;
using Overpaint.Engine.Particles;
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;

namespace Overpaint.Content.Weapons;

/// <summary>The weapons that fire for as long as the trigger is held.</summary>
internal static class HeldWeapons
{
    /// <summary>
    /// Has no splash or animator: PaintMoveSystem carries the paint, and the gun root is handed
    /// over as the part that sways. The barrel is therefore a sibling of the gun root under the
    /// pivot, not the model's own muzzle.
    /// </summary>
    public static Pistol Pistol(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);

        // The stream leaves along the barrel's up axis. The barrel stays out of the sway, which would shake it all.
        rig.Pivot.LocalEulerAngles = new(-WeaponTuning.Pistol.Elevation, 0, 0);
        // Starts half a unit behind the muzzle. The 90 degree turn about x then lays the node's up
        // axis along the pivot's forward axis. With an elevation of 10, the pivot is pitched by
        // -10, and the stream leaves 10 degrees above level.
        var barrel = rig.Pivot.Child("Barrel", gun.Muzzle.LocalPosition.AddZ(-0.5f));
        barrel.LocalEulerAngles = new(90, 0, 0);

        return node.Add(
            new Pistol
            {
                AimProperties = WeaponTuning.Pistol.Aim,
                MoveSystem = node.Add(new PaintMoveSystem { FlyDistance = WeaponTuning.Pistol.FlyDistance }),
                PistolSound = gun.Root.Add(new PistolSound()),
                PistolTransform = gun.Root,
                BarrelTransform = barrel,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new PistolRenderer
                    {
                        MainRenderer = gun.Body,
                        SelectOutlineMainScale = WeaponRig.SelectedOutline,
                        SelectOutlineLiquidScale = WeaponRig.SelectedOutline,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Rebuilds the hierarchy as pivot, Frame, Body, gun root, with the rotor beside the gun root
    /// under Body. The animator moves Body and spins the rotor, while Frame stays still and only
    /// supplies the axes.
    /// </summary>
    public static MachineGun MachineGun(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);

        // Its animator works in a frame whose x axis points down the barrels.
        rig.Wrap("Frame", WeaponRig.XForward);
        // Must follow the Frame wrap. Wrap inserts a node directly above the gun, so this one
        // lands inside Frame and its position is measured in Frame's axes. In the other order Body
        // would lie outside, and the animator's x would no longer run down the barrels.
        var body = rig.Wrap("Body", Quaternion.Identity);
        // The model must have a rotor. The null check is waived, so a gun without one fails here.
        var rotor = gun.Rotor!.Node;
        rotor.SetParent(body);

        // The splashes get the same period as the gun, so their rhythm keeps to that of the shots
        // when the tuning changes.
        var splashes = new[] { rig.Splash(0.8f), rig.Splash(0.65f), rig.Splash(0.9f) };
        // Hangs from the muzzle, pitched 70 degrees down from its direction. At a rate of 30 and a
        // lifetime of 0.35, about 10.5 droplets are alive at once, which the capacity of 16
        // covers. Raise the capacity along with either of them.
        var droplets = gun.Muzzle.Child("Droplets");
        droplets.LocalEulerAngles = new(70, 0, 0);

        return node.Add(
            new MachineGun
            {
                AimProperties = WeaponTuning.MachineGun.Aim,
                Frequency = WeaponTuning.MachineGun.Period,
                DirectionRange = WeaponTuning.MachineGun.Scatter,
                Distance = WeaponTuning.MachineGun.Distance,
                DistanceRange = WeaponTuning.MachineGun.DistanceRange,
                DropSpeed = WeaponTuning.MachineGun.DropSpeed,
                FlySpeed = WeaponTuning.MachineGun.FlySpeed,
                Animator = node.Add(
                    new MachineGunAnimator
                    {
                        GunTransform = body,
                        RotorTransform = rotor,
                        ShootPosition = new(0.15f, 0.15f, 0),
                        PositionChangeDuration = 1 / 8f,
                        RotorSpeed = 900,
                    }
                ),
                Splashes = node.Add(
                    new MachineGunSplashes { Splashes = splashes, Frequency = WeaponTuning.MachineGun.Period }
                ),
                ShootParticle = droplets.Add(
                    new ParticleEmitter
                    {
                        Loop = true,
                        Duration = 1,
                        Rate = 30,
                        Capacity = 16,
                        Shape = new() { Spread = (10, 45) },
                        Speed = (6, 12),
                        Size = (0.25f, 0.45f),
                        Lifetime = 0.35f,
                        Gravity = 40,
                    }
                ),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new MachineGunRenderer
                    {
                        MainRenderer = gun.Body,
                        BarrelRenderer = gun.Rotor,
                        LiquidRenderer = gun.Tanks,
                        SelectOutlineScale = WeaponRig.SelectedOutline,
                        SelectOutlineBarrelScale = WeaponRig.SelectedOutline,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Needs no wrappers, as its animator moves the gun root directly below the pivot.
    /// ShootPosition is thus in the pivot's axes, where z runs down the barrel: 0.2 up and 0.15
    /// along it. The machine gun's offset has x along the barrels instead, so values cannot be
    /// copied between the two.
    /// </summary>
    public static AutomaticRifle AutomaticRifle(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);
        return node.Add(
            new AutomaticRifle
            {
                AimProperties = WeaponTuning.AutomaticRifle.Aim,
                Frequency = WeaponTuning.AutomaticRifle.Period,
                DirectionRange = WeaponTuning.AutomaticRifle.Scatter,
                Distance = WeaponTuning.AutomaticRifle.Distance,
                DistanceRange = WeaponTuning.AutomaticRifle.DistanceRange,
                DropSpeed = WeaponTuning.AutomaticRifle.DropSpeed,
                FlySpeed = WeaponTuning.AutomaticRifle.FlySpeed,
                Animator = node.Add(
                    new AutomaticRifleAnimator
                    {
                        GunTransform = gun.Root,
                        ShootPosition = new(0, 0.2f, 0.15f),
                        PositionChangeDuration = 0.1f,
                        ShakeAmplitude = 0.22f,
                    }
                ),
                Splashes = node.Add(
                    new MachineGunSplashes
                    {
                        Splashes = [rig.Splash(0.6f), rig.Splash(0.7f)],
                        Frequency = WeaponTuning.AutomaticRifle.Period,
                    }
                ),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new AutomaticRifleRenderer
                    {
                        MainRenderer = gun.Body,
                        LiquidRenderer = gun.Tanks,
                        SelectOutlineScale = WeaponRig.SelectedOutline,
                    }
                ),
            }
        );
    }

    /// <summary>
    /// The force is a speed times the steps in a second, because one step of push on a mass of 1
    /// gives force divided by steps per second. At 50 steps, a throw speed of 20 becomes a force of
    /// 1000, which yields 20 again. The range is scaled likewise, so it remains a range of speeds.
    /// A blob of another mass would leave at a different speed.
    /// </summary>
    public static Bloblobber Bloblobber(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);
        // Tilts only the muzzle, so blobs are lobbed upward while the gun itself stays level. The
        // splash copies just the muzzle's position and is not tilted.
        gun.Muzzle.LocalEulerAngles = new(-WeaponTuning.Bloblobber.Elevation, 0, 0);
        return node.Add(
            new Bloblobber
            {
                AimProperties = WeaponTuning.Bloblobber.Aim,
                Shootfrequency = WeaponTuning.Bloblobber.Period,
                // A blob has a mass of 1 and is pushed for one step.
                ShootForce = WeaponTuning.Bloblobber.ThrowSpeed * Time.StepsPerSecond,
                ForceRange = WeaponTuning.Bloblobber.ThrowSpeedRange * Time.StepsPerSecond,
                DirectionRange = WeaponTuning.Bloblobber.Scatter,
                RechargeDuration = 1,
                OneShootAmount = 3,
                Animator = node.Add(
                    new BloblobberAnimator
                    {
                        AnimateTransform = gun.Root,
                        ShootPosition = new(0, 0.25f, -0.4f),
                        PositionChangeDuration = 0.25f,
                        ShootRotation = -10,
                    }
                ),
                Splash = rig.Splash(1.1f, 0.2f),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new BloblobberRenderer
                    {
                        MainRenderer = gun.Body,
                        LiquidRenderer = gun.Tanks,
                        SelectOutlineScale = WeaponRig.SelectedOutline,
                    }
                ),
            }
        );
    }
}
