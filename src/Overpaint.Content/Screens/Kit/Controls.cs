using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Sliders;

namespace Overpaint.Content.Screens.Kit;

/// <summary>Builds the theme's buttons, sliders, fields and lists. Scripts find a control by the name given here.</summary>
public static class Controls
{
    extension(Widget parent)
    {
        /// <summary>A blank, pressable button; put things on its <see cref="Face"/>.</summary>
        public Button Button(string name, Color color) =>
            parent.Picture(Plates.Button(color)).Named(name).Sized(220, 72).Pressable();

        /// <summary>A button with a caption, and perhaps an icon before it.</summary>
        public Button Button(string name, string caption, Color color, float fontSize = 32, Sprite? icon = null)
        {
            var button = parent.Button(name, color);
            var label = button.Face().Label(icon == null ? caption : "<sprite=0> " + caption, fontSize);
            label.Stretch(10, 0, 10, 0).Sprites = icon == null ? null : [icon];
            return button;
        }

        public Button IconButton(string name, Sprite icon, Color color, float size = 64)
        {
            var button = parent.Button(name, color).Sized(size, size + Plates.ButtonDepth / 2);
            button.Face().Icon(icon, 0).Stretch(size * 0.1f);
            return button;
        }

        /// <summary>The red cross on a dialog's corner, which Esc presses too.</summary>
        public Button CloseButton(string name = "Close") =>
            parent.IconButton(name, Symbols.Cross, Theme.Leave, 58).At(Anchor.TopRight, -14, -14).OnEscape();

        /// <summary>The arrow in a full screen's corner, which Esc presses too.</summary>
        public Button BackButton(string name = "Back") =>
            parent.IconButton(name, Symbols.Left, Theme.Plain).Sized(92, 68).Dock(Anchor.TopLeft, 16, -14).OnEscape();

        /// <summary>A tab to stand on a panel's top edge. The selector, hidden at first, is its lit look.</summary>
        public Button Tab(string name, string caption, out Picture selector, out Label label)
        {
            var tab = parent.Picture(Plates.Tab(Theme.Panel)).Named(name).Sized(150, 54).Pressable();
            selector = tab.Picture(Plates.Tab(Theme.Plain)).Stretch(0, -6, 0, 0).Hidden();
            label = tab.Label(caption, 24).Stretch(12, 8, 12, 2);
            return tab;
        }

        /// <summary>An invisible button over the whole parent.</summary>
        public Button TapArea(string name) => parent.Box(name).Stretch().Node.Add(new Button { Animates = false });

        /// <summary>Makes any widget a button.</summary>
        public Button Pressable() => parent.Node.Add(new Button());

        public Slider Slider(string name, Color color)
        {
            var rect = parent.Box(name).Sized(280, 52);
            rect.Bar("Track", color, out var filling).Across(Anchor.Centre, 26);
            return rect.Node.Add(new Slider { Filling = filling, Handle = rect.Icon(Decor.Knob, 44).Rect });
        }

        /// <summary>A sound slider from 0 to 1. Its icon, placed by the caller, turns to a muted speaker at 0.</summary>
        public LongSlider VolumeSlider(string name, Color color, Picture icon)
        {
            var slider = parent.Slider(name, color);
            var speaker = icon.Node.Add(
                new SliderIcon
                {
                    Image = icon,
                    EnableSprite = Symbols.Sound,
                    DisableSprite = Symbols.Mute,
                }
            );
            return slider.Node.Add(new LongSlider { Slider = slider, Icon = speaker });
        }

        /// <summary>A two-way switch, on to the right, whose knob shows a tick or a cross.</summary>
        public SmallSlider Switch(string name)
        {
            var slider = parent.Slider(name, Theme.Confirm);
            return slider.Node.Add(
                new SmallSlider
                {
                    Slider = slider,
                    Handle = slider.Handle!.Node.Require<Picture>(),
                    OnHandleSprite = Switches.On,
                    OffHandleSprite = Switches.Off,
                }
            );
        }

        public TextField TextField(string name, string placeholder, float fontSize = 30)
        {
            var tray = parent.Well(name).Sized(360, 62);
            // Typing starts at the left edge, where the caret waits before the placeholder instead of over its middle.
            var hint = tray.Label(placeholder, fontSize, Theme.SoftText.WithAlpha(0.45f))
                .Stretch(24, 4, 18, 2)
                .Aligned(TextAlign.Left);
            var label = tray.Label("", fontSize).Stretch(18, 4, 18, 2).Aligned(TextAlign.Left);
            var caret = label.Picture(Plates.Pill, Theme.Main).Sized(3, fontSize * 1.1f);
            hint.Outline = 0;
            return tray.Node.Add(
                new TextField
                {
                    Label = label,
                    Placeholder = hint,
                    Caret = caret,
                }
            );
        }

        /// <summary>A masked list. Fill its Content, and size that along the axis or give it a layout that does.</summary>
        public ScrollView Scroll(string name, bool horizontal = false)
        {
            var view = parent.Box(name).Masking();
            var content = view.Box("Content").Across(Anchor.Top, 0);
            if (horizontal)
                (content.Pivot, content.AnchorMin, content.AnchorMax) = (
                    Anchor.Left,
                    Anchor.BottomLeft,
                    Anchor.TopLeft
                );
            return view.Node.Add(new ScrollView { Content = content, Horizontal = horizontal });
        }
    }

    /// <summary>The top of a theme button, above its thickness.</summary>
    public static UiRect Face(this Button button) =>
        button.Node.FindChild("Face")?.Require<UiRect>() ?? button.Box("Face").Stretch(4, 4, 4, Plates.ButtonDepth + 3);

    /// <summary>The caption of a button that was built with one.</summary>
    public static Label Caption(this Button button) =>
        button.Node.GetBelow<Label>() ?? throw new InvalidOperationException($"{button} has no caption.");
}
