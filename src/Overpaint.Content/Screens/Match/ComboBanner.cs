/*
 * Builds the multi-kill banner on a given canvas and returns the Combo component that runs it. Two
 * splashes, the words and a row of skull pictures are laid out first, then an entrance clip is
 * written against their node names, and finally Combo receives them all together with the clip's
 * player. The skull pictures are one array, shared by Combo and SkullAppear.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Animation;
using Overpaint.Engine.Audio;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Combos;

namespace Overpaint.Content.Screens.Match;

/// <summary>The multi-kill banner: two splashes, two words and a cluster of skulls, built large and scaled down.</summary>
internal static class ComboBanner
{
    /// <summary>
    /// The 900 by 420 layout comes out at 378 by about 176 on the canvas; positions and sizes below
    /// are in the unscaled units.
    /// </summary>
    private const float Scale = 0.42f;
    private const float TextWidth = 560;
    private const float TextHeight = 158;
    private const float WordSize = 132;
    private const int SkullSlots = 5;
    private const float SkullSize = 42;

    // The banner's graphics are whitened to fade, so the splashes carry their colour in the sprite itself.
    private static readonly Sprite YellowSplash = Splash("Banner splash", Theme.Main);
    private static readonly Sprite PinkSplash = Splash("Banner splash behind", Palette.Pink);
    private static readonly Sample Click = new(
        "Skull",
        0.09f,
        s => s.Tone(0, 0.07f, 1100, 640).Noise(0, 0.02f, 3000, 3000, 0.12f)
    );

    public static Combo Build(Canvas screen)
    {
        var banner = screen.Box("Multi-kill banner").At(Anchor.Right, -260, 60).Sized(900, 420).Scaled(Scale);
        var back = banner.Icon(PinkSplash, 520).Named("Splash 2").At(60, -10).Turned(-24);
        var front = banner.Icon(YellowSplash, 470).Named("Splash 1").At(40, 10).Turned(12);

        var skulls = banner.Box("Skulls").At(-330, 0);
        var slots = new Picture[SkullSlots];
        for (var i = 0; i < SkullSlots; i++)
        {
            slots[i] = skulls.Icon(Icons.Skull, SkullSize).Named($"Skull {i + 1}");
            slots[i].Node.Add(new Speaker { Clip = Click, Volume = 0.5f });
        }

        // Pivoted at its top, the count hangs from 149 down to -9 and grows downward from that
        // edge as it scales.
        var count = Word(banner, "Count text").Pivoted(Anchor.Top).At(60, 149);
        var kill = Word(banner, "Kill text").At(60, -70);
        var godLike = Word(banner, "Crowning text").At(60, -190).Sized(TextWidth, 90);

        // Declared ahead of the clip because the clip's event calls it, while Combo itself needs
        // the clip's player. It is assigned before Build returns, so it must not be played
        // earlier.
        Combo? combo = null;
        // Parts enter in turn, at 0, 0.05, 0.08 and 0.14, each overshooting before it settles at
        // 1. The last settles at 0.4, so the shake at 0.42 starts on a banner at rest.
        var appear = new Clip(Combo.AppearClip)
            .Scale(back.Node.Name, (0, 0), (0.16f, 1.15f, Pace.Brake), (0.3f, 1))
            .Scale(front.Node.Name, (0, 0), (0.05f, 0), (0.2f, 1.2f, Pace.Brake), (0.34f, 1))
            .Scale(count.Node.Name, (0, 0), (0.08f, 0), (0.22f, 1.25f, Pace.Brake), (0.34f, 1))
            .Scale(kill.Node.Name, (0, 0), (0.14f, 0), (0.28f, 1.25f, Pace.Brake), (0.4f, 1))
            .Event(0.42f, () => combo!.SkullShake());

        combo = banner.Node.Add(
            new Combo
            {
                SkullAppear = skulls.Node.Add(
                    new SkullAppear
                    {
                        SkullsType = [Icons.Skull, Icons.GoldSkull, Icons.RedSkull],
                        SkullImages = slots,
                        Speed = 4,
                        ShakeSpeed = 2.4f,
                    }
                ),
                SpeedToHide = 0.34f,
                StartTimePartToHide = 0.3f,
                FinishTimePartToHide = 0.04f,
                Splash1 = front,
                Splash2 = back,
                Skulls = slots,
                CountKillT = count,
                KillT = kill,
                GodLikeT = godLike,
                Animation = banner.Node.Add(new ClipPlayer(appear)),
            }
        );
        return combo;
    }

    /// <summary>
    /// Starts blank at the common size; the crowning word then overrides its height with 90.
    /// </summary>
    private static Label Word(Widget banner, string name)
    {
        var word = banner.Label("", WordSize).Named(name).Sized(TextWidth, TextHeight);
        word.Outline = 0.18f;
        return word;
    }

    private static Sprite Splash(string name, Color color) =>
        Pen.Icon(name, pen => pen.Solid(Decor.SplatFigure, color, 2.6f).Shine(Figure.Circle(24, 24, 4), 0.55f));
}
