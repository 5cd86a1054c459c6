/*
 * Builds the ad node: a HouseAds source, an AdManager that uses it, and two hidden screens. The
 * source and the manager are made before the screens' contents, because the buttons bind straight
 * to their methods. The consent panel answers to the manager, while the tip card answers to the
 * source. Both components live on the ad node itself, outside the screens they control, so hiding
 * a screen does not switch them off.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Content.Screens.Boot;

/// <summary>The ad manager with its two screens: the consent panel and the tip card.</summary>
public static class AdScreens
{
    /// <summary>
    /// Five minutes, handed to the manager as its ShowFrequency.
    /// </summary>
    private const float SecondsBetweenInterstitials = 300;

    /// <summary>
    /// Passed whole to HouseAdCard, which is also given the label to write into. The label is 470
    /// by 190 at size 36 and wraps, so a much longer tip may not fit.
    /// </summary>
    private static readonly string[] Tips =
    [
        "Swim in your own paint to heal. Nobody can hit you down there.",
        "When the clock runs out, the team with the most floor wins.",
        "Paint a turret and it fights for you until it runs dry.",
        "Your own paint refills your tower. Lose it and you are out.",
        "Low walls are no obstacle: paint a path and swim under them.",
    ];

    public static void Build(Node root)
    {
        var node = root.Child("Ads");
        var ads = node.Add<HouseAds>();
        // The canvas is created before the manager because the manager needs its node as
        // GdprField; the contents are added later by ConsentPanel, which needs the manager in
        // turn.
        var consent = node.Screen("Consent", Orders.Dialog);
        var manager = node.Add(
            new AdManager
            {
                Source = ads,
                GdprField = consent.Node,
                ShowFrequency = SecondsBetweenInterstitials,
            }
        );
        ConsentPanel(consent, manager);
        Card(node, ads);
    }

    private static void ConsentPanel(Engine.UI.Canvas screen, AdManager manager)
    {
        var panel = screen.Panel("Consent").Dock(Anchor.Bottom, 0, 22).Sized(760, 220).SlidesFrom(0, -120);
        panel
            .Label("Overpaint keeps a record of how you play, and now and then shows a card between matches.", 26)
            .Wrapped()
            .Dock(Anchor.Top, 0, -24)
            .Sized(680, 84);
        panel
            .Button("Accept", "ACCEPT", Theme.Main, 36)
            .Dock(Anchor.Bottom, 0, 24)
            .Sized(260, 76)
            .OnClick(manager.UserAcceptedGDPR);
        // PolicyUrl alone decides both links: when it is empty, neither PRIVACY nor TERMS is built
        // and only ACCEPT remains.
        if (AppSettings.Current.Services.PolicyUrl != "")
        {
            panel
                .Button("Privacy", "PRIVACY", Theme.Plain, 22)
                .Dock(Anchor.BottomLeft, 36, 34)
                .Sized(170, 54)
                .OnClick(GDPRWindow.OpenPrivacyPolicy);
            panel
                .Button("Terms", "TERMS", Theme.Plain, 22)
                .Dock(Anchor.BottomRight, -36, 34)
                .Sized(170, 54)
                .OnClick(GDPRWindow.OpenTerms);
        }
        // Hidden once it is complete; the manager holds the node through GdprField.
        screen.Hidden();
    }

    private static void Card(Node parent, HouseAds ads)
    {
        var screen = parent.Screen("Tip card", Orders.Advert);
        // Added before the dialog so that the painted wall lies behind it.
        Backdrop.Wall(screen);
        var panel = screen.Dialog("Tip", "DID YOU KNOW?", 760, 380);
        panel.Icon(Icons.Robot, 170).At(Anchor.Left, 130, 30);
        var tip = panel.Label("", 36).Wrapped().At(100, 30).Sized(470, 190);
        // Shares the bottom centre of the dialog with the CONTINUE button, so only one of the two
        // should be visible at a time. HouseAdCard receives both nodes for that purpose.
        var waiting = panel.Box("Waiting").Dock(Anchor.Bottom, 0, 30).Sized(260, 70);
        waiting.Label("REWARD IN", 30, Theme.SoftText).At(-30, 0);
        var next = panel
            .Button("Continue", "CONTINUE", Theme.Main)
            .Dock(Anchor.Bottom, 0, 28)
            .Sized(280, 76)
            .OnClick(ads.Close);
        // Ends in the same Close call as CONTINUE, so the source sees no difference between the
        // two ways out.
        panel.CloseButton().OnClick(ads.Close);
        parent.Add(
            new HouseAdCard
            {
                Ads = ads,
                Card = screen.Hidden().Node,
                Tip = tip,
                Tips = Tips,
                Waiting = waiting.Node,
                Countdown = waiting.Label("5", 44, Theme.Main).At(80, 0),
                Continue = next.Node,
            }
        );
    }
}
