/*
 * Checks that the joystick keeps its distance from the lower left corner when the window changes
 * size. The stick is placed once before the resize, so its new position must come from following
 * the window.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Controls;

namespace Overpaint.Game.Tests.Characters;

public sealed class StickPlacementTests : WorldTest
{
    private static readonly Vector2 FromCorner = new(200, 150);

    /// <summary>
    /// The canvas stays 1300 units wide and its height follows the window. At 1920 by 1080 it is
    /// 731.25 high, so y is -365.625 + 150 = -215.625, while x is -650 + 200 = -450 throughout.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, -150)]
    [InlineData(1920, 1080, -215.625f)]
    [InlineData(600, 1300, -1258.3334f)]
    public void AStickRestsAtItsCornerOfAnyWindowAndFollowsAResize(int width, int height, float y)
    {
        var canvas = new Node("Controls").Add(new Canvas());
        canvas.FitScreen();
        var stickBase = canvas.Node.Child("Stick").Add(new UiRect());
        var field = canvas.Node.Child("Field").Add(new UiRect());
        var joy = field.Node.Add(
            new JoyTest
            {
                Joystick = new KorvJoystick { MovementRange = 1 },
                JoystickTransform = stickBase,
                JostickParent = canvas.Rect,
                Pivot = JoystickPivot.DownLeft,
                PivotPosition = FromCorner,
            }
        );
        joy.CheckPosition();
        Step();

        World.Resize(width, height);
        Step();

        var at = stickBase.AnchoredPosition;
        Assert.Equal(-450, at.X, 3);
        Assert.Equal(y, at.Y, 2);
    }
}
