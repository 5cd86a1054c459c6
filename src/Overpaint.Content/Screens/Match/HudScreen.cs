using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hud;

namespace Overpaint.Content.Screens.Match;

/// <summary>The layer over play: the share bar and clock at the top, the last ten seconds, and the players left.</summary>
internal static class HudScreen
{
    private const float BarWidth = 430;
    private const float BarHeight = 30;
    private const float DigitSize = 140;

    public static Canvas Build(Node parent)
    {
        var screen = parent.Screen("HUD", Orders.Hud);
        ShareBar(screen);
        screen.Node.Add(PlayersLeft(screen));
        return screen;
    }

    private static UIController ShareBar(Canvas screen)
    {
        var holder = screen.Box("Share bar").Dock(Anchor.Top, 0, -10).Sized(BarWidth + 150, 96).Hidden();
        var tray = holder.Panel("Tray").Dock(Anchor.Top).Sized(BarWidth + 24, BarHeight + 22);
        var well = tray.Well("Shares").Stretch(12, 11, 12, 11);

        // The first team lies on top, so it is built last.
        var teams = new Picture[ProgressBar.TeamCount];
        for (var i = ProgressBar.TeamCount - 1; i >= 0; i--)
        {
            var share = well.Filling(Palette.Teams[i]).Named($"Team {i + 1}");
            (share.FillFrom, share.Fill) = (FillFrom.Left, 0);
            teams[i] = share;
        }
        well.Picture(Plates.Pill, Color.White.WithAlpha(0.28f)).Named("Gloss").Stretch(8, 3, 8, BarHeight * 0.55f);

        var clock = holder.Panel("Clock", Theme.LightPanel).Dock(Anchor.Top, 0, -BarHeight - 14).Sized(112, 44);
        clock.Icon(Icons.Clock, 28).At(Anchor.Left, 22, 2);
        var timer = clock.Label("2:00", 28).Aligned(TextAlign.Left).Stretch(40, 5, 8, 7);

        // The last ten seconds' digits hang between the clock and the player, who stands in the middle of the screen
        // and must stay in sight for the final fight.
        var countDown = screen.Box("Count down").At(0, 143).Sized(DigitSize, DigitSize);
        return holder.Node.Add(
            new UIController
            {
                ProgressBarObject = holder.Node,
                ProgressBar = holder.Node.Add(
                    new ProgressBar
                    {
                        Teams = teams,
                        Timer = timer,
                        CountDown = countDown.Node.Add(new CountDown { Nums = [Digit(countDown), Digit(countDown)] }),
                    }
                ),
            }
        );
    }

    private static CDnum Digit(UiRect parent)
    {
        var holder = parent.Box("Digit").Stretch().Scaled(0);
        var text = holder.Label("", DigitSize).Stretch();
        text.Outline = 0.16f;
        return holder.Node.Add(
            new CDnum
            {
                Text = text,
                TextColor = Color.White,
                Scale = 1,
                MaxScale = 2.2f,
            }
        );
    }

    private static AliveCounter PlayersLeft(Canvas screen)
    {
        var plate = screen.Panel("Players left").Dock(Anchor.Top, 0, -12).Sized(330, 58).Hidden();
        plate.Icon(Icons.Skull, 40).At(Anchor.Left, 34, 2);
        var text = plate.Label("PLAYERS LEFT: 10", 32).Stretch(62, 8, 16, 10);
        return new AliveCounter { CountText = text, Plate = plate.Node };
    }

    /// <summary>Points at the player's tower from the edge while it is attacked out of sight.</summary>
    public static WarningArrow Arrow(Canvas screen)
    {
        // The holder's middle stays 40 from the screen's edges, and the arrow points out past it toward the tower, so
        // the disc and the arrow's tip reach no further than that from the middle and are never cut off.
        var holder = screen.Group("Tower warning").Sized(80, 80);
        (holder.BlocksPointer, holder.Interactable) = (false, false);
        var arrow = holder.Box("Arrow").Stretch();
        arrow.Icon(Symbols.Down, 28, Theme.Leave).At(0, -26);
        holder.Icon(Decor.Disc, 52, Theme.Leave);
        holder.Icon(Decor.Ring, 52, Color.White);
        holder.Icon(Icons.Tower, 34);
        return holder.Node.Add(
            new WarningArrow
            {
                CanvasTransform = screen.Rect,
                RectTransform = holder.Rect,
                ArrowTransform = arrow.Node,
                CanvasGroup = holder,
                ShowOffset = 30,
            }
        );
    }
}
