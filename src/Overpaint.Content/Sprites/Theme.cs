namespace Overpaint.Content.Sprites;

/// <summary>The interface's colours.</summary>
public static class Theme
{
    /// <summary>Every edge and outline.</summary>
    public static readonly Color Ink = Color.Hex("#1B1838");

    public static readonly Color Panel = Color.Hex("#2B2A5E");
    public static readonly Color LightPanel = Color.Hex("#3D3C85");

    /// <summary>The floor of bars, lists and fields.</summary>
    public static readonly Color Well = Color.Hex("#222049");

    /// <summary>The one button on a screen that says what to do next.</summary>
    public static readonly Color Main = Color.Hex("#FFC928");

    public static readonly Color Confirm = Color.Hex("#5BD43B");
    public static readonly Color Leave = Color.Hex("#FF4D5E");

    /// <summary>Any other button.</summary>
    public static readonly Color Plain = Color.Hex("#6563DB");

    public static readonly Color Off = Color.Hex("#8C8FA3");
    public static readonly Color Common = Color.Hex("#4FB3FF");
    public static readonly Color Rare = Color.Hex("#C15BFF");

    /// <summary>Lettering of second rank.</summary>
    public static readonly Color SoftText = Color.Hex("#C3C6FF");

    /// <summary>What dims a screen behind a dialog.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.72f);
}
