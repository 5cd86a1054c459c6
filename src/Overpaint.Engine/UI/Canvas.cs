using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI.Drawing;

namespace Overpaint.Engine.UI;

/// <summary>
/// The root of a screen of interface: 1300 units wide, as tall as the window's shape makes it, with the origin in
/// the middle. Children draw in order, later ones on top. A canvas inside another stands on its own.
/// </summary>
public sealed class Canvas : Widget, IScreenLayer
{
    public const float ReferenceWidth = 1300;

    /// <summary>Higher orders draw later and meet the pointer first. Cameras sort among them by their depth.</summary>
    public float Order { get; init; } = 100;

    /// <summary>
    /// Drawn in the node's x-y plane, in its units, by cameras that see its layer; read from the node's back, looking
    /// along its forward axis. It takes no input.
    /// </summary>
    public bool InWorld { get; init; }

    /// <summary>Whether a canvas in the world shows through whatever stands before it.</summary>
    public bool OnTop { get; init; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public static float Scale => Math.Max(Screen.Width, 1) / ReferenceWidth;

    public static Vector2 ScreenSize => new(ReferenceWidth, Screen.Height / Scale);

    float IScreenLayer.Depth => Order;

    internal float ShownAt { get; private set; }

    internal static Matrix3x2 ToScreen => new(Scale, 0, 0, Scale, Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Takes the window's shape. A shown canvas does so by itself.</summary>
    public void FitScreen() => Rect.Size = ScreenSize;

    protected override void OnCreate()
    {
        if (InWorld)
            Node.Add(new WorldCanvasRenderer(this));
        else
            FitScreen();
    }

    protected override void OnEnable()
    {
        ShownAt = Time.UnscaledNow;
        if (InWorld)
            return;

        FitScreen();
        Node.World.Own<UiSystem>().Add(this);
        Graphics.AddLayer(this);
    }

    protected override void OnDisable()
    {
        if (InWorld)
            return;

        Node.World.Own<UiSystem>().Remove(this);
        Graphics.RemoveLayer(this);
    }

    void IScreenLayer.Draw(Batch2D batch)
    {
        FitScreen();
        Node.World.Own<UiSystem>().Painter.Paint(this, batch, ToScreen, pixelsPerUnit: 1);
    }
}
