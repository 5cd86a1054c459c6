using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Modes.Tutorial;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Content.Levels.Tutorial;

/// <summary>The tutorial's layer on the screen: the goal of the lesson, which stays in view wherever the player strays.</summary>
internal static class TutorialScreen
{
    /// <summary>The room between the move stick's label and the swim button.</summary>
    private const float GoalWidth = 640;

    public static TutorialUI Build(Node parent)
    {
        var screen = parent.Screen("Tutorial", Orders.Hud);
        Label Goal(string text)
        {
            // Low in the middle, clear of the kill feed and between the sticks: a long goal shrinks rather than
            // running into the swim button's key label.
            var label = screen.Label(text, 32).At(Anchor.Bottom, 0, 44).Sized(GoalWidth, 44);
            label.Enabled = false;
            return label;
        }

        var finger = screen.Box("Pad").At(Anchor.BottomLeft, 190, 250).Box("Finger");
        var shadow = finger.Icon(Symbols.Finger, 84, Theme.Ink.WithAlpha(0.3f));
        var icon = finger.Icon(Symbols.Finger, 84).At(-4, -14);
        finger.Hidden();

        return screen.Node.Add(
            new TutorialUI
            {
                MoveText = Goal("Follow the arrows"),
                FightText = Goal("Get close and pour paint on the bot"),
                SwimText = Goal("Dive into your paint and swim under the pipe"),
                FillTurretText = Goal("Keep the turret filled: it fights for you"),
                FillTowerText = Goal("Cross the bridge and drown the tower in your paint"),
                FingerTransform = finger,
                Finger = finger.Node.Add(
                    new Finger
                    {
                        FingerIconTransform = icon.Rect,
                        FingerShadowTransform = shadow.Rect,
                        Delay = 1.2f,
                    }
                ),
                InfinitSize = 52,
                InfinitSpeed = 0.5f,
            }
        );
    }

    /// <summary>Shows each lesson's goal for as long as its card stands.</summary>
    public static void Cue(TutorialController script)
    {
        // A walkway loaded without the match around it has no screen to cue, and its cards still work.
        void Follow(Hint hint, Action<TutorialUI> show, Action<TutorialUI> hide) =>
            hint.Switched += shown =>
            {
                if (script.TutorialUI is { } ui)
                    (shown ? show : hide)(ui);
            };

        Follow(script.MoveHint, ui => OverStick(ui).ShowMove(), ui => ui.HideMove());
        Follow(script.FightHint, ui => ui.ShowFight(), ui => ui.HideFight());
        Follow(script.SwimHint, ui => OverSwimButton(ui).ShowSwim(), ui => ui.HideSwim());
        Follow(script.FillTurretHint, ui => ui.ShowFillTurret(), ui => ui.HideFillTurret());
        Follow(script.FillTowerHint, ui => ui.ShowFillTower(), ui => ui.HideFillTower());
    }

    private static TutorialUI OverStick(TutorialUI ui) => MovePad(ui, Anchor.BottomLeft, 190, 140);

    /// <summary>
    /// The fingertip taps the swim button high on its right, so that the hand hangs over the button's lower right
    /// and stays above the key's name under the button, and clear of the goal's words to its left.
    /// </summary>
    private static TutorialUI OverSwimButton(TutorialUI ui) => MovePad(ui, Anchor.BottomRight, -236, 100);

    private static TutorialUI MovePad(TutorialUI ui, Vector2 corner, float x, float y)
    {
        ui.FingerTransform.Node.Parent!.Require<UiRect>().At(corner, x, y - ui.DefaultPosition.Y);
        return ui;
    }
}
