namespace Overpaint.Content.Models.Guns;

/// <summary>The model of each weapon, for hands in a match and for menus, podium and shop pictures alike.</summary>
public static class GunModels
{
    public static GunModel Of(WeaponType type) =>
        type switch
        {
            WeaponType.MachineGun => HeavyGuns.MachineGun,
            WeaponType.Bazooka => HeavyGuns.Bazooka,
            WeaponType.GrenadeGun => HeavyGuns.GrenadeGun,
            WeaponType.Bloblobber => HeavyGuns.Bloblobber,
            WeaponType.SniperRifle => LightGuns.SniperRifle,
            WeaponType.AutomaticRifle => LightGuns.AutomaticRifle,
            WeaponType.ShotGun => LightGuns.ShotGun,
            WeaponType.Roller => RollerModel.Roller,
            _ => LightGuns.Pistol,
        };
}
