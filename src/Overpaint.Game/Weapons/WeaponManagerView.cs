using Overpaint.Game.Meta.Loot;

namespace Overpaint.Game.Weapons;

/// <summary>Hands the main scene's gun table to the <see cref="WeaponManager"/>.</summary>
public sealed class WeaponManagerView : Component
{
    // PENDING(loot): LootContainer.GetGunSOArray() in place of this list
    public required GunSO[] Guns { get; init; }

    // PENDING(menus): a CharacterWeapon property, handed to WeaponManager.Init
    protected override void OnCreate() => WeaponManager.Init(Guns);
}
