/*
 * Holds the colours that scenes, models and screens share, set once from hex strings when the
 * class is first used. Paint colours come first and are gathered into a table by slot; those of
 * the arena and the interface follow. Amber is both a team's paint and the fill of the hero-way
 * bars, so a change to it shows in both.
 */
namespace Overpaint.Content;

/// <summary>The game's colours. The arena is pale and calm so that paint is the loudest thing on screen.</summary>
public static class Palette
{
    /// <summary>
    /// These ten must stay above Teams: static fields are set in the order they are written, and
    /// one moved below would enter the table as a default colour. Slot 0 is Blue and slot 9 Lemon.
    /// </summary>
    public static readonly Color Blue = Color.Hex("#1F7BFF");
    public static readonly Color Pink = Color.Hex("#FF2E93");
    public static readonly Color Lime = Color.Hex("#7BDC1F");
    public static readonly Color Amber = Color.Hex("#FFB300");
    public static readonly Color Violet = Color.Hex("#8A4DFF");
    public static readonly Color Red = Color.Hex("#F4362C");
    public static readonly Color Teal = Color.Hex("#00B894");
    public static readonly Color Orange = Color.Hex("#FF6F1A");
    public static readonly Color Sky = Color.Hex("#5CD6FF");
    public static readonly Color Lemon = Color.Hex("#F5EE3A");

    /// <summary>By colour slot.</summary>
    public static readonly Color[] Teams = [Blue, Pink, Lime, Amber, Violet, Red, Teal, Orange, Sky, Lemon];
    public static readonly Color DeadPaint = Color.Hex("#8C8FA3");

    public static readonly Color Floor = Color.Hex("#F1ECE2");
    public static readonly Color Wall = Color.Hex("#B9C2D6");
    public static readonly Color Trim = Color.Hex("#66709A");
    public static readonly Color Outline = Color.Hex("#1B1838");
    public static readonly Color Shallows = Color.Hex("#7FD8DA");
    public static readonly Color Deeps = Color.Hex("#3E9DBF");

    public static readonly Color Panel = Color.Hex("#2B2A5E");
    public static readonly Color PanelLight = Color.Hex("#3D3C85");
    public static readonly Color MainButton = Color.Hex("#FFC928");
    public static readonly Color Confirm = Color.Hex("#5BD43B");
    public static readonly Color Leave = Color.Hex("#FF4D5E");
    public static readonly Color Common = Color.Hex("#4FB3FF");
    public static readonly Color Rare = Color.Hex("#C15BFF");
}
