/*
 * Builds the tutorial's world-space cards, one for each lesson. The public methods choose a title,
 * an icon, a footnote and a callback that fills the row of keys, and all of them end in Sign,
 * which lays out the card and returns its Hint. TutorialWalkway hands those hints to the stage
 * script, and TutorialScreen listens to their Switched event to show the matching goal.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Content.Levels.Tutorial;

/// <summary>The cards that stand beside the walkway and name the keys for each lesson.</summary>
internal static class TutorialSigns
{
    /// <summary>World units to a canvas unit, at which a card looks as large as it would on the screen.</summary>
    private const float Scale = 0.052f;
    private const float KeySize = 46;

    public static Hint Move(Node root, Vector3 at) =>
        Sign(
            root,
            at,
            "RUN",
            Symbols.Move,
            "or drag the left stick",
            keys =>
            {
                // Each letter becomes a cap of its own, so the row reads W, A, S, D.
                foreach (var key in "WASD")
                    keys.KeyCap($"{key}", KeySize);
            }
        );

    public static Hint Fight(Node root, Vector3 at) => Shooting(root, at, "SPLAT THE BOT", Icons.Robot);

    public static Hint Swim(Node root, Vector3 at) =>
        Sign(
            root,
            at,
            "SWIM UNDER",
            Symbols.Swim,
            "while running in your paint",
            keys =>
            {
                keys.Label("Hold", 28);
                keys.KeyCap("SPACE", KeySize);
                keys.Label("+", 32);
                keys.KeyCap("W", KeySize);
            }
        );

    public static Hint FillTurret(Node root, Vector3 at) => Shooting(root, at, "FILL THE TURRET", Icons.Turret);

    public static Hint FillTower(Node root, Vector3 at) => Shooting(root, at, "BURST THE TOWER", Icons.Tower);

    /// <summary>
    /// The fight, turret and tower lessons share one control, so only the title and icon differ
    /// between their cards.
    /// </summary>
    private static Hint Shooting(Node root, Vector3 at, string title, Sprite icon) =>
        Sign(
            root,
            at,
            title,
            icon,
            "or drag the right stick",
            keys =>
            {
                keys.Label("Point and hold", 28);
                keys.Icon(Symbols.MouseLeft, 54);
            }
        );

    private static Hint Sign(
        Node root,
        Vector3 at,
        string title,
        Sprite icon,
        string footnote,
        Action<StackLayout> keys
    )
    {
        // The caller passes a point at floor height and the card is lifted 3 units from it: a
        // floor of 4.48 puts the node at 7.48.
        var node = root.Child($"Hint: {title}", at.AddY(3));
        var sign = node.Sign("Sign", Scale, onTop: true);
        var card = sign.Panel("Card").Sized(330, 176);

        var heading = card.Row("Heading").At(0, 50);
        heading.Icon(icon, 44);
        heading.Label(title, 30, Theme.Main);
        // The callback runs once, here, and fills the row between the heading at 50 and the
        // footnote at -52.
        keys(card.Row("Keys").At(0, -4));
        card.Label(footnote, 20, Theme.SoftText).At(0, -52);
        node.Add(new ClearOfControls { Card = card.Rect, Carrier = sign.Node });
        return node.Add<Hint>();
    }
}
