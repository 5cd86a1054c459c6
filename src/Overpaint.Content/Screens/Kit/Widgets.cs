using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Decor;

namespace Overpaint.Content.Screens.Kit;

/// <summary>Builds the theme's pictures, lettering and containers. Each adds a child, centred until it is placed.</summary>
/// <example><code>
/// var screen = root.Screen("Shop", Orders.Menu);
/// var panel = screen.Panel("Offer").Dock(Anchor.Right, -20, 0).Sized(300, 360).Pops();
/// panel.Label("&lt;sprite=0&gt;120", 36).Inline(Icons.Coin).At(Anchor.Top, 0, -50);
/// panel.Button("Buy", "BUY", Theme.Main).Dock(Anchor.Bottom, 0, 24).OnClick(shop.Buy);
/// </code></example>
public static class Widgets
{
    /// <summary>A full-screen canvas; see <see cref="Orders"/>.</summary>
    public static Canvas Screen(this Node parent, string name, float order)
    {
        var canvas = parent.Child(name).Add(new Canvas { Order = order });
        canvas.FitScreen();
        return canvas;
    }

    /// <summary>A canvas in the world, on which the theme's usual sizes come out so many world units to one.</summary>
    public static Canvas Sign(this Node parent, string name, float scale = 1, bool onTop = false) =>
        parent.Child(name).Add(new Canvas { InWorld = true, OnTop = onTop }).Scaled(scale);

    extension(Widget parent)
    {
        /// <summary>An empty rectangle, to hold others.</summary>
        public UiRect Box(string name) => parent.Node.Child(name).Add(new UiRect());

        /// <summary>A rectangle whose contents fade and switch off together.</summary>
        public UiGroup Group(string name) => parent.Box(name).Node.Add(new UiGroup());

        /// <summary>A sprite stretched to its rectangle, at first the sprite's own size; a plain block for null.</summary>
        public Picture Picture(Sprite? sprite, Color? tint = null)
        {
            var rect = parent.Box(sprite?.Name ?? "Block");
            rect.Size = sprite?.Size ?? Vector2.Zero;
            return rect.Node.Add(new Picture { Sprite = sprite, Color = tint ?? Color.White });
        }

        /// <summary>A sprite fitted into a square.</summary>
        public Picture Icon(Sprite? sprite, float size, Color? tint = null)
        {
            var icon = parent.Picture(sprite, tint).Sized(size, size);
            icon.KeepAspect = true;
            return icon;
        }

        /// <summary>Lemon sparkles that twinkle in turn at random places in a ring around the middle.</summary>
        public UiRect Sparkles(int count, float size, float minRadius, float maxRadius, float speed)
        {
            var sparkles = parent.Box("Sparkles");
            for (var i = 0; i < count; i++)
                sparkles.Icon(Decor.Sparkle, size, Palette.Lemon).Scaled(0);
            sparkles.With(
                new StarParticle
                {
                    MinRadiusSpawn = minRadius,
                    MaxRadiusSpawn = maxRadius,
                    Speed = speed,
                }
            );
            return sparkles;
        }

        /// <summary>A sprite repeated over the whole parent.</summary>
        public Picture Tiles(Sprite sprite, Color tint, float scale = 1)
        {
            var tiles = parent.Picture(sprite, tint).Stretch();
            (tiles.Tiled, tiles.SpriteScale) = (true, scale);
            return tiles;
        }

        /// <summary>Outlined lettering. Give it a size and it shrinks to fit; without one it spreads from its place.</summary>
        public Label Label(string text, float size = 26, Color? color = null) =>
            parent
                .Box("Label")
                .Node.Add(
                    new Label
                    {
                        Text = text,
                        FontSize = size,
                        Color = color ?? Color.White,
                    }
                );

        public Picture Panel(string name, Color? color = null) =>
            parent.Picture(Plates.Panel(color ?? Theme.Panel)).Named(name).Blocking();

        /// <summary>A sunken tray.</summary>
        public Picture Well(string name) => parent.Picture(Plates.Well).Named(name);

        /// <summary>Dims and blocks everything behind a dialog.</summary>
        public Picture Shade() => parent.Picture(null, Theme.Shade).Named("Shade").Stretch().Blocking().FadesIn();

        /// <summary>A panel that pops up, with its title on a plate across its top edge.</summary>
        public Picture Dialog(string name, string title, float width, float height)
        {
            var panel = parent.Panel(name, Theme.LightPanel).Sized(width, height).Pops();
            panel.TitlePlate(title, MathF.Min(width - 130, 380));
            return panel;
        }

        /// <summary>The plate that stands on a panel's top edge with its title; the label's sprite 0 may be an icon.</summary>
        public Picture TitlePlate(string title, float width, Sprite? icon = null)
        {
            var plate = parent.Picture(Plates.Panel(Theme.Plain)).Named("Title").At(Anchor.Top, 0, -6).Sized(width, 72);
            var label = plate.Label(icon == null ? title : "<sprite=0> " + title, 34).Stretch(20, 6, 20, 10);
            if (icon != null)
                label.Inline(icon);
            return plate;
        }

        /// <summary>The look of a box slot with nothing in it: a faint ring round a plus, over "EMPTY".</summary>
        public UiRect EmptySlot(string name = "Empty")
        {
            var empty = parent.Box(name).Stretch();
            empty.Icon(Decor.Ring, 64, Theme.SoftText.WithAlpha(0.25f)).At(0, 12);
            empty.Icon(Symbols.Plus, 30, Theme.SoftText.WithAlpha(0.4f)).At(0, 12);
            empty.Label("EMPTY", 20, Theme.SoftText.WithAlpha(0.6f)).At(Anchor.Bottom, 0, 16).Sized(150, 24);
            return empty;
        }

        /// <summary>A progress bar. The result is its tray; see <see cref="Filling"/> for the part that fills.</summary>
        public Picture Bar(string name, Color color, out Picture filling)
        {
            var tray = parent.Well(name).Sized(240, 30);
            filling = tray.Filling(color);
            return tray;
        }

        /// <summary>The glossy inside of a bar; set its Fill.</summary>
        public Picture Filling(Color color) => parent.Picture(Plates.Filling, color).Stretch(3.5f);

        /// <summary>
        /// A keyboard key with its name on it. <paramref name="widen"/> stretches the name sideways, for a letter that
        /// the font draws much like a digit.
        /// </summary>
        public Picture KeyCap(string key, float height = 30, float widen = 1)
        {
            var cap = parent.Picture(Plates.KeyCap);
            var name = cap.Label(key, height * 0.55f, Theme.Ink).At(0, height * 0.06f);
            name.Outline = 0;
            name.Node.LocalScale = new Vector3(widen, 1, 1);
            return cap.Sized(MathF.Max(height, name.TextWidth * widen + height * 0.6f), height);
        }

        /// <summary>Lines its children up left to right, centred.</summary>
        public StackLayout Row(string name, float spacing = 8) =>
            parent.Box(name).Node.Add(new StackLayout { Spacing = spacing });

        /// <summary>Lines its children up top to bottom, centred.</summary>
        public StackLayout Column(string name, float spacing = 8) =>
            parent.Box(name).Node.Add(new StackLayout { Spacing = spacing, Vertical = true });

        public GridLayout Grid(string name, float cellWidth, float cellHeight, float spacing = 10) =>
            parent.Box(name).Node.Add(new GridLayout { CellSize = new(cellWidth, cellHeight), Spacing = new(spacing) });
    }
}
