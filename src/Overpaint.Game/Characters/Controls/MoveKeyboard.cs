using Overpaint.Engine.Input;

namespace Overpaint.Game.Characters.Controls;

/// <summary>W A S D and the arrows, as one more finger on the move stick.</summary>
public sealed class MoveKeyboard : Component
{
    private bool _isHolding;

    public required KorvJoystick Joystick { get; init; }

    // Ahead of every update, so that the player answers in this very step.
    protected override void OnPhysicsStep()
    {
        _isHolding &= Joystick.IsHold;
        var push = new Vector2(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
            Held(Key.W, Key.Up) - Held(Key.S, Key.Down)
        );
        if (push != Vector2.Zero)
        {
            _isHolding = _isHolding || Joystick.TryPress();
            if (_isHolding)
                Joystick.Push(push);
        }
        else if (_isHolding)
        {
            Joystick.OnPointerUp();
        }
    }

    private static int Held(Key letter, Key arrow) => Keyboard.IsHeld(letter) || Keyboard.IsHeld(arrow) ? 1 : 0;
}
