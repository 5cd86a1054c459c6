/*
 * Feeds keys, the pointer, touches and window sizes into one running match and checks that they
 * all arrive in the same PlayerInputData. Play enters the match once and passes its controls
 * through four checks in turn, so each check has to let go of whatever it pressed before the next
 * begins. Input takes effect as the driver steps, which is why steps stand between a press and
 * what is expected of it. Resize comes last, after the touches at fixed pixel positions.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Controls;

namespace Playtest.Scenarios;

/// <summary>Fingers, keys and the mouse on the same two sticks and one button.</summary>
internal static class SkirmishControls
{
    public static void Play(Driver driver)
    {
        var pilot = Skirmish.Enter(driver);
        var controls = driver.Find<PlayerInputData>();
        Keys(driver, pilot, controls);
        Pointer(driver, pilot, controls);
        Fingers(driver, controls);
        Resize(driver, controls);
    }

    private static void Keys(Driver driver, Autopilot pilot, PlayerInputData controls)
    {
        // Letters and arrows are mixed to try both sets in four presses. Each pair of opposite
        // ways brings the player back to about where it started. The expected ways are the
        // world's, in which W leads left and D forward.
        foreach (
            var (key, way) in new[]
            {
                (Key.W, Vector3.Left),
                (Key.Down, Vector3.Right),
                (Key.D, Vector3.Forward),
                (Key.Left, Vector3.Back),
            }
        )
        {
            var from = pilot.Position;
            driver.SetKey(key, true);
            driver.Step();
            driver.Expect(controls.IsMove, $"{key} to push the stick at once");
            driver.Step(5);
            driver.SetKey(key, false);
            driver.Step(2);
            // The product counts only movement along the expected way, so sliding sideways does
            // not help. By now the stick must also have let go.
            driver.Expect(
                Vector3.Dot(pilot.Position - from, way) > 0.8f && !controls.IsMove,
                $"{key} to move toward {way}"
            );
        }
    }

    private static void Pointer(Driver driver, Autopilot pilot, PlayerInputData controls)
    {
        // A third of a turn away from the present facing, so the check on the angle cannot pass
        // unless the click really turns the player.
        var way = Quaternion.AngleAxis(120, Vector3.Up) * pilot.Player.Node.Forward;
        pilot.Aim(pilot.Position + way * 10);
        pilot.Fire(true);
        pilot.Fire(false);
        driver.WaitUntil(() => pilot.Player.Weapon.IsShooting, 0.05f, "the shortest click to fire");
        // The aim may outlast the click for a moment, so the facing is judged only once the stick
        // has let go.
        driver.WaitUntil(() => !controls.IsRotate, 0.2f);
        driver.Expect(Vector3.Angle(pilot.Player.Node.Forward, way) < 8, "the click to turn the player to the pointer");

        driver.Expect(Ui.EscapeButton is not null, "a settings button");
        driver.World.Input.SetMouseButton(MouseButton.Left, true, Ui.EscapeButton.Rect.ScreenCentre);
        driver.Step(3);
        driver.Expect(!controls.IsRotate, "a press on a HUD button not to fire");
        // Lets go in the middle of the screen and not on the button, so that the press does not
        // end as a click on the settings.
        driver.World.Input.SetMouseButton(MouseButton.Left, false, new Vector2(Screen.Width, Screen.Height) / 2);
        driver.Step(2);
    }

    private static void Fingers(Driver driver, PlayerInputData controls)
    {
        var input = driver.World.Input;
        Vector2 left = new(300, 250),
            right = new(900, 300);
        var taps = 0;
        controls.OnClickFight(() => taps++);

        input.SetTouch(1, true, left);
        input.SetTouch(2, true, right);
        input.SetTouch(3, true, controls.SwimButton.Rect.ScreenCentre);
        input.MoveTouch(1, left + new Vector2(12, 0));
        input.MoveTouch(2, right + new Vector2(0, 200));
        driver.Step(3);
        // The stick's own reading stays below half, while the value that moves the player is
        // already the full unit vector.
        driver.Expect(
            controls.MoveJoystick.Movement.X < 0.5f && controls.MoveValue == Vector2.UnitX,
            "a small push to mean full speed"
        );
        driver.Expect(controls.RotateJoystick.Movement == Vector2.UnitY && controls.IsSwim, "three fingers at once");
        driver.Shot("fingers");

        input.ReleaseAll();
        driver.Step(2);
        // Touches that are lost must free both sticks and the button, yet not count as taps, so
        // the counter still has to be 0.
        driver.Expect(
            controls is { IsMove: false, IsRotate: false, IsSwim: false } && taps == 0,
            "lost fingers to let go"
        );

        input.SetTouch(1, true, right);
        input.SetTouch(1, false, right);
        driver.Step(3);
        driver.Click(right, MouseButton.Right);
        // One tap from the finger and one from the right button, counted by the handler added
        // above.
        driver.Expect(taps == 2, "a finger's tap and the right button to tap the aim stick");
    }

    private static void Resize(Driver driver, PlayerInputData controls)
    {
        foreach (var (width, height) in new[] { (600, 900), (1920, 1080), (1300, 600) })
        {
            driver.World.Resize(width, height);
            driver.Step(3);
            var field = controls.MoveJoystick.JoystickField;
            // Dividing by the canvas scale turns pixels into the canvas units of the pivot, so one
            // tolerance of 1 serves every window size.
            var fromCorner = field.JoystickTransform.ScreenCentre / Canvas.Scale;
            driver.Expect(
                Vector2.Distance(fromCorner, field.PivotPosition) < 1,
                $"the stick in its corner at {width} x {height}"
            );
        }
    }
}
