using Overpaint.Game.Characters.Rosters;
using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Weapons.Stats;

/// <summary>Makes a weapon's stats: the player's by the level bought, a bot's by the player's win rank.</summary>
public sealed class WeaponStatsManager : Component
{
    private const float GainPerLevel = 0.2f;
    private const int FirstRaisedRank = 3;
    private const int RanksPerTwoLevels = 8;

    public PlayerWinRank WinRank { get; set; } = null!;

    /// <summary>The data of every weapon but the roller.</summary>
    public required IReadOnlyList<GunSO> Guns { get; init; }

    /// <summary>The roller hurts nobody, and so has no stats to ask for.</summary>
    public static bool HasStats(WeaponType weaponType) => weaponType != WeaponType.Roller;

    public static float CalculateDamage(float defaultDamage, int level) =>
        defaultDamage * GainPerLevel * (level - 1) + defaultDamage;

    /// <summary><paramref name="weaponLevel"/> counts the upgrades bought, from 0.</summary>
    public IWeaponStats GetPlayerWeaponStats(WeaponType weaponType, int weaponLevel) =>
        GetWeaponStats(weaponType, weaponLevel + 1);

    public IWeaponStats GetBotWeaponStats(WeaponType weaponType) =>
        GetWeaponStats(weaponType, DrawBotLevel(WinRank.WinRank));

    public IWeaponStats GetWeaponStats(WeaponType weaponType, int weaponLevel)
    {
        IWeaponStats stats = weaponType switch
        {
            WeaponType.Pistol => new PistolStats(),
            WeaponType.MachineGun => new MachineGunStats(),
            WeaponType.SniperRifle => new SniperRifleStats(),
            WeaponType.Bazooka => new BazookaStats(),
            WeaponType.Bloblobber => new BloblobberStats(),
            WeaponType.GrenadeGun => new GrenadeGunStats(),
            WeaponType.AutomaticRifle => new AutomaticRifleStats(),
            WeaponType.ShotGun => new ShotGunStats(),
            _ => throw new ArgumentException("Invalid weapon type: " + weaponType),
        };
        SetBaseStats(stats, Guns.First(gun => gun.WeaponType == weaponType).DefaultDamage, weaponLevel);
        return stats;
    }

    /// <summary>Two levels for every eight ranks, the second in the last two of them; then two down to one up.</summary>
    public static int DrawBotLevel(int winRank)
    {
        var level = 1;
        if (winRank >= FirstRaisedRank)
        {
            var (eights, rest) = Math.DivRem(winRank - FirstRaisedRank, RanksPerTwoLevels);
            level += 1 + 2 * eights + (rest >= RanksPerTwoLevels - 2 ? 1 : 0);
        }
        return Math.Max(level + Rng.Game.Range(-2, 2), 1);
    }

    private static void SetBaseStats(IWeaponStats stats, float defaultDamage, int level)
    {
        stats.Damage = CalculateDamage(defaultDamage, level);
        stats.DefaultDamage = defaultDamage;
    }
}
