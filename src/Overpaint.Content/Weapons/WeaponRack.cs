using Overpaint.Content.Models.Guns;
using Overpaint.Game.Weapons;
using Overpaint.Game.Weapons.Looks;

namespace Overpaint.Content.Weapons;

/// <summary>Puts guns into a character's hands.</summary>
public static class WeaponRack
{
    /// <summary>Hangs all nine working weapons from a gun mount, each hidden until the container enables it.</summary>
    public static WeaponContainer Mount(Node gunMount) =>
        gunMount.Add(
            new WeaponContainer
            {
                Pistol = HeldWeapons.Pistol(new(gunMount, WeaponType.Pistol)),
                MachineGun = HeldWeapons.MachineGun(new(gunMount, WeaponType.MachineGun)),
                AutomaticRifle = HeldWeapons.AutomaticRifle(new(gunMount, WeaponType.AutomaticRifle)),
                Bloblobber = HeldWeapons.Bloblobber(new(gunMount, WeaponType.Bloblobber)),
                Roller = RollerWeapon.Build(new(gunMount, WeaponType.Roller)),
                Bazooka = ChargedWeapons.Bazooka(new(gunMount, WeaponType.Bazooka)),
                GrenadeGun = ChargedWeapons.GrenadeGun(new(gunMount, WeaponType.GrenadeGun)),
                ShotGun = ChargedWeapons.ShotGun(new(gunMount, WeaponType.ShotGun)),
                SniperRifle = ChargedWeapons.SniperRifle(new(gunMount, WeaponType.SniperRifle)),
            }
        );

    /// <summary>Hangs the eight guns that are only for show from a gun mount, with the pistol showing.</summary>
    public static PreviewWeaponContainer MountPreviews(Node gunMount, Color paint)
    {
        PreviewWeapon Preview(WeaponType type)
        {
            var gun = GunModels.Of(type).Build(gunMount).Filled(paint);
            gun.Root.SetActive(type == WeaponType.Pistol);
            return gun.Root.Add(new PreviewWeapon { Left = gun.LeftGrip, Right = gun.RightGrip });
        }

        var types = Enum.GetValues<WeaponType>().Where(type => type != WeaponType.Roller);
        return gunMount.Add(new PreviewWeaponContainer { Previews = types.ToDictionary(type => type, Preview) });
    }
}
