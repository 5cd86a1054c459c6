using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Hud;
using Overpaint.Game.UI.Sliders;

namespace Overpaint.Content.Screens.Match;

/// <summary>The gear in the top right of a match, and the panel behind it with the sound, the vibration and the way out.</summary>
internal static class SettingsPanel
{
    private const float OWiden = 1.3f;

    public static LevelSettings Build(Node parent, Canvas hud)
    {
        var icon = hud.IconButton("Match settings", Icons.Gear, Theme.Plain, 62)
            .Dock(Anchor.TopRight, -16, -12)
            .OnEscape();
        // The key sits on the gear's corner, like C on the resume button: alone under the gear it read as a zero count.
        // The font's O is as narrow as its zero, so the letter is widened into a round O.
        icon.KeyCap("O", 32, widen: OWiden).At(Anchor.BottomLeft, 4, 4);

        var screen = parent.Screen("Match settings", Orders.Dialog);
        var shade = screen.Shade().Hidden();
        var panel = screen.Dialog("Settings", "SETTINGS", 560, 390).Hidden();

        var volume = Row(panel, "Sound", 66, out var volumeIcon);
        var longSlider = volume.VolumeSlider("Volume", Theme.Common, volumeIcon);
        longSlider.Slider.Dock(Anchor.Right, -6, 0).Sized(300, 52);

        var vibration = Row(panel, "Vibration", -14, out var vibrationIcon);
        vibrationIcon.Sprite = Symbols.Vibration;
        var smallSlider = vibration.Switch("Vibration switch");
        smallSlider.Slider.Dock(Anchor.Right, -96, 0).Sized(120, 52);

        var leave = panel
            .Button("Leave match", "LEAVE MATCH", Theme.Leave, 30, Symbols.Exit)
            .Dock(Anchor.Bottom, -96, 26)
            .Sized(280, 78);
        var close = panel
            .Button("Resume", "RESUME", Theme.Main, 30)
            .Dock(Anchor.Bottom, 160, 26)
            .Sized(200, 78)
            .OnEscape();
        close.Face().KeyCap("C", 24).At(Anchor.TopRight, -4, 4);

        var settings = screen.Node.Add(
            new LevelSettings
            {
                Icon = icon.Node,
                Background = shade.Node,
                SettingField = panel.Node,
                VolumeSlider = longSlider,
                VibrationSlider = smallSlider,
                LeaveButton = leave,
                ExitButton = close,
            }
        );
        icon.OnClick(settings.Open);
        icon.Node.SetActive(false);
        longSlider.OnValueChanged = _ => settings.OnVolumeChanged();
        smallSlider.OnValueChanged = _ => settings.OnVibrationChanged();
        volumeIcon.Node.Add(new SliderSwitchField { OnClick = longSlider.SwitchValue });
        vibrationIcon.Node.Add(new SliderSwitchField { OnClick = smallSlider.SwitchValue });
        return settings;
    }

    private static UiRect Row(Widget panel, string caption, float y, out Picture icon)
    {
        var row = panel.Well(caption).At(0, y).Sized(480, 70);
        icon = row.Icon(Symbols.Sound, 46).At(Anchor.Left, 40, 0);
        row.Label(caption.ToUpperInvariant(), 26).Aligned(TextAlign.Left).Dock(Anchor.Left, 74, 0).Sized(150, 40);
        return row.Rect;
    }
}
