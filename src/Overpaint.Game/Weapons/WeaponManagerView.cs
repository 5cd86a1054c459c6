using Overpaint.Game.Meta.Draws;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Game.Weapons;

/// <summary>Hands the gun box's guns to the <see cref="WeaponManager"/>, so that the player's gun is the one upgraded.</summary>
public sealed class WeaponManagerView : Component
{
    /// <summary>The gun box's loot table, which holds every gun that the player can choose.</summary>
    public LootContainer LootContainer { get; set; } = null!;

    /// <summary>The menu character, which holds the chosen weapon.</summary>
    public CharacterWeapon? CharacterWeapon { get; set; }

    protected override void OnCreate() => WeaponManager.Init(LootContainer.GetGunSOArray(), CharacterWeapon);
}
