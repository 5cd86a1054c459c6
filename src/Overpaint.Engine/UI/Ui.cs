using Overpaint.Engine.UI.Routing;

namespace Overpaint.Engine.UI;

/// <summary>Questions about the interface as a whole.</summary>
public static class Ui
{
    /// <summary>The screen canvases that are showing, bottom first.</summary>
    public static IReadOnlyList<Canvas> Canvases => World.Get<UiSystem>().Canvases;

    /// <summary>The button that Esc would press now.</summary>
    public static Button? EscapeButton => World.Get<UiSystem>().FindEscapeButton();

    /// <summary>Whether a press at that pixel would land on the interface.</summary>
    public static bool IsOver(Vector2 pixel) => HitTest(pixel) != null;

    /// <summary>The topmost node that catches the pointer at a pixel.</summary>
    public static Node? HitTest(Vector2 pixel) => HitTester.Find(Canvases, pixel);

    /// <summary>
    /// Whether a press at that pixel would be handled by that node. No press lands off the screen, so a control
    /// whose middle lies outside it, such as one still sliding in, cannot be pressed yet.
    /// </summary>
    public static bool Reaches(Vector2 pixel, Node control) =>
        IsOnScreen(pixel) && Handlers.Nearest<IPressHandler>(HitTest(pixel)) == control;

    private static bool IsOnScreen(Vector2 pixel) =>
        pixel is { X: >= 0, Y: >= 0 } && pixel.X < Screen.Width && pixel.Y < Screen.Height;
}
