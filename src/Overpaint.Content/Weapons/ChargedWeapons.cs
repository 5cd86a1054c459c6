/*
 * Assembles the bazooka, grenade gun, shotgun and sniper rifle on a WeaponRig that the caller has
 * just made. A method first adjusts the muzzle or adds a barrel node where its gun needs one, then
 * fills the weapon component with tuning values, grips, rotator and renderer. Nested Add calls run
 * before the outer one, so the helpers are on their nodes before the weapon component joins them.
 * WeaponRack calls these methods with a new rig for each weapon, which matters because they add to
 * the rig's nodes and may turn them.
 */
using Overpaint.Content.Tuning;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Looks;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;
using Overpaint.Game.Weapons.Stats;

namespace Overpaint.Content.Weapons;

/// <summary>The weapons that aim while the trigger is held, fire on release, and reload.</summary>
internal static class ChargedWeapons
{
    /// <summary>
    /// The barrel points along z, so this is 0.55 straight back. It is read in the frame of the
    /// recoiling node's parent: the pivot for a gun root, but the gun mount for the bazooka.
    /// </summary>
    private static readonly Vector3 Recoiled = new(0, 0, -0.55f);

    /// <summary>
    /// Recoil moves the weapon's own node here, not the gun root as in the other methods, so the
    /// pivot, the rotator and the gun travel together. That node lies above the pivot, so its path
    /// does not tilt with the pitch. The second splash leaves by the breech, a little larger and
    /// longer than the one at the muzzle.
    /// </summary>
    public static Bazooka Bazooka(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);
        return node.Add(
            new Bazooka
            {
                AimProperties = WeaponTuning.Bazooka.Aim,
                RechargeDuration = WeaponTuning.Bazooka.Reload,
                Power = Power(WeaponTuning.Bazooka.MinRadius, WeaponTuning.Bazooka.MaxRadius),
                AfterShootDelay = WeaponTuning.RecoilDuration,
                RecoilTransform = node,
                ShootPosition = Recoiled,
                Splash = rig.Splash(1.7f, 0.26f),
                Splash2 = rig.Splash(1.9f, 0.3f, backward: true),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new BazookaRenderer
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
    /// Recoil moves only the gun root, which hangs below the pivot, so the kick follows the pitch
    /// of the barrel. Two muzzle splashes of different size but equal duration go to one
    /// ShotGunSplashes.
    /// </summary>
    public static GrenadeGun GrenadeGun(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);
        return node.Add(
            new GrenadeGun
            {
                AimProperties = WeaponTuning.GrenadeGun.Aim,
                RechargeDuration = WeaponTuning.GrenadeGun.Reload,
                Power = Power(WeaponTuning.GrenadeGun.MinRadius, WeaponTuning.GrenadeGun.MaxRadius),
                AfterShootDelay = WeaponTuning.RecoilDuration,
                RecoilTransform = gun.Root,
                ShootPosition = Recoiled,
                Splashes = node.Add(
                    new ShotGunSplashes { Splashes = [rig.Splash(1.1f, 0.22f), rig.Splash(1.3f, 0.22f)] }
                ),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new GrenadeGunRenderer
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
    /// The pellet count and spread serve twice, for the shot itself and for the turn that centres
    /// it, so both must come from the same constants. The splashes copy the muzzle's position but
    /// not its rotation, and so stay in line with the gun.
    /// </summary>
    public static ShotGun ShotGun(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);

        // The fan runs from half its spread on the left to a step short of that on the right; this turn centres it.
        var halfStep = WeaponTuning.ShotGun.Spread / WeaponTuning.ShotGun.Pellets / 2;
        // The spread is measured as a sideways offset at unit distance, hence the arctangent. With
        // a spread of 0.5 and 10 pellets the step is 0.05, so the fan runs from -0.25 to 0.2 with
        // its middle at -0.025. Half a step, 0.025, is about 1.43 degrees to the right.
        gun.Muzzle.LocalEulerAngles = new(0, MathF.Atan(halfStep) * Scalar.RadToDeg, 0);

        return node.Add(
            new ShotGun
            {
                AimProperties = WeaponTuning.ShotGun.Aim,
                RechargeDuration = WeaponTuning.ShotGun.Reload,
                BulletsPerShoot = WeaponTuning.ShotGun.Pellets,
                ShootRadius = WeaponTuning.ShotGun.Spread,
                Distance = WeaponTuning.ShotGun.Distance,
                DistanceRange = WeaponTuning.ShotGun.DistanceRange,
                DropSpeed = WeaponTuning.ShotGun.DropSpeed,
                DropSpeedRandom = WeaponTuning.ShotGun.DropSpeedRange,
                FlySpeed = WeaponTuning.ShotGun.FlySpeed,
                AfterShootDelay = WeaponTuning.RecoilDuration,
                RecoilTransform = gun.Root,
                ShootPosition = Recoiled,
                Splashes = node.Add(
                    new ShotGunSplashes { Splashes = [rig.Splash(1.6f, 0.2f), rig.Splash(1.9f, 0.2f)] }
                ),
                BarrelTransform = gun.Muzzle,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new ShotGunRenderer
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
    /// Takes no muzzle splash, unlike the other three, as the jets along its line are built in
    /// Armoury. Those are sized from the same Reach that is MaxDistance here, so the shot and its
    /// paint stay equally long.
    /// </summary>
    public static SniperRifle SniperRifle(WeaponRig rig)
    {
        var (node, gun) = (rig.Node, rig.Gun);

        // The line starts at the breech: the long muzzle can poke through a wall that the character stands against.
        var barrel = rig.Pivot.Child("Barrel", gun.Muzzle.LocalPosition.ChangeZ(0.3f));
        // The bullet works along x, so the node is turned to put that axis on the barrel. It hangs
        // from the pivot, not the gun root, so it pitches with the aim but stays put when the gun
        // recoils.
        barrel.LocalRotation = WeaponRig.XForward;

        return node.Add(
            new SniperRifle
            {
                AimProperties = WeaponTuning.SniperRifle.Aim,
                RechargeDuration = WeaponTuning.SniperRifle.Reload,
                MaxDistance = WeaponTuning.SniperRifle.Reach,
                Power = Power(WeaponTuning.SniperRifle.MinWidth, WeaponTuning.SniperRifle.MaxWidth),
                Bullet = barrel.Add(
                    new SniperRifleBullet
                    {
                        Barrel = barrel,
                        CollideLayer = HitLayers.Everything,
                        DamageDecrease = WeaponTuning.SniperRifle.DamageDecrease,
                        MinDamage = WeaponTuning.SniperRifle.MinDamage,
                    }
                ),
                AfterShootDelay = WeaponTuning.RecoilDuration,
                RecoilTransform = gun.Root,
                ShootPosition = Recoiled,
                BarrelTransform = barrel,
                LeftHandTransform = gun.LeftGrip,
                RightHandTransform = gun.RightGrip,
                WeaponRotator = rig.Rotator,
                WeaponRenderer = node.Add(
                    new SniperRifleRenderer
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
    /// Gives the three weapons that use it one common MinDamageFactor, so only the sizes differ.
    /// The sniper rifle passes the widths of its line as the radii.
    /// </summary>
    private static ShotPower Power(float minRadius, float maxRadius) =>
        new()
        {
            MinDamageFactor = WeaponTuning.MinDamageFactor,
            MinRadius = minRadius,
            MaxRadius = maxRadius,
        };
}
