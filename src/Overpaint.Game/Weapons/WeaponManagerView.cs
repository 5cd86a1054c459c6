using Overpaint.Game.Meta.Loot;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Weapons;

/// <summary>Hands the main scene's gun table to the <see cref="WeaponManager"/>.</summary>
public sealed class WeaponManagerView : Component
{
    // PENDING(loot): LootContainer.GetGunSOArray() in place of this list
    public required GunSO[] Guns { get; init; }

    /// <summary>The menu character, which holds the chosen weapon.</summary>
    public CharacterWeapon? CharacterWeapon { get; set; }

    protected override void OnCreate() => WeaponManager.Init(Guns, CharacterWeapon);
}
