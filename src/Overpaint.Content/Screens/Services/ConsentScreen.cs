/*
 * Builds a hidden consent panel and returns its node, which ServicesSetup hands to the AdManager
 * as its GdprField. The text depends on whether the settings let the game go online, and the
 * policy links appear only when there are policies to open. Accepting runs the caller's callback;
 * nothing here hides the panel.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.Services;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Content.Screens.Services;

/// <summary>The panel that a new player accepts once, before the game loads.</summary>
public static class ConsentScreen
{
    private const string Offline =
        "Overpaint keeps your progress and a log of your matches on this computer. Nothing is sent anywhere.";
    private const string Online =
        "Overpaint keeps your progress on this computer, and goes online for the time, your country or to report how it is played.";

    public static Node Build(Node parent, Action onAccept)
    {
        var screen = parent.Screen("Consent", Orders.Advert).Hidden();

        // Along the bottom, so that the logo above it is the first thing a new player sees.
        var panel = screen
            .Panel("Panel")
            .Dock(Anchor.Bottom, 0, 22)
            .Sized(940, Links.HasPolicy ? 200 : 160)
            .SlidesFrom(0, -120);
        panel.Icon(Icons.Robot, 104).At(Anchor.Left, 80, 4).Turned(8);
        // The text runs from 152 to 652, and the accept button starts at 940 - 30 - 236 = 674, so
        // widening either one soon makes them meet.
        var text = panel.Label(GoesOnline ? Online : Offline, 25).Wrapped().Aligned(TextAlign.Left);
        text.Dock(Anchor.TopLeft, 152, -22).Sized(500, 108);

        // The same condition makes the panel 200 high instead of 160, which gives this bottom row
        // its room.
        if (Links.HasPolicy)
        {
            Link(panel, "Privacy", "PRIVACY POLICY", 152).OnClick(GDPRWindow.OpenPrivacyPolicy);
            Link(panel, "Terms", "TERMS OF USE", 376).OnClick(GDPRWindow.OpenTerms);
        }
        panel.Button("Accept", "ACCEPT", Theme.Main, 38).Dock(Anchor.Right, -30, 2).Sized(236, 88).OnClick(onAccept);
        return screen.Node;
    }

    /// <summary>
    /// The negation covers the whole pattern, so a single address that differs from it is enough to
    /// choose the Online text. A null Services does not match the pattern either, and also gives
    /// Online.
    /// </summary>
    private static bool GoesOnline => AppSettings.Current.Services is not { TimeUrl: "", CountryUrl: "", EventUrl: "" };

    private static Button Link(Widget panel, string name, string caption, float x) =>
        panel.Button(name, caption, Theme.Plain, 20).Dock(Anchor.BottomLeft, x, 20).Sized(210, 50);
}
