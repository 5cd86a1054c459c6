/*
 * Puts the theme's widgets and sprites on two staged pages and works some of them by hand. Play
 * stages the widget page first, clicks, types and drags on it, then stages the sprite page, which
 * it only photographs. BuildWidgets receives a callback that raises a counter local to Play, so
 * the page reports its clicks without sharing any static state. Both builders start from Page,
 * which gives them the same backdrop.
 */
using System.Reflection;
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;

namespace Playtest.Scenarios;

/// <summary>The gallery's page of every widget and sprite in the theme, worked by hand.</summary>
public static class InterfaceGallery
{
    public static void Play(Driver driver)
    {
        var clicks = 0;
        driver.Stage("Widgets", root => BuildWidgets(root, () => clicks++));
        driver.Click("PLAY");
        driver.Press(Key.Escape);
        // Only the close button and PLAY carry the callback, so a count of two needs Escape to
        // have worked the close button exactly once.
        driver.Expect(clicks == 2);

        var field = driver.Find<TextField>();
        driver.Click(field);
        // Accents, angle brackets and Chinese characters must come back unchanged, so a field that
        // took <b> for markup would fail.
        driver.Type("Zoë <b> 自己");
        driver.Expect(field.Text == "Zoë <b> 自己");

        var list = driver.Find<ScrollView>();
        driver.Drag(list.Rect.ScreenCentre, list.Rect.ScreenCentre + new Vector2(0, 40));
        driver.Run(1);
        // An offset of exactly 40 fails; the second run beforehand lets any movement after the
        // release count.
        driver.Expect(list.Offset > 40);
        driver.Inspect("widgets");

        driver.Stage("Sprites", BuildSprites);
        driver.Shot("sprites");
    }

    private static void BuildWidgets(Node root, Action onClick)
    {
        var screen = Page(root);
        var dialog = screen.Dialog("Dialog", "BUTTONS", 440, 450).At(-405, -16);
        dialog.CloseButton().OnClick(onClick);
        dialog.Button("Play", "PLAY", Theme.Main, 44).Sized(370, 92).At(0, 112).OnClick(onClick);
        dialog.Button("Open", "立即打开", Theme.Confirm, 26, Icons.Video).Sized(190, 72).At(-90, 20);
        dialog.Button("Leave", "LEAVE", Theme.Leave).Sized(170, 72).At(100, 20);
        var row = dialog.Row("Small").At(0, -62);
        row.IconButton("Settings", Icons.Gear, Theme.Plain);
        row.IconButton("Info", Symbols.Info, Theme.Common);
        row.KeyCap("W");
        row.KeyCap("SPACE");
        dialog.TextField("Name", "Your name").At(0, -150);

        var panel = screen.Panel("Lettering").Sized(400, 430).At(35, -26);
        panel.Label("Blue 胜利!", 60, Theme.Main).At(0, 155);
        // Each sprite number picks an icon from Inline by its place, counted from 0: coin, cup,
        // skull.
        panel
            .Label("<sprite=0>1250  <sprite=1>86  <sprite=2>3", 32)
            .Inline(Icons.Coin, Icons.Cup, Icons.Skull)
            .At(0, 88);
        panel
            .Label("Long text wraps, and shrinks until it fits. 加载中... 皮肤盒, 奖励箱", 24, Theme.SoftText)
            .Wrapped()
            .Sized(340, 56)
            .At(0, 28);
        panel.Bar("Bar", Theme.Confirm, out var filling).Sized(330, 36).At(0, -40).Label("7 / 10", 22);
        // The fill is set separately from the caption, so 0.7 has to be kept in step with "7 /
        // 10".
        filling.Fill = 0.7f;
        panel.Slider("Slider", Theme.Common).At(0, -98).Value = 0.4f;
        var dial = panel.Icon(Decor.Ring, 52, Theme.Main).At(0, -160);
        (dial.FillFrom, dial.Fill) = (FillFrom.Clockwise, 0.7f);

        var flags = screen.Panel("Flags", Theme.LightPanel).Sized(370, 400).At(440, -41);
        flags.Tab("Hats", "HATS", out var selector, out _).At(Anchor.Top, -78, 23);
        flags.Tab("Guns", "GUNS", out _, out _).At(Anchor.Top, 78, 23);
        // Only the first tab's selector is kept and switched on, so HATS shows as the chosen tab.
        selector.Node.SetActive(true);
        var grid = flags.Well("Tray").Stretch(16, 20, 16, 22).Scroll("List").Stretch(5).Content;
        grid.With(
            new GridLayout
            {
                CellSize = new(64, 46),
                Spacing = new(12),
                Padding = 10,
                FitsHeight = true,
            }
        );
        foreach (var flag in Flags.All.Prepend(Flags.Default))
            grid.Picture(flag);
    }

    private static void BuildSprites(Node root)
    {
        var grid = Page(root).Grid("Sprites", 88, 88).Stretch(16);
        // Reflection picks up a new public static field of these sets without a change here.
        // Properties are not found, and a field of another type would fail at the cast.
        foreach (
            var field in new[] { typeof(Icons), typeof(Symbols), typeof(Decor) }.SelectMany(set =>
                set.GetFields(BindingFlags.Public | BindingFlags.Static)
            )
        )
            grid.Icon((Sprite?)field.GetValue(null), 0);
    }

    private static Canvas Page(Node root)
    {
        var screen = root.Screen("Gallery", Orders.Menu);
        screen.Picture(null, Theme.Common).Stretch().Tiles(Decor.Pattern, Color.White.WithAlpha(0.12f));
        return screen;
    }
}
