using Overpaint.Content.Screens.Boot;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The screen between matches.</summary>
public static class MainMenuScreen
{
    public static void Build(Node root)
    {
        var menu = root.Child("Main menu").Add<MainMenuController>();
        var screen = menu.Node.Screen("Menu", Orders.Menu);
        Backdrop.Wall(screen);
        Backdrop.Logo(screen).At(0, 60);
        var picker = ModePicker.Build(menu.Node);
        screen
            .Button("Play", "PLAY", Theme.Main, 52)
            .Dock(Anchor.BottomRight, -28, 24)
            .Sized(280, 110)
            .OnClick(picker.OpenField);
    }
}
