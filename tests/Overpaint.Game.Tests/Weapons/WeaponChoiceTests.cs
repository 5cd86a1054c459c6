/*
 * Checks that WeaponManager.Init turns a stored number into the player's weapon, with the pistol
 * for numbers outside the guns.
 */
using Overpaint.Content.Tuning;
using Overpaint.Engine.Storage;
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Tests.Weapons;

public sealed class WeaponChoiceTests : WorldTest
{
    [Theory]
    [InlineData(-1, WeaponType.Pistol)]
    [InlineData(99, WeaponType.Pistol)]
    [InlineData((int)WeaponType.Roller, WeaponType.Roller)]
    [InlineData((int)WeaponType.SniperRifle, WeaponType.SniperRifle)]
    public void AStoredWeaponThatNamesNoGunFallsBackToThePistol(int stored, WeaponType expected)
    {
        // Must come before Init, which picks the weapon from this setting.
        SettingsStore.SetInt("WeaponInHand", stored);
        WeaponManager.Init(GunTable.All);

        Assert.Equal(expected, WeaponManager.PlayerWeapon);
        // The fallback is also written back, replacing the bad number.
        Assert.Equal((int)expected, SettingsStore.GetInt("WeaponInHand"));
    }
}
