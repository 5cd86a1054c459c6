/*
 * Creates the house adverts and the consent panel and joins them in an AdManager, all under one
 * "Ads" node. HouseAds comes first, because its screen is built beneath its node and the manager
 * takes it as Source.
 */
using Overpaint.Content.Tuning;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.Ads;
using Overpaint.Game.Services.TW;

namespace Overpaint.Content.Screens.Services;

/// <summary>The boot scene's services, which go on to outlive it: ads, consent and the event SDK's pop-up.</summary>
public static class ServicesSetup
{
    public static void Build(Node root)
    {
        var node = root.Child("Ads");
        var house = node.Child("House").Add(new HouseAds());
        HouseAdScreen.Build(house);
        // The accept callback reads AdManager.Ad when the button is pressed, not here, where the
        // manager is still being built.
        node.Add(
            new AdManager
            {
                Source = house,
                GdprField = ConsentScreen.Build(node, () => AdManager.Ad.UserAcceptedGDPR()),
                ShowFrequency = AdTuning.SecondsBetweenInterstitials,
                IsADEnable = AppSettings.Current.Ads.Enabled,
            }
        );

        if (TWSettingsSO.DebugMode)
            EventLogScreen.Build(root);
    }
}
