namespace Overpaint.Engine;

/// <summary>The surface the game is drawn on, in pixels, with the origin at the bottom left and y up.</summary>
public static class Screen
{
    public const int DefaultWidth = 1300;
    public const int DefaultHeight = 600;

    public static int Width => World.Current.ScreenWidth;
    public static int Height => World.Current.ScreenHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that nothing covers. A desktop window has no notch, so it is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Asks the host to keep the display awake.</summary>
    public static bool NeverSleeps
    {
        get => World.Current.KeepsDisplayAwake;
        set => World.Current.KeepsDisplayAwake = value;
    }
}
