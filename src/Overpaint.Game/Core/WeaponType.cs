namespace Overpaint.Game.Core;

/// <summary>The guns. Their numbers are saved and their names reported.</summary>
public enum WeaponType
{
    Pistol,
    MachineGun,
    SniperRifle,
    Bazooka,
    Roller,
    Bloblobber,
    GrenadeGun,
    AutomaticRifle,
    ShotGun,
}
