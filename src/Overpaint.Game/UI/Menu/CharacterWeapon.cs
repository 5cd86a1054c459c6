/*
 * Enables the weapon's model first, because the Left and Right that the character's hands are set
 * to come from the weapon which that call returns. The chosen type is kept for others to read.
 */
using Overpaint.Game.Characters.Looks;
using Overpaint.Game.Weapons.Looks;

namespace Overpaint.Game.UI.Menu;

/// <summary>Puts the chosen weapon in the menu character's hands.</summary>
public sealed class CharacterWeapon : Component
{
    public required PreviewWeaponContainer MainMenuWeaponContainer { get; init; }
    public required CharacterIK MainMenuCharacterIK { get; init; }

    public WeaponType PlayerWeapon { get; private set; }

    public void SetPlayerWeapon(WeaponType weaponType)
    {
        var weapon = MainMenuWeaponContainer.EnableWeapon(weaponType);
        PlayerWeapon = weaponType;
        MainMenuCharacterIK.SetHandsIK(weapon.Left, weapon.Right);
        MainMenuCharacterIK.EnableIK();
    }
}
