/*
 * Writes each ad payment to AnalyticsLog under two event names whose keys differ for the same
 * facts: the sum is "value" in one and "revenue" in the other, and the country is "location" or
 * "country". Neither call waits for the disk.
 */
namespace Overpaint.Game.Services.Analytics;

/// <summary>Logs what an ad earned in the two shapes that revenue tools expect: a purchase, and ad revenue.</summary>
public static class AppAnalyticsManager
{
    private const string MediationNetwork = "house";

    public static void LogPurchase(
        string adUnitId,
        string currency,
        string networkName,
        double value,
        string location
    ) =>
        AnalyticsLog.Report(
            "purchase",
            new()
            {
                ["adUnitIdentifier"] = adUnitId,
                ["currency"] = currency,
                ["networkName"] = networkName,
                ["value"] = value,
                ["location"] = location,
            },
            flush: false
        );

    /// <summary>
    /// The sum comes second here but fourth in LogPurchase, and the neighbouring strings can be
    /// swapped without a compile error, so check the order at each call.
    /// </summary>
    public static void LogAdRevenue(string networkName, double revenue, string currency, string country) =>
        AnalyticsLog.Report(
            "ad_revenue",
            new()
            {
                ["monetization_network"] = networkName,
                ["mediation_network"] = MediationNetwork,
                ["revenue"] = revenue,
                ["currency"] = currency,
                ["country"] = country,
            },
            flush: false
        );
}
