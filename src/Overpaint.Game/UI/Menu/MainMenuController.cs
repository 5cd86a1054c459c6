namespace Overpaint.Game.UI.Menu;

/// <summary>The screen between matches.</summary>
public sealed class MainMenuController : Component
{
    public void Init() => Show();

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
