using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Characters.Controls;

/// <summary>Space and Shift, as one more finger on the swim button.</summary>
public sealed class SwimKeyboard : Component
{
    private bool _isHolding;

    public required KorvButton Button { get; init; }

    // Ahead of every update, so that the player answers in this very step.
    protected override void OnPhysicsStep()
    {
        var isHeld = Keyboard.IsHeld(Key.Space) || Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift);
        if (isHeld && !Button.IsTouch && Button.IsUncovered)
            Button.IsTouch = _isHolding = true;
        else if (!isHeld && _isHolding)
            Button.IsTouch = _isHolding = false;
    }
}
