using Overpaint.Game.Services.Analytics;

namespace Overpaint.Game.Meta.Loot;

/// <summary>A weapon as an upgradable item: its base damage and the ratings on its card.</summary>
public sealed class GunSO : ItemSO
{
    public required WeaponType WeaponType { get; init; }
    public int DefaultDamage { get; init; }
    public Strength Range { get; init; }
    public Strength Accuracy { get; init; }
    public SpeedAction SpeedAction { get; init; }
    public Speed Speed { get; init; }

    public string SpeedActionName => SpeedAction.ToString();

    public override void Upgrade()
    {
        base.Upgrade();
        Analitycs.WeaponUpgraded(WeaponType, Level);
    }
}
