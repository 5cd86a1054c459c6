namespace Overpaint.Game.Weapons.Stats;

/// <summary>The stats that a weapon shares with whoever handed them over.</summary>
public abstract class WeaponStats : IWeaponStats
{
    public float Damage { get; set; }
    public float DefaultDamage { get; set; }
}

/// <summary>A value, because tokens raise the pistol's own copy.</summary>
public record struct PistolStats(float Damage, float DefaultDamage) : IWeaponStats;

/// <summary>Damage of one bullet at the end of its flight.</summary>
public sealed class MachineGunStats : WeaponStats;

/// <summary>Damage to the first target of a fully charged shot.</summary>
public sealed class SniperRifleStats : WeaponStats;

/// <summary>Damage of a fully charged rocket's blast.</summary>
public sealed class BazookaStats : WeaponStats;

/// <summary>Damage of one blob.</summary>
public sealed class BloblobberStats : WeaponStats;

/// <summary>Damage of a fully charged grenade's blast.</summary>
public sealed class GrenadeGunStats : WeaponStats;

/// <summary>Damage of one bullet.</summary>
public sealed class AutomaticRifleStats : WeaponStats;

/// <summary>Damage of one pellet.</summary>
public sealed class ShotGunStats : WeaponStats;
