/*
 * Builds a hidden dialog with two mode cards and returns the GameModeField that runs it;
 * MainMenuScreen ties its OpenField to the play button. Each card is a GameModeButton with a lock
 * cover and an offline icon, made by Card. The number of cups the player owns comes from the
 * battle pass, which is looked up through a scene link and read afresh through a delegate.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The dialog behind the play button, with a card for each mode.</summary>
public static class ModePicker
{
    /// <summary>
    /// Serves both as the figure printed on the lock and as the threshold stored in CupsToUnlock.
    /// </summary>
    private const int RoyalBattleCups = 50;

    public static GameModeField Build(Node parent)
    {
        var screen = parent.Screen("Mode picker", Orders.Dialog);
        Game.Meta.BattlePass.PlayerBattlePass? cups = null;
        // The lambda given to CupCount below captures this variable, not its value, so it sees the
        // battle pass once the link has run. Until then, or if none is found, the count is 0.
        parent.Scene.Link(() => cups = parent.Scene.Root.GetBelow<Game.Meta.BattlePass.PlayerBattlePass>());
        screen.Shade();
        var panel = screen.Dialog("Modes", "PICK A MATCH", 820, 460).At(0, -14);
        // Cards are 356 wide and centred at -196 and 196, so they span -374 to -18 and 18 to 374:
        // a gap of 36 between them, inside the dialog's half width of 410.
        var brawl = Card(
            panel,
            "TEAM BRAWL",
            "Three teams of three.\nPaint the most floor!",
            Icons.Tower,
            Palette.Blue,
            -196,
            cups: 0,
            delay: 0
        );
        var royal = Card(
            panel,
            "ROYAL BATTLE",
            "Ten painters, one life.\nBe the last one standing!",
            Icons.Crown,
            Palette.Violet,
            196,
            RoyalBattleCups,
            delay: 0.08f
        );
        return screen
            .Hidden()
            .Node.Add(
                new GameModeField
                {
                    TemaBrawlButton = brawl.Button,
                    RoyalBatleButton = royal.Button,
                    CloseButton = panel.CloseButton(),
                    BattleRoyale = royal,
                    CupCount = () => cups?.CupCount ?? 0,
                }
            );
    }

    /// <summary>
    /// The holder keeps the button, lock cover and offline icon as siblings, so the covers can be
    /// shown or hidden without touching the button's face.
    /// </summary>
    private static GameModeButton Card(
        Picture panel,
        string title,
        string rule,
        Sprite icon,
        Color color,
        float x,
        int cups,
        float delay
    )
    {
        var holder = panel.Box($"{title} card").At(x, -20).Sized(356, 350);
        var button = holder.Button(title, color).Stretch();
        var face = button.Face();
        face.Icon(Decor.Splat, 230, color.Lighter(0.3f)).At(0, 62);
        face.Icon(icon, 150).At(0, 66);
        face.Label(title, 42).At(0, -58).Sized(320, 52);
        face.Label(rule, 23).At(0, -118).Sized(320, 62);

        // Added after the button so that it draws over it.
        var locked = holder.Picture(Plates.Rounded, Theme.Ink.WithAlpha(0.6f)).Named("Locked").Stretch();
        locked.Icon(Icons.Lock, 110).At(0, 96);
        locked.Icon(Icons.Cup, 54).At(-36, 10);
        var offline = holder.Icon(Symbols.Offline, 72).At(Anchor.TopRight, -50, -50).Hidden();
        var mode = holder.Node.Add(
            new GameModeButton
            {
                Button = button,
                LockedField = locked.Node,
                ConnectionField = offline.Node,
                CupsToUnlockText = locked.Label($"{cups}", 44, Theme.Main).At(26, 10),
                CupsToUnlock = cups,
            }
        );
        // Sets the state before any cup count is known: 0 cups leaves the brawl card open, 50
        // starts the royal card locked.
        mode.SetIsLocked(cups > 0);
        holder.With(
            new ModeButtonAnimator
            {
                Button = mode,
                Delay = delay,
                AnimationSpeed = 3.5f,
            }
        );
        return mode;
    }
}
