/*
 * Ties an action to one press of a button, and keeps both so that Remove can also cancel it before
 * that press.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Tutorials.Steps;

/// <summary>A click handler that takes itself off the button before it runs.</summary>
public sealed class OneShot
{
    private readonly Button _button;
    private readonly Action _action;

    private OneShot(Button button, Action action) => (_button, _action) = (button, action);

    public static OneShot On(Button button, Action action)
    {
        var shot = new OneShot(button, action);
        button.Clicked += shot.Fire;
        return shot;
    }

    public void Remove() => _button.Clicked -= Fire;

    private void Fire()
    {
        // Unsubscribing first lets the action wire the same button again without two handlers
        // piling up.
        Remove();
        _action();
    }
}
