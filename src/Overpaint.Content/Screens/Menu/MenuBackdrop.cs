/*
 * Builds a canvas of purely decorative layers at the order the caller gives. Layers are added from
 * back to front: the fade and tint, two moving tiled patterns, four paint splats, the light and
 * finally a vignette over them all. Nothing is returned, as the moving parts carry their own
 * animation components.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Game.UI.Decor;

namespace Overpaint.Content.Screens.Menu;

/// <summary>The wall behind the turntable: a slowly drifting pattern, soft splats and a turning fan of light.</summary>
public static class MenuBackdrop
{
    private const float Tile = 128;

    public static void Build(Node parent, float order)
    {
        var screen = parent.Screen("Menu backdrop", order);
        screen.Picture(Decor.Fade, Palette.Panel).Stretch().Turned(180);
        screen.Picture(null, Palette.PanelLight.WithAlpha(0.55f)).Stretch();
        // A margin of -2 * 128 = -256 makes the box overhang the screen by 256 on each side, twice
        // the switch distance of 128, so the drift has room to move without baring an edge.
        var drift = screen.Box("Drift").Stretch(-2 * Tile);
        drift.Tiles(Decor.Pattern, Color.White.WithAlpha(0.07f));
        drift.With(new BackPanelAnimation { DistanceWhenSwitch = Tile, Speed = 14 });
        // BoundSize equals the 256 of overhang, so change the two together.
        var bubbles = screen.Box("Bubbles").Stretch(-2 * Tile);
        bubbles.Tiles(Decor.Ring, Color.White.WithAlpha(0.02f), scale: 2.5f);
        bubbles.With(new PaternMover { BoundSize = 2 * Tile, MoveSpeed = 0.02f });

        screen.Icon(Decor.Splat, 560, Palette.Blue.WithAlpha(0.5f)).At(Anchor.BottomLeft, 30, 40).Turned(20);
        screen.Icon(Decor.Splat, 360, Palette.Pink.WithAlpha(0.42f)).At(Anchor.TopRight, -90, -40).Turned(130);
        screen.Icon(Decor.Splat, 300, Palette.Lime.WithAlpha(0.4f)).At(Anchor.TopLeft, 260, -10).Turned(70);
        screen.Icon(Decor.Splat, 420, Palette.Amber.WithAlpha(0.35f)).At(Anchor.BottomRight, -40, 20).Turned(210);

        var light = screen.Box("Light").At(0, 10).Sized(760, 760);
        light.Icon(Decor.Glow, 620, Color.White.WithAlpha(0.35f));
        light.Icon(Decor.Rays, 760, Color.White.WithAlpha(0.09f)).With(new UIRotator { RotateSpeed = 6 });
        screen.Picture(Decor.Vignette, Theme.Ink.WithAlpha(0.45f)).Stretch();
    }
}
