/*
 * Builds the advert card under the HouseAds node, hidden, and adds a HouseAdCard that drives it.
 * The picture, title and text start empty, since the tips are handed to that component rather than
 * laid out here. The ways out all call HouseAds.Close, so closing has one path whichever button is
 * pressed.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Content.Tuning;
using Overpaint.Engine.UI;
using Overpaint.Game.Services.Ads;

namespace Overpaint.Content.Screens.Services;

/// <summary>The full-screen card that stands where an advert would: a big picture, a tip and one way on.</summary>
public static class HouseAdScreen
{
    /// <summary>
    /// The 440-wide splat centred here spans -550 to -110, and the 600-wide tip panel centred at
    /// TextX spans -70 to 530, which leaves 40 between picture and text.
    /// </summary>
    private const float PictureX = -330;
    private const float TextX = 230;
    private const float ButtonY = -190;

    public static void Build(HouseAds ads)
    {
        var screen = ads.Node.Screen("House ad", Orders.Advert).Hidden();
        // Blocking keeps clicks on the card from reaching the screens beneath it.
        var card = screen.Picture(null, Theme.Panel).Stretch().Blocking().FadesIn();
        card.Tiles(Decor.Pattern, Color.White.WithAlpha(0.05f));

        var rays = card.Icon(Decor.Rays, 760, Color.White.WithAlpha(0.16f)).At(PictureX, 0);
        var splat = card.Icon(Decor.EdgedSplat, 440).At(PictureX, 0).Pops();
        // A child of the splat, so it moves and scales with it; its own pop starts 0.1 later.
        var icon = splat.Icon(null, 220).Turned(6).Pops(0.1f);

        var panel = card.Dialog("Tip", "PAINTER'S TIP", 600, 310).At(TextX, 50);
        var title = panel.Label("", 56, Theme.Main).At(0, 50).Sized(540, 70);
        var text = panel.Label("", 29).Wrapped().At(0, -52).Sized(510, 130);

        // The countdown and the continue and claim buttons share one spot, (230, -190), and would
        // overlap if shown together. HouseAdCard therefore receives the nodes of all three.
        var countdown = card.Bar("Countdown", Theme.Confirm, out var fill).At(TextX, ButtonY).Sized(400, 58);
        var seconds = countdown.Label("", 28);
        var onward = card.Button("Continue", "CONTINUE", Theme.Main, 36).At(TextX, ButtonY).Sized(320, 88).Pops();
        var claim = card.Button("Claim", "CLAIM", Theme.Main, 36, Symbols.Check)
            .At(TextX, ButtonY)
            .Sized(320, 88)
            .Pops();
        onward.OnClick(ads.Close);
        claim.OnClick(ads.Close);
        card.CloseButton("Close ad").Dock(Anchor.TopRight, -20, -18).OnClick(ads.Close);

        ads.Node.Add(
            new HouseAdCard
            {
                Ads = ads,
                Tips = AdTuning.Tips,
                Field = screen.Node,
                Rays = rays.Node,
                Splat = splat,
                Icon = icon,
                Title = title,
                Text = text,
                Countdown = countdown.Node,
                CountdownFill = fill,
                CountdownText = seconds,
                ContinueButton = onward.Node,
                ClaimButton = claim.Node,
            }
        );
    }
}
