/*
 * Turns calls from the menus, the loot and the ads into named events with key-value fields, which
 * Send and SendNow pass to AnalyticsLog. The button events and the ends of ads also draw on
 * YLevel, so they describe the last match to start, and hold zeros before the first. Ads that were
 * not canceled, and ad revenue, go to Tunewell as well, with that match's level count. Event names
 * and keys are the format of the log, so respelling one splits its data in two.
 */
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Services.TW;
using Parameter = (string Key, object? Value);

namespace Overpaint.Game.Services.Analytics;

/// <summary>The events of the menus, the loot and the ads.</summary>
public static partial class Analitycs
{
    public static void NextButtonPressed() => Send("next_button_pressed", LevelFields);

    public static void ShopButtonPressed() => Send("shop_button_pressed", LevelFields);

    public static void BattleButtonPressed() => Send("battle_button_pressed", LevelFields);

    public static void TutorialEvent(string step)
    {
        Log.Info($"!!!  tutorial_step:  {step}");
        Send("main_menu_tutorial", ("step", step));
    }

    /// <summary>
    /// The level is folded into the reason: level 5 is sent as "after_5_level".
    /// </summary>
    public static void OnRateAs(int result, int level) =>
        Send("rate_us", ("show_reason", $"after_{level}_level"), ("rate_result", result));

    /// <summary>
    /// Waits for the disk, unlike the loot box and upgrade events below, which may sit in the
    /// system's cache for a while.
    /// </summary>
    public static void SkinUnlocked(string type, string name, string rarity, string unlockType) =>
        SendNow(
            "skin_unlock",
            ("skin_type", type),
            ("skin_name", name),
            ("skin_rarity", rarity),
            ("unlock_type", unlockType)
        );

    public static void LootBoxUnlocked(string reason, string placement)
    {
        Log.Info($"{reason}  {placement}");
        Send("loot_box_unlocked", ("reason", reason), ("placement", placement));
    }

    public static void HeroWayConversionEvent(string reason) => SendHeroWay("hero_way_conversion", "reason", reason);

    public static void HeroWayItemGetterEvent(string count) => SendHeroWay("hero_way_item_getter", "count", count);

    public static void HeroWayItemUnlockEvent(string count) => SendHeroWay("hero_way_item_unlock", "count", count);

    public static void WeaponUnlocked(WeaponType weapon) => Send("weapon_unlocked", ("weapon_name", weapon.ToString()));

    public static void PlayerUpgraded(int playerLevel) => Send("player_upgraded", ("player_level", playerLevel));

    public static void WeaponUpgraded(WeaponType weapon, int weaponLevel) =>
        Send("weapon_upgraded", ("weapon_name", weapon.ToString()), ("weapon_level", weaponLevel));

    public static void LootboxesOpennedCount(int lootboxCount) =>
        Send("lootbox_openned", ("lootbox_openned", lootboxCount));

    /// <summary>
    /// The flag is logged as a word that depends on the event: true is "success" here but "start"
    /// in VideoAdsStarted, and false is "not_available" here but "cancel" there.
    /// </summary>
    public static void VideoAdsAvailable(string adType, bool result, bool connection, string placement) =>
        SendNow("video_ads_available", AdFields(adType, placement, result ? "success" : "not_available", connection));

    public static void VideoAdsStarted(string adType, bool result, bool connection, string placement) =>
        SendNow("video_ads_started", AdFields(adType, placement, result ? "start" : "cancel", connection));

    /// <summary>
    /// SendAdEnd runs first and throws on an undefined AdEndState, so such a value does not reach
    /// Tunewell. A clicked ad counts there as a watched one.
    /// </summary>
    public static void VideoAdsWatch(string adType, AdEndState result, bool connection, string placement)
    {
        SendAdEnd(adType, result, connection, placement);
        if (result != AdEndState.Canceled)
            Tunewell.InterstitialWatched(YLevel.LevelCount);
    }

    /// <summary>
    /// Shares the event name "video_ads_watch" with VideoAdsWatch, so in the log adType has to tell
    /// the two apart; Tunewell gets a call of its own for each.
    /// </summary>
    public static void RewardAdsWatch(string adType, AdEndState result, bool connection, string placement)
    {
        SendAdEnd(adType, result, connection, placement);
        if (result != AdEndState.Canceled)
            Tunewell.RewardedWathed(YLevel.LevelCount);
    }

    public static void AdRevenuePaid(
        double revenue,
        string adUnitIdentifier,
        string currency,
        string networkName,
        string country,
        string adType
    )
    {
        // One payment leaves two entries in the log, "purchase" and "ad_revenue", so a total must
        // add up just one of them.
        AppAnalyticsManager.LogPurchase(adUnitIdentifier, currency, networkName, revenue, country);
        AppAnalyticsManager.LogAdRevenue(networkName, revenue, currency, country);
        Tunewell.AdRevenuePaid(revenue, YLevel.LevelCount);
    }

    public static void SendGameDifficulty() => SendNow("game_difficulty", ("difficulty", "Hard"));

    public static void SendOpenGlVersion(string version) => SendNow("open_gl", ("version", version));

    private static void SendHeroWay(string name, string key, string value)
    {
        Log.Info($"{name}:  {value}");
        Send(name, (key, value));
    }

    private static void SendAdEnd(string adType, AdEndState result, bool connection, string placement)
    {
        var text = result switch
        {
            AdEndState.Watched => "watched",
            AdEndState.Clicked => "clicked",
            AdEndState.Canceled => "canceled",
            _ => throw new ArgumentException($"Invalid result type: {result}"),
        };
        // Counters leaves out the level name that Fields would add. The two lists must share no
        // key, because ToDictionary throws on a repeated one.
        SendNow("video_ads_watch", [.. AdFields(adType, placement, text, connection), .. YLevel.Counters]);
    }

    /// <summary>
    /// Takes placement and result ahead of connection, an order unlike that of the public methods;
    /// both are strings, so swapping them would still compile.
    /// </summary>
    private static Parameter[] AdFields(string adType, string placement, string result, bool connection) =>
        [("ad_type", adType), ("placement", placement), ("result", result), ("connection", connection)];
}
