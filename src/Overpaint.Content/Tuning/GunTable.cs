using Overpaint.Game.Meta.Loot;

namespace Overpaint.Content.Tuning;

/// <summary>
/// Each gun's damage at level 1 and the ratings on its card. A character has about 100 health, and every gun deals
/// from 40 to 80 a second. These are the very items that loot wraps and that upgrades raise.
/// </summary>
public static class GunTable
{
    /// <summary>The pistol first, and no roller. The shop compares some of these names, odd spelling and all.</summary>
    public static GunSO[] All { get; } =
    [
        Gun(WeaponType.Pistol, "PISTOL", damage: 2, Strength.Low, Strength.Hight, SpeedAction.Speed, Speed.Fast),
        Gun(
            WeaponType.Bazooka,
            "BAZOOKA",
            damage: 70,
            Strength.Medium,
            Strength.Medium,
            SpeedAction.Reload,
            Speed.Slow
        ),
        Gun(
            WeaponType.MachineGun,
            "MACHINE GUN",
            damage: 7,
            Strength.Hight,
            Strength.Low,
            SpeedAction.Speed,
            Speed.Fast
        ),
        Gun(
            WeaponType.SniperRifle,
            "SNIPER RIFLE",
            // Two aimed shots, at 0.9 of this each, take down a bot of 120 health.
            damage: 67,
            Strength.Hight,
            Strength.Hight,
            SpeedAction.Reload,
            Speed.Slow
        ),
        Gun(
            WeaponType.Bloblobber,
            "BLOBLOBBER",
            damage: 21,
            Strength.Medium,
            Strength.Low,
            SpeedAction.Speed,
            Speed.Slow
        ),
        Gun(
            WeaponType.AutomaticRifle,
            "AUTOMATIC RIFLE",
            damage: 8,
            Strength.Hight,
            Strength.Medium,
            SpeedAction.Speed,
            Speed.Medium
        ),
        Gun(
            WeaponType.GrenadeGun,
            "GRANADE GUN",
            damage: 46,
            Strength.Medium,
            Strength.Medium,
            SpeedAction.Reload,
            Speed.Fast
        ),
        Gun(WeaponType.ShotGun, "SHOTGUN", damage: 10, Strength.Low, Strength.Low, SpeedAction.Reload, Speed.Medium),
    ];

    public static GunSO Of(WeaponType type) => All.First(gun => gun.WeaponType == type);

    private static GunSO Gun(
        WeaponType type,
        string name,
        int damage,
        Strength range,
        Strength accuracy,
        SpeedAction action,
        Speed speed
    ) =>
        new()
        {
            AssetName = $"{type}SO",
            Name = name,
            WeaponType = type,
            DefaultDamage = damage,
            Range = range,
            Accuracy = accuracy,
            SpeedAction = action,
            Speed = speed,
        };
}
