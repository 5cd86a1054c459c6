/*
 * Gives the UI tests a canvas, boxes to put on it, and mouse and key input. Input only takes
 * effect in a step, so each helper runs the steps its gesture needs.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Tests;

namespace Overpaint.Engine.Tests.UI;

/// <summary>A world with one canvas, and a mouse that moves in canvas units.</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest() => Canvas = new Node("Canvas").Add(new Canvas());

    protected Canvas Canvas { get; }

    protected UiRect Box(float x, float y, float width, float height, Widget? parent = null) =>
        (parent ?? Canvas)
            .Node.Child("Box")
            .Add(new UiRect { AnchoredPosition = new(x, y), Size = new(width, height) });

    protected void SetMouse(bool down, float x, float y)
    {
        // Input takes screen points, so the canvas point is converted with the canvas's present
        // scale.
        World.Input.SetMouseButton(MouseButton.Left, down, Canvas.Rect.LocalToScreen(new Vector2(x, y)));
        Step();
    }

    protected void Click(float x, float y)
    {
        SetMouse(true, x, y);
        SetMouse(false, x, y);
    }

    protected void Press(Key key)
    {
        // Down and up both arrive before a step runs, so the press must be noticed although the
        // key is no longer held.
        World.Input.SetKey(key, true);
        World.Input.SetKey(key, false);
        Step(2);
    }
}
