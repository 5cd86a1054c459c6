/*
 * Builds the settings dialog on a canvas under the given parent. Build lays the hidden shade
 * first, then the panel and the country list, and ties the three together in a SettingsField on
 * the canvas node, which it returns. Menu makes the panel from four captioned rows and passes
 * their controls to a SettingsMenu component on the panel. Shade and panel both start hidden, so
 * opening the settings means showing both.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.Decor;
using Overpaint.Game.UI.Settings;
using Overpaint.Game.UI.Sliders;

namespace Overpaint.Content.Screens.Settings;

/// <summary>The settings panel and the country list behind the menu's gear.</summary>
public static class SettingsScreen
{
    public static SettingsField Build(Node parent)
    {
        var screen = parent.Screen("Settings", Orders.Dialog);
        var shade = screen.Shade().Hidden();
        var menu = Menu(screen);
        var countries = CountryScreen.Build(screen);
        return screen.Node.Add(
            new SettingsField
            {
                SettingsMenu = menu,
                CountryMenu = countries,
                Background = shade.Node,
            }
        );
    }

    private static SettingsMenu Menu(Canvas screen)
    {
        // Low enough that its title, standing proud, keeps clear of the top of a 21:9 window.
        var panel = screen.Panel("Settings panel", Theme.LightPanel).Sized(620, 480);
        var title = panel.TitlePlate("SETTINGS", 340);
        title.Icon(Icons.Gear, 60).At(Anchor.Left, -10, 6).With(new UIRotator { RotateSpeed = 30 });

        var nameRow = Row(panel, "NAME", 0);
        var field = nameRow.TextField("Name", "Your name", 28).Dock(Anchor.Left, 168, 0).Sized(300, 58);
        var edit = nameRow.IconButton("Edit name", Symbols.Pencil, Theme.Plain, 56).Dock(Anchor.Right, -10, 4);
        // Taken from the text field itself, so the Inputfield and PlaceHolder that SettingsMenu
        // gets belong to one control.
        var lastName = field.Placeholder;

        var countryRow = Row(panel, "COUNTRY", 1);
        var country = countryRow.Button("Country", Theme.Plain).Dock(Anchor.Left, 168, 4).Sized(300, 66);
        var flag = country.Face().Icon(Flags.Default, 44).Dock(Anchor.Left, 14, 0).Sized(60, 44);
        // The flag fills 14 to 74 from the left and this label the last 184 of the button's 300,
        // which leaves 42 clear between them.
        country.Face().Label("CHANGE", 26).Dock(Anchor.Right, -14, 0).Sized(170, 34);

        var volumeRow = Row(panel, "SOUND", 2);
        var volumeIcon = volumeRow.Icon(Symbols.Sound, 46).Dock(Anchor.Left, 168, 0);
        // The icon starts at 168 and is 46 wide, so it ends at 214 and the slider at 226 keeps 12
        // clear of it.
        var volumeSlider = volumeRow.VolumeSlider("Volume", Theme.Main, volumeIcon);
        volumeSlider.Slider.Dock(Anchor.Left, 226, 0).Sized(300, 52);

        var vibrationRow = Row(panel, "VIBRATION", 3);
        vibrationRow.Icon(Symbols.Vibration, 46).Dock(Anchor.Left, 168, 0);
        var track = vibrationRow.Box("Vibration").Dock(Anchor.Left, 226, 0).Sized(130, 52);
        var vibration = track.Switch("Switch");
        vibration.Slider.Stretch(24, 0, 24, 0);
        // The tap box covers the whole 130 by 52 track, including the 24 at each side that the
        // slider leaves free, so a click there also switches the value.
        track.Box("Tap").Stretch().Node.Add(new SliderSwitchField { OnClick = vibration.SwitchValue });

        var done = panel.Button("Done", "OK", Theme.Main, 36).Dock(Anchor.Bottom, 0, 18).Sized(240, 82).OnEscape();
        var settings = panel.Node.Add(
            new SettingsMenu
            {
                ExitButton = done,
                CountryButton = country,
                EditNameButtton = edit,
                Inputfield = field,
                PlaceHolder = lastName,
                CountryFlag = flag,
                VolumeSlider = volumeSlider,
                VibrationSlider = vibration,
                AnimationSpeed = 6,
            }
        );
        panel.Hidden();
        return settings;
    }

    /// <summary>
    /// Rows are placed by index from the panel's top, 72 apart and 66 high, so 6 stays free between
    /// them. Index 3 starts at 90 + 3 * 72 = 306 and ends at 372 of the panel's 480; a fifth row
    /// would end at 444 and run into the OK button, which needs the lowest 100.
    /// </summary>
    private static UiRect Row(Picture panel, string caption, int index)
    {
        var row = panel.Box(caption).Dock(Anchor.Top, 0, -90 - index * 72).Sized(566, 66);
        row.Picture(Plates.Rounded, Theme.Ink.WithAlpha(0.22f)).Stretch();
        row.Label(caption, 24, Theme.SoftText).Dock(Anchor.Left, 16, 0).Sized(140, 30).Aligned(TextAlign.Left);
        return row;
    }
}
