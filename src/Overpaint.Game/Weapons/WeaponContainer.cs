/*
 * Keeps one weapon of a character in use at a time and swaps them on request. Enabling first puts
 * away whatever was held, then prepares and shows the new weapon and returns it, still without
 * stats or owner, for the caller to supply. Disabling stops the weapon, returns its pool and hides
 * it, and does nothing when none is held.
 */
using Overpaint.Game.Weapons.Bloblobbers;
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.Pistols;
using Overpaint.Game.Weapons.RapidGuns;
using Overpaint.Game.Weapons.Rollers;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;

namespace Overpaint.Game.Weapons;

/// <summary>All nine weapons of one character, of which one at a time is shown and in use.</summary>
public sealed class WeaponContainer : Component
{
    private Weapon? _currentWeapon;

    public required Pistol Pistol { get; init; }
    public required MachineGun MachineGun { get; init; }
    public required SniperRifle SniperRifle { get; init; }
    public required Bazooka Bazooka { get; init; }
    public required PaintRoller Roller { get; init; }
    public required Bloblobber Bloblobber { get; init; }
    public required GrenadeGun GrenadeGun { get; init; }
    public required AutomaticRifle AutomaticRifle { get; init; }
    public required ShotGun ShotGun { get; init; }

    public Weapon EnableWeapon(WeaponType weaponType)
    {
        DisableWeapon();
        // An unknown type throws after the old weapon is put away, so the container is then left
        // holding none.
        _currentWeapon = weaponType switch
        {
            WeaponType.Pistol => Pistol,
            WeaponType.MachineGun => MachineGun,
            WeaponType.SniperRifle => SniperRifle,
            WeaponType.Bazooka => Bazooka,
            WeaponType.Roller => Roller,
            WeaponType.Bloblobber => Bloblobber,
            WeaponType.GrenadeGun => GrenadeGun,
            WeaponType.AutomaticRifle => AutomaticRifle,
            WeaponType.ShotGun => ShotGun,
            _ => throw new ArgumentOutOfRangeException(nameof(weaponType)),
        };
        // Init returns early after its first call, so picking the same weapon again doesn't
        // rebuild its parts.
        _currentWeapon.Init();
        _currentWeapon.Node.SetActive(true);
        return _currentWeapon;
    }

    public void DisableWeapon()
    {
        if (_currentWeapon is null)
            return;

        // A weapon must never stay live without its pool.
        if (_currentWeapon.IsActivated)
            _currentWeapon.DeactivateWeapon();
        _currentWeapon.DestroyBulletPool();
        _currentWeapon.Node.SetActive(false);
        // Cleared so that a second call returns at once instead of giving the pool back twice.
        _currentWeapon = null;
    }
}
