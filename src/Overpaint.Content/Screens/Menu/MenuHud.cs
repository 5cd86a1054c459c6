using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Shop;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Meta.Money;
using Overpaint.Game.Meta.Shop;
using Overpaint.Game.UI.Decor;
using Overpaint.Game.UI.Menu;

namespace Overpaint.Content.Screens.Menu;

/// <summary>
/// The menu's buttons round the character: money and settings top right, shop and guns at the left, the box slots
/// along the bottom and play at the bottom right. The hero way's bar at the top left comes with the battle pass.
/// </summary>
public static class MenuHud
{
    public sealed record Parts(
        Button Play,
        Button Settings,
        Button Shop,
        Button Guns,
        Picture ShopDot,
        Picture GunsDot,
        Label GunsCount,
        UiRect Health,
        MoneyField Money,
        CharacterRotationField Turntable,
        List<ButtonAnimator> HiddenInShop
    );

    /// <summary>Where the hero way's bar, built with the battle pass, joins the buttons that make way for the shop.</summary>
    public const int HeroWayBarPlace = 5;

    public static Parts Build(Widget screen, MenuCharacterRotator rotator)
    {
        var turntable = screen.Box("Turntable area").At(0, -10).Sized(440, 460);
        var field = turntable.Node.Add(new CharacterRotationField { MenuCharacterRotator = rotator });
        turntable.Sparkles(6, 34, 150, 230, 0.7f);

        MoneyFields.Build(screen, "Money", out var money).Dock(Anchor.TopRight, -104, -45).Pivoted(Anchor.Right);
        var settings = screen.IconButton("Settings", Icons.Gear, Theme.Plain, 66).Dock(Anchor.TopRight, -18, -12);

        var shop = SideButton(screen, "Shop", "SHOP", Icons.Shop, Theme.Rare, 78, out var shopDot, out _);
        var guns = SideButton(screen, "Guns", "GUNS", Icons.Gun, Theme.Common, -58, out var gunsDot, out var gunsCount);
        var health = screen.Panel("Health", Theme.Panel).Dock(Anchor.Right, -20, 40).Sized(230, 170);
        var cloth = ClothCard(screen);
        var slots = BoxSlots(screen);

        var play = screen.Button("Play", Theme.Main).Dock(Anchor.BottomRight, -26, 22).Sized(290, 116);
        var face = play.Face();
        face.Icon(Symbols.Play, 52, Theme.Ink).At(-86, 0);
        face.Label("PLAY", 58).At(28, 2).Sized(180, 70);
        face.Node.Add(new UIScaleWave { Speed = 0.8f, Amplitude = 0.025f });
        Streaks(play);
        Spray(play);

        ButtonAnimator Pops(Widget widget) => widget.Node.Add(new ButtonAnimator());
        List<ButtonAnimator> hidden = [Pops(play), Pops(shop), Pops(guns), Pops(slots), Pops(health), Pops(cloth)];
        return new Parts(play, settings, shop, guns, shopDot, gunsDot, gunsCount, health.Rect, money, field, hidden);
    }

    /// <summary>Light that sweeps across the play button, inside its face.</summary>
    private static void Streaks(Button play)
    {
        var glass = play.Box("Streaks").Masking().Stretch(6, 6, 6, Plates.ButtonDepth + 4);
        var streaks = glass.Box("Lights");
        for (var i = 0; i < 3; i++)
            streaks.Picture(Plates.Pill, Color.White).Sized(270, 26).Turned(70);
        streaks.With(
            new ShineMoveParticles
            {
                IsAnimation = true,
                LifeTime = 2.4f,
                MinSpeedMove = 180,
                MaxSpeedMove = 260,
                ColorByLifeTime = u => Color.White.WithAlpha(0.35f * MathF.Sin(MathF.PI * Math.Clamp(u, 0, 1))),
            }
        );
    }

    /// <summary>A burst of paint drops out of the play button as the menu first shows.</summary>
    private static void Spray(Button play)
    {
        var drops = play.Box("Spray").At(0, 40);
        foreach (
            var color in (Color[])[Palette.Blue, Palette.Pink, Palette.Lime, Palette.Amber, Palette.Sky, Palette.Violet]
        )
            drops.Icon(Icons.Drop, 30, color).Scaled(0);
        drops.With(
            new KnobParticles
            {
                IsAnimation = true,
                LifeTime = 1.1f,
                MinSpeedMove = 3,
                MaxSpeedMove = 6,
                Gravity = 0.05f,
                RotateSpeed = 0,
                SizeByLifeTime = u => MathF.Sin(MathF.PI * Math.Clamp(u, 0, 1)),
            }
        );
    }

    private static Button SideButton(
        Widget screen,
        string name,
        string caption,
        Sprite icon,
        Color color,
        float y,
        out Picture dot,
        out Label count
    )
    {
        var button = screen.Button(name, color).Dock(Anchor.Left, 22, y).Sized(168, 124);
        var face = button.Face();
        face.Icon(icon, 74).At(0, 16);
        face.Label(caption, 30).At(Anchor.Bottom, 0, 18).Sized(150, 36);
        dot = button.Icon(Decor.Disc, 38, Theme.Leave).At(Anchor.TopRight, -6, -6).Hidden();
        count = dot.Label("", 24).Stretch(2);
        return button;
    }

    /// <summary>The cloth-box button's panel; the boxes dress it with their parts count and bar.</summary>
    private static UiRect ClothCard(Widget screen) =>
        screen.Panel("Skin box", Theme.Panel).Dock(Anchor.BottomLeft, 22, 22).Sized(168, 110).Rect;

    private static UiRect BoxSlots(Widget screen)
    {
        const float Width = 176;
        const float Gap = 16;
        var row = screen.Box("Box slots").Dock(Anchor.Bottom, -40, 20).Sized(3 * Width + 2 * Gap, 112);
        for (var i = 0; i < 3; i++)
        {
            var slot = row.Well($"Box slot {i + 1}").Dock(Anchor.Left, i * (Width + Gap), 0).Sized(Width, 112);
            slot.EmptySlot();
        }
        return row;
    }
}
