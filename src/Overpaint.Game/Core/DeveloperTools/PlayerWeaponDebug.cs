/*
 * Ties the drop-down on its node to WeaponManager, which holds the player's weapon.
 */
using Overpaint.Game.Weapons;

namespace Overpaint.Game.Core.DeveloperTools;

/// <summary>Puts any weapon but the roller in the player's hands.</summary>
public sealed class PlayerWeaponDebug : Component
{
    private DebugDropDown _dropDown = null!;

    protected override void OnCreate()
    {
        _dropDown = Node.Require<DebugDropDown>();
        _dropDown.Options = DebugWeapons.Names;
        _dropDown.Changed = index => WeaponManager.SetPlayerWeapon(DebugWeapons.FromIndex(index));
    }

    /// <summary>
    /// Set silently: a weapon that is not offered shows as the pistol, and notifying could then
    /// swap it for one.
    /// </summary>
    protected override void OnEnable() =>
        _dropDown.SetValueWithoutNotify(DebugWeapons.IndexOf(WeaponManager.PlayerWeapon));
}
