/*
 * Paints two decorations onto a canvas that the caller owns: a full wall of colour with splats,
 * and the game's name in loose letters over three splats. Children added later lie on top, so Wall
 * belongs before a screen's other contents, as the tip card does it.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;

namespace Overpaint.Content.Screens.Boot;

/// <summary>The painted wall and the logo of the boot screen.</summary>
public static class Backdrop
{
    public static void Wall(Canvas screen)
    {
        // The stretched base also blocks input, so screens underneath get no clicks.
        screen.Picture(null, Palette.PanelLight).Stretch().Blocking();
        screen.Tiles(Decor.Pattern, Color.White.WithAlpha(0.06f));
        screen.Icon(Decor.Splat, 520, Palette.Blue).At(Anchor.BottomLeft, 40, 30).Turned(20);
        screen.Icon(Decor.Splat, 300, Palette.Amber).At(Anchor.TopLeft, 60, -20).Turned(130);
        screen.Icon(Decor.Splat, 480, Palette.Lime).At(Anchor.TopRight, -30, -30).Turned(70);
        screen.Icon(Decor.Splat, 320, Palette.Pink).At(Anchor.BottomRight, -70, 10).Turned(210);
    }

    public static UiRect Logo(Canvas screen)
    {
        const string Word = "OVERPAINT";
        const float LetterSize = 128;
        // Horizontal centre of each letter, nine for nine letters. A longer word without more
        // offsets would fail on the index.
        ReadOnlySpan<float> offsets = [-308, -220, -144, -70, 8, 88, 152, 218, 300];

        var logo = screen.Box("Logo").Sized(760, 200);
        logo.Icon(Decor.EdgedSplat, 330, Palette.Blue).At(-230, 10).Turned(15).Pops(0.05f);
        logo.Icon(Decor.EdgedSplat, 320, Palette.Lime).At(240, 0).Turned(100).Pops(0.15f);
        logo.Icon(Decor.EdgedSplat, 400, Palette.Pink).Turned(50).Pops();
        for (var i = 0; i < Word.Length; i++)
        {
            // Even letters go up 5 and turn by 4, odd ones the opposite way, so neighbours always
            // lean apart.
            var lean = i % 2 == 0 ? 1 : -1;
            var color = i < "OVER".Length ? Color.White : Palette.MainButton;
            // The value passed to Pops rises by 0.04 a letter, from 0.2 for the first to 0.52 for
            // the ninth, above the values given to the splats.
            logo.Label($"{Word[i]}", LetterSize, color)
                .At(offsets[i], 5 * lean)
                .Turned(4 * lean)
                .Pops(0.2f + 0.04f * i);
        }
        return logo;
    }
}
