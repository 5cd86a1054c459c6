namespace Overpaint.Game.Weapons.Looks;

/// <summary>The guns of a character outside a match, of which one is shown. The roller is shown as the pistol.</summary>
public sealed class PreviewWeaponContainer : Component
{
    private PreviewWeapon? _currentWeapon;

    public required IReadOnlyDictionary<WeaponType, PreviewWeapon> Previews { get; init; }

    public PreviewWeapon EnableWeapon(WeaponType weaponType)
    {
        var pistol = Previews[WeaponType.Pistol];
        (_currentWeapon ?? pistol).Node.SetActive(false);
        _currentWeapon = Previews.GetValueOrDefault(weaponType, pistol);
        _currentWeapon.Node.SetActive(true);
        return _currentWeapon;
    }
}
