using Overpaint.Game.Characters;

namespace Overpaint.Game.Weapons;

/// <summary>What every damaging projectile tells the hit router.</summary>
public interface IWeaponBullet
{
    /// <summary>The damage at the weapon's upgrade level.</summary>
    float GetDamage();

    /// <summary>The damage at level 1, which is what loot boxes take.</summary>
    float GetDefaultDamage();

    Character GetOwner();

    Team GetTeam();
}
