namespace Overpaint.Engine.Input;

/// <summary>The keyboard in this step.</summary>
public static class Keyboard
{
    /// <summary>The characters typed in this step, in order. Backspace is among them as '\b', and repeats.</summary>
    public static ReadOnlySpan<char> Typed => World.Current.Input.Typed;

    /// <summary>Set by a text field while it has the caret. Keys are not shortcuts then.</summary>
    public static bool IsTyping
    {
        get => World.Current.Input.IsTyping;
        set => World.Current.Input.IsTyping = value;
    }

    public static bool IsHeld(Key key) => World.Current.Input.StateOf(key).IsHeld;

    public static bool WasPressed(Key key) => World.Current.Input.StateOf(key).WasPressed;

    public static bool WasReleased(Key key) => World.Current.Input.StateOf(key).WasReleased;
}

/// <summary>The mouse in this step. Its left button is also one of the <see cref="Pointers"/>.</summary>
public static class Mouse
{
    /// <summary>In pixels, y up; off the screen until the mouse has been seen.</summary>
    public static Vector2 Position => World.Current.Input.MousePosition;

    /// <summary>Notches turned in this step; positive is away from the player.</summary>
    public static float Wheel => World.Current.Input.Wheel;

    public static bool IsHeld(MouseButton button) => World.Current.Input.StateOf(button).IsHeld;

    public static bool WasPressed(MouseButton button) => World.Current.Input.StateOf(button).WasPressed;
}

/// <summary>The fingers and the pressed mouse in this step, oldest first.</summary>
public static class Pointers
{
    public static ReadOnlySpan<Pointer> All => World.Current.Input.Pointers;

    /// <summary>While off, a finger that lands beside another is ignored.</summary>
    public static bool MultiTouch
    {
        get => World.Current.Input.MultiTouch;
        set => World.Current.Input.MultiTouch = value;
    }

    public static bool TryGet(int id, out Pointer pointer)
    {
        var index = World.Current.Input.IndexOf(id);
        pointer = index < 0 ? default : All[index];
        return index >= 0;
    }
}
