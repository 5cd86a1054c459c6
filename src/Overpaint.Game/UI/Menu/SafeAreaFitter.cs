using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Menu;

/// <summary>Keeps a panel clear of the screen's cut-outs at the sides; it keeps the whole height.</summary>
public sealed class SafeAreaFitter : Widget
{
    protected override void OnCreate() => Fit(Screen.SafeArea, Screen.Width);

    public void Fit(Rect safeArea, float screenWidth)
    {
        Rect.AnchorMin = new Vector2(safeArea.X / screenWidth, 0);
        Rect.AnchorMax = new Vector2((safeArea.X + safeArea.Width) / screenWidth, 1);
    }
}
