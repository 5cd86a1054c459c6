/*
 * Builds two covers for a wait and returns the component that runs each. Respawn leaves its canvas
 * on and hides the shade and the field one by one, while Loading deactivates its whole node.
 * Respawn needs a LevelSettings, so the settings panel has to be built before it.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Loading;
using Overpaint.Game.UI.Respawn;

namespace Overpaint.Content.Screens.Match;

/// <summary>The two screens that cover a wait: the respawn count after a death, and the loading screen.</summary>
internal static class WaitScreens
{
    /// <summary>
    /// Shared by the dial's box, disc and ring, so that the three keep the same outline.
    /// </summary>
    private const float DialSize = 210;

    public static RespawnField Respawn(Node parent, LevelSettings settings)
    {
        var screen = parent.Screen("Respawn", Orders.Hud + 5);
        var shade = screen.Picture(null, Theme.Ink.WithAlpha(0.42f)).Named("Shade").Stretch().FadesIn().Hidden();

        // Centred, its title stays clear of the clock above it on the widest window.
        var field = screen.Box("Kill field").At(0, 0).Sized(520, 360).Hidden();
        var title = field.Panel("Title", Theme.Leave).At(Anchor.Top, 0, -40).Sized(420, 74).Pops();
        title.Icon(Icons.Skull, 58).At(Anchor.Left, 44, 4).Turned(10);
        title.Label("PAINTED OUT!", 40).Stretch(84, 8, 20, 12);
        // Fits between its neighbours: 40 high around 74, it ends at 54, while the dial, 210 high
        // around -62, reaches up to 43.
        field.Label("BACK IN", 30, Theme.SoftText).At(0, 74).Sized(300, 40).FadesIn(0.1f);

        var dial = field.Box("Dial").At(0, -62).Sized(DialSize, DialSize).Pops(0.05f);
        dial.Icon(Decor.Disc, DialSize, Theme.Panel);
        // Begins as a full ring; the counter receives it as Circle.
        var circle = dial.Icon(Decor.Ring, DialSize, Theme.Main);
        (circle.FillFrom, circle.Fill) = (FillFrom.Clockwise, 1);
        // An inset of 30 on each side leaves a square of 150 inside the 210 dial.
        var digits = dial.Box("Digits").Stretch(30);

        // Both digits fill the same box and start hidden, so one can leave while the next arrives
        // in its place.
        var counter = dial.Node.Add(
            new RespawnCounter
            {
                Nums = [Digit(digits), Digit(digits)],
                Circle = circle,
                LevelSettings = settings,
                NoADDuration = 3,
                WithAdDuration = 5,
                ShowAdTime = 2,
            }
        );
        return screen.Node.Add(
            new RespawnField
            {
                Background = shade.Node,
                KillField = field.Node,
                Counter = counter,
            }
        );
    }

    public static LoadingField Loading(Node parent)
    {
        var screen = parent.Screen("Loading", Orders.Loading);
        screen.Picture(null, Palette.PanelLight).Stretch().Blocking();
        screen.Tiles(Decor.Pattern, Color.White.WithAlpha(0.07f));
        screen.Icon(Decor.Splat, 460, Palette.Blue.WithAlpha(0.85f)).At(Anchor.BottomLeft, 60, 40).Turned(30);
        screen.Icon(Decor.Splat, 380, Palette.Pink.WithAlpha(0.85f)).At(Anchor.TopRight, -50, -40).Turned(160);
        screen.Icon(Decor.Splat, 240, Palette.Lime.WithAlpha(0.85f)).At(Anchor.TopLeft, 110, -70).Turned(80);

        var spinner = screen.Box("Spinner").At(0, 40).Sized(150, 150);
        spinner.Icon(Decor.Disc, 150, Theme.Panel);
        // Only the wheel carries the rotator. The disc behind it and the drop on top are its
        // siblings, not its children, so they stay still.
        var wheel = spinner.Icon(Decor.Spinner, 132, Theme.Main);
        wheel.Node.Add<LoadRotator>();
        spinner.Icon(Icons.Drop, 62);

        // With no width and its pivot on the left, the text starts at a fixed point and runs to
        // the right, so its beginning stays put when its length changes.
        var text = screen.Label("加载中...", 40).Aligned(TextAlign.Left).Dock(Anchor.Centre, -78, -80).Sized(0, 56);
        text.Pivoted(Anchor.Left);
        screen.Node.SetActive(false);
        return screen.Node.Add(new LoadingField { Text = text, Canvas = screen });
    }

    private static CounterNum Digit(UiRect parent)
    {
        var holder = parent.Box("Digit").Stretch().Hidden();
        var text = holder.Label("", 120).Stretch();
        text.Outline = 0.14f;
        // Sits on the hidden holder, so showing or hiding that node takes the text with it.
        // Against a text size of 120, the scales come to 216 at the largest, wider than the dial,
        // and 36 at the smallest.
        return holder.Node.Add(
            new CounterNum
            {
                Text = text,
                ShowDuration = 0.3f,
                HideDuration = 0.35f,
                MaxScale = 1.8f,
                MinScale = 0.3f,
            }
        );
    }
}
