/*
 * Serves aims through static methods that forward to the instance whose OnCreate ran last, so
 * OnCreate must come before the first request. A request for the player yields the one shared aim
 * of its kind, while a request for a bot takes an item from that kind's pool, to be put back
 * through the matching Return method. The shotgun has a single aim and no pool, so its getter
 * takes no flag.
 */
using Overpaint.Game.Weapons.Launchers;
using Overpaint.Game.Weapons.ShotGuns;
using Overpaint.Game.Weapons.Snipers;

namespace Overpaint.Game.Weapons.Aiming;

/// <summary>Holds the player's aiming aids, one of each kind, and lends bots aims that draw nothing.</summary>
public sealed class WeaponAim : Component
{
    private static WeaponAim _current = null!;

    public required SniperRiflePlayerAim SniperRifleAim { get; init; }
    public required KorvanPool<SniperRifleBotAim> SniperRifleBotAimPool { get; init; }
    public required BazookaPlayerAim BazookaAim { get; init; }
    public required KorvanPool<BazookaBotAim> BazookaBotAimPool { get; init; }
    public required GrenadeGunPlayerAim GrenadeGunAim { get; init; }
    public required KorvanPool<GrenadeGunBotAim> GrenadeGunBotAimPool { get; init; }
    public required ShotGunAim ShotGunAim { get; init; }

    protected override void OnCreate()
    {
        _current = this;
        SniperRifleBotAimPool.GenerateItems(null, Node);
        BazookaBotAimPool.GenerateItems(null, Node);
        GrenadeGunBotAimPool.GenerateItems(null, Node);
    }

    public static ShotGunAim GetShotGunAim() => _current.ShotGunAim;

    public static SniperRifleAim GetRifleAim(bool isPlayer) =>
        isPlayer ? _current.SniperRifleAim : _current.SniperRifleBotAimPool.RequestItem();

    public static BazookaAim GetBazookaAim(bool isPlayer) =>
        isPlayer ? _current.BazookaAim : _current.BazookaBotAimPool.RequestItem();

    public static GrenadeGunAim GetGrenadeGunAim(bool isPlayer) =>
        isPlayer ? _current.GrenadeGunAim : _current.GrenadeGunBotAimPool.RequestItem();

    /// <summary>
    /// Takes the bot type, whereas GetRifleAim returns the type shared with the player's aim, so
    /// the borrower has to cast or match before it can hand the item back.
    /// </summary>
    public static void ReturnSniperRifleBotAim(SniperRifleBotAim aim) => _current.SniperRifleBotAimPool.ReturnItem(aim);

    public static void ReturnBazookaBotAim(BazookaBotAim aim) => _current.BazookaBotAimPool.ReturnItem(aim);

    public static void ReturnGrenadeGunBotAim(GrenadeGunBotAim aim) => _current.GrenadeGunBotAimPool.ReturnItem(aim);
}
