using Overpaint.Engine.Input;
using Overpaint.Engine.UI.Drawing;
using Overpaint.Engine.UI.Routing;

namespace Overpaint.Engine.UI;

/// <summary>Keeps the shown canvases in order and hands them the step's input before any update runs.</summary>
internal sealed class UiSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _router = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;
    public List<Button> Buttons { get; } = [];

    /// <summary>The control under the mouse.</summary>
    public Node? Hovered { get; private set; }

    /// <summary>Made on the first frame drawn, so that a run without a window never pays for it.</summary>
    public Painter Painter => field ??= new Painter();

    public void Add(Canvas canvas)
    {
        var index = _canvases.Count;
        while (index > 0 && _canvases[index - 1].Order > canvas.Order)
            index--;
        _canvases.Insert(index, canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    // Only a button that could be clicked counts, so a dialog's backdrop hides the screen behind it from Esc too.
    public Button? FindEscapeButton()
    {
        Button? best = null;
        foreach (var button in Buttons)
        {
            if (button is { AnswersEscape: true, CanBeClicked: true } && (best == null || Rank(button) >= Rank(best)))
                best = button;
        }

        return best;
    }

    protected internal override void OnStepBegin()
    {
        foreach (var canvas in _canvases)
            canvas.FitScreen();

        var underMouse = Ui.HitTest(Mouse.Position);
        Hovered = Handlers.Nearest<IPressHandler>(underMouse);
        if (Mouse.Wheel != 0)
            Handlers.Nearest<IWheelHandler>(underMouse)?.Require<IWheelHandler>().OnWheel(Mouse.Wheel);

        _router.Route(Pointers.All);
        if (Keyboard.WasPressed(Key.Escape) && !Keyboard.IsTyping)
            FindEscapeButton()?.Click();
    }

    private static float Rank(Button button) => button.Rect.Canvas!.Order;
}
