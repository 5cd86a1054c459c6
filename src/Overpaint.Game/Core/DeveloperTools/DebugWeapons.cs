namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>The weapons that the debug drop-downs offer, in their order. The roller is not among them.</summary>
public static class DebugWeapons
{
    private static readonly WeaponType[] Offered =
    [
        WeaponType.Pistol,
        WeaponType.MachineGun,
        WeaponType.SniperRifle,
        WeaponType.Bazooka,
        WeaponType.Bloblobber,
        WeaponType.GrenadeGun,
        WeaponType.AutomaticRifle,
        WeaponType.ShotGun,
    ];

    public static string[] Names { get; } = Array.ConvertAll(Offered, weapon => weapon.ToString());

    /// <summary>The weapon at a place in the list; anything else is the pistol.</summary>
    public static WeaponType FromIndex(int index) =>
        index >= 1 && index < Offered.Length ? Offered[index] : WeaponType.Pistol;

    /// <summary>The place of a weapon in the list, or the pistol's for one that is not offered.</summary>
    public static int IndexOf(WeaponType weapon) => Math.Max(Array.IndexOf(Offered, weapon), 0);
}
