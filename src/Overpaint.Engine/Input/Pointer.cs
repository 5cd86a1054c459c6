namespace Overpaint.Engine.Input;

/// <summary>Where a pointer is in its life. Each phase lasts at least one step.</summary>
public enum PointerPhase
{
    Began,
    Held,
    Ended,

    /// <summary>Taken away rather than lifted, as when the window loses the focus. This is no click.</summary>
    Cancelled,
}

/// <summary>A finger on the screen, or the mouse while its left button is down. In pixels, y up.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase)
{
    public const int MouseId = 0;

    public bool IsMouse => Id == MouseId;
    public bool IsDown => Phase is PointerPhase.Began or PointerPhase.Held;
}

/// <summary>The mouse's buttons.</summary>
public enum MouseButton
{
    Left,
    Right,
}
