namespace Overpaint.Game.Weapons.Stats;

/// <summary>What a weapon deals at its upgrade level, and what it would deal at level 1.</summary>
public interface IWeaponStats
{
    float Damage { get; set; }
    float DefaultDamage { get; set; }
}
