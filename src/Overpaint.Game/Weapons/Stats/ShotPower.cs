namespace Overpaint.Game.Weapons.Stats;

/// <summary>How damage and width grow with the charge of a rocket, a grenade or a sniper shot.</summary>
public sealed class ShotPower
{
    // Any aim at all gives this charge at once; nothing builds it up further.
    private const float AimedCharge = 0.8f;

    private float _minDamage;
    private float _maxDamage;
    private float _defaultDamage;
    private float _charge;
    private float _currentRadius;

    /// <summary>The share of the damage that an uncharged shot deals.</summary>
    public required float MinDamageFactor { get; init; }

    public required float MinRadius { get; init; }
    public required float MaxRadius { get; init; }

    public float Radius => _currentRadius;
    public float Damage => Scalar.Lerp(_minDamage, _maxDamage, _charge);
    public float DefaultDamage => Scalar.Lerp(_defaultDamage * MinDamageFactor, _defaultDamage, _charge);

    public void SetStats(IWeaponStats stats)
    {
        _minDamage = stats.Damage * MinDamageFactor;
        _maxDamage = stats.Damage;
        _defaultDamage = stats.DefaultDamage;
    }

    public void Charge()
    {
        _charge = AimedCharge;
        _currentRadius = Scalar.Lerp(MinRadius, MaxRadius, AimedCharge);
    }

    /// <summary>Drops the damage to its least, and leaves the radius.</summary>
    public void Discharge() => _charge = 0;

    public void Narrow() => _currentRadius = MinRadius;
}
