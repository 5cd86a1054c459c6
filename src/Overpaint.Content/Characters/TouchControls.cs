/*
 * Lays out the on-screen controls and gathers them into one PlayerInputData, which the player's
 * mover and swimmer read. Stick and SwimButton make the widgets, and Build adds key captions,
 * keyboard components that work the same joysticks and button, and hidden hints. The stick bases
 * come back through out parameters, because captions and hints hang on the base while the joystick
 * sits on the knob.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Content.Characters;

/// <summary>Builds the two sticks and the swim button, each labelled with the key that works it.</summary>
public static class TouchControls
{
    /// <summary>
    /// Offsets from a bottom corner of the screen. The move stick counts from the left, so its x is
    /// positive; the other two count from the right, so theirs are negative.
    /// </summary>
    public static readonly Vector2 MoveStickAt = new(125, 118);
    public static readonly Vector2 AimStickAt = new(-125, 118);
    public static readonly Vector2 SwimButtonAt = new(-268, 88);

    private const float StickSize = 132;
    private const float KnobSize = 62;
    private const float KnobTravel = 44;
    private const float ButtonSize = 78;
    private const float KeyHeight = 26;

    /// <summary>The touch fields stop short of the HUD along the top.</summary>
    private const float FieldHeight = 0.8f;

    public static PlayerInputData Build(Node parent)
    {
        var canvas = parent.Screen("Controls", Orders.Controls);
        var move = Stick(canvas, "Move", JoystickPivot.DownLeft, MoveStickAt, Symbols.Move, out var moveBase);
        var aim = Stick(canvas, "Aim", JoystickPivot.DownRight, AimStickAt, Symbols.Aim, out var aimBase);
        var swim = SwimButton(canvas);

        moveBase.KeyCap("W A S D", KeyHeight).At(Anchor.Bottom, 0, -22);
        aimBase.Icon(Symbols.MouseLeft, 36).At(Anchor.Bottom, -26, -22);
        aimBase.Label("Hold", 19).Sized(60, 26).At(Anchor.Bottom, 16, -22);
        swim.KeyCap("Space", KeyHeight).At(Anchor.Bottom, 0, -19);

        var node = canvas.Node;
        var mouse = node.Add(new FightKeyboard { Joystick = aim });
        node.Add(new MoveKeyboard { Joystick = move });
        node.Add(new SwimKeyboard { Button = swim });
        // Cast builds the controls before the player, so there is no Player to find yet and the
        // lookup waits in a Link callback.
        node.Scene.Link(() => mouse.Player = node.Scene.Find<Game.Characters.Players.Player>());

        return node.Add(
            new PlayerInputData
            {
                MoveJoystick = move,
                RotateJoystick = aim,
                SwimButton = swim,
                MoveHint = Hint(moveBase),
                RotateHint = Hint(aimBase),
                SwimHint = Hint(swim),
            }
        );
    }

    private static KorvJoystick Stick(
        Canvas canvas,
        string name,
        JoystickPivot corner,
        Vector2 at,
        Sprite symbol,
        out UiRect stickBase
    )
    {
        var field = canvas.Box(name + " field");
        // The anchors alone shape the touch field, since its size is zero: the left stick gets 0
        // to 0.5 of the screen's width and the right one 0.5 to 1. The fields meet in the middle
        // without overlapping.
        var left = corner == JoystickPivot.DownLeft ? 0 : 0.5f;
        (field.AnchorMin, field.AnchorMax, field.Size) = (new(left, 0), new(left + 0.5f, FieldHeight), Vector2.Zero);

        // Only sized here. Its corner and offset go to the JoyTest below, which also holds the
        // base's rectangle.
        stickBase = canvas.Box(name + " stick").Sized(StickSize, StickSize);
        Pad(stickBase, StickSize);
        var knob = stickBase.Icon(Decor.Knob, KnobSize, Color.White.WithAlpha(0.85f)).Named("Knob");
        knob.Icon(symbol, KnobSize * 0.62f, Theme.SoftText);

        // Made before its field, because the JoyTest needs a reference to it. The joystick lives
        // on the knob, a child of the base, so the base can be placed without disturbing the
        // knob's travel.
        var stick = knob.Node.Add(new KorvJoystick { MovementRange = KnobTravel });
        stick.JoystickField = field.Node.Add(
            new JoyTest
            {
                Joystick = stick,
                JoystickTransform = stickBase,
                JostickParent = canvas.Rect,
                Pivot = corner,
                PivotPosition = at,
            }
        );
        return stick;
    }

    private static KorvButton SwimButton(Canvas canvas)
    {
        var button = canvas
            .Box("Swim")
            .Sized(ButtonSize, ButtonSize)
            .At(Anchor.BottomRight, SwimButtonAt.X, SwimButtonAt.Y);
        // The visible parts go in a box of their own, which is what KorvButton receives as its
        // face. The key caption and the hint hang on the outer box, so they are not part of that
        // face.
        var face = button.Box("Face");
        Pad(face, ButtonSize);
        face.Icon(Symbols.Swim, ButtonSize * 0.62f);
        return button.Node.Add(new KorvButton { Face = face.Node });
    }

    private static void Pad(Widget parent, float size)
    {
        parent.Icon(Decor.Disc, size, Theme.Ink.WithAlpha(0.32f));
        parent.Icon(Decor.Ring, size, Color.White.WithAlpha(0.6f));
    }

    /// <summary>A bobbing arrow, for the tutorial to point the control out with.</summary>
    private static Node Hint(Widget control)
    {
        // The arrow is a child of the hint, and ControlHint is given only the arrow's rectangle.
        // The hint keeps its place above the control while the arrow moves.
        var hint = control.Box("Hint").At(Anchor.Top, 0, 38).Hidden().Pops();
        var arrow = hint.Icon(Symbols.Down, 52, Theme.Main);
        return hint.With(
            new ControlHint
            {
                ArrowTransform = arrow.Rect,
                Speed = 6,
                Amplitude = 9,
            }
        ).Node;
    }
}
