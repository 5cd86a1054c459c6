using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Levels;
using Overpaint.Game.Meta.Loot;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Weapons;

/// <summary>Remembers the player's chosen weapon between runs, and picks each bot's.</summary>
public static class WeaponManager
{
    private const string SaveKey = "WeaponInHand";

    /// <summary>The bots' weapons in the order they turn up, each with the levels started by then.</summary>
    private static readonly (WeaponType Weapon, int FromLevel)[] BotWeapons =
    [
        (WeaponType.Pistol, 0),
        (WeaponType.Bazooka, 4),
        (WeaponType.MachineGun, 7),
        (WeaponType.SniperRifle, 10),
        (WeaponType.Bloblobber, 13),
        (WeaponType.AutomaticRifle, 16),
        (WeaponType.GrenadeGun, 20),
        (WeaponType.ShotGun, 23),
    ];

    private static GunSO[] _gunsSO = [];
    private static GunSO? _currentGun;

    public static WeaponType DebugBotWeapon { get; set; }
    public static bool UseBotDebugWeapon { get; set; }
    public static bool UseRandomBotWeapon { get; set; }

    public static WeaponType PlayerWeapon { get; private set; }

    /// <summary>The upgrades bought for the player's weapon.</summary>
    public static int PlayerWeaponLevel => _currentGun?.Level ?? 0;

    /// <summary>The data of the player's weapon; the roller has none.</summary>
    public static GunSO? PlayerWeaponStruct => _currentGun;

    private static CharacterWeapon? _characterWeapon;

    public static void Init(GunSO[] gunsSO, CharacterWeapon? characterWeapon = null)
    {
        _gunsSO = gunsSO;
        _characterWeapon = characterWeapon;
        if (SettingsStore.HasKey(SaveKey))
            Load();
        else
            SetPlayerWeapon(WeaponType.Pistol);
    }

    public static void Load() => SetPlayerWeapon((WeaponType)SettingsStore.GetInt(SaveKey));

    public static void Save() => SettingsStore.SetInt(SaveKey, (int)PlayerWeapon);

    public static void ResetSave() => SetPlayerWeapon(WeaponType.Pistol);

    /// <param name="save">False for a weapon that is only being tried in the shop.</param>
    public static void SetPlayerWeapon(WeaponType weaponType, bool save = true)
    {
        // The number comes from a file, and may name nothing.
        if (weaponType != WeaponType.Roller && FindGunSOByWeaponType(weaponType) is null)
            weaponType = WeaponType.Pistol;

        PlayerWeapon = weaponType;
        _currentGun = FindGunSOByWeaponType(weaponType);
        // The menu is remembered across worlds, and one of a world that is gone must not be dressed.
        if (_characterWeapon is { IsDestroyed: false } menu && World.Current.Scenes.Loaded.Contains(menu.Node.Scene))
            menu.SetPlayerWeapon(weaponType);
        if (save)
            Save();
    }

    public static GunSO? FindGunSOByWeaponType(WeaponType weaponType) =>
        _gunsSO.FirstOrDefault(gun => gun.WeaponType == weaponType);

    public static WeaponType GetBotWeapon()
    {
        if (UseBotDebugWeapon)
            return DebugBotWeapon;

        var bound = BotWeapons.Count(entry => UseRandomBotWeapon || LevelCountData.LevelCount >= entry.FromLevel);
        return bound <= 1 ? WeaponType.Pistol : GetWeaponOfIndex(Rng.Game.Range(0, bound));
    }

    public static WeaponType GetWeaponOfIndex(int index) =>
        index >= 0 && index < BotWeapons.Length
            ? BotWeapons[index].Weapon
            : throw new ArgumentException("No weapon of index: " + index);
}
