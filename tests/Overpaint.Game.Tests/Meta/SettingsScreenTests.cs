/*
 * Opens the real settings screen and checks when a choice reaches the stored settings. Start
 * prepares the flags, then the settings, then a known name and country, and builds the screen
 * last, so that it opens on those values. Changes made in a menu are followed until the matching
 * exit call, which is where they are stored. GameSettings is read through static members, so Start
 * sets the name and country anew for each test.
 */
using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Screens.Settings;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Flags;
using Overpaint.Game.UI.Settings;

namespace Overpaint.Game.Tests.Meta;

public sealed class SettingsScreenTests : MetaTest
{
    [Fact]
    public void ACountryWithNoSlotOpensTheListOnTheDefault()
    {
        var settings = Start(country: "zz");
        settings.OnEnterCountryMenu();
        Assert.Equal(GameSettings.DefaultCountryCode, settings.CountryMenu.CurrentSlot!.CountryCode);
        Assert.Equal(0, settings.CountryMenu.CurrentSlot.Node.SiblingIndex);

        // Leaving without a choice stores the default slot's country in place of "zz".
        settings.OnExitCountryMenu();
        Assert.Equal(GameSettings.DefaultCountryCode, GameSettings.CountryCode);
    }

    [Fact]
    public void TheChosenCountryIsStoredOnTheWayBack()
    {
        var settings = Start(country: "de");
        settings.OnEnterCountryMenu();
        var france = settings.CountryMenu.Slots.First(slot => slot.CountryCode == "fr");
        // Picking a slot moves only the menu's own selection. The setting is still "de" until the
        // menu is left.
        settings.CountryMenu.OnSlotSelected(france);
        Assert.Equal("de", GameSettings.CountryCode);

        settings.OnExitCountryMenu();
        Assert.Equal(("fr", "fr"), (GameSettings.CountryCode, GameSettings.FlagSprite?.Name));
        // The check mark is a single node that is moved under the chosen slot.
        Assert.Same(france.Node, settings.CountryMenu.CheckTransform.Node.Parent);
    }

    [Fact]
    public void AnEmptyNameGivesBackTheLastAndTheRestIsSavedOnLeaving()
    {
        var settings = Start(country: "de");
        settings.OpenSettings();
        var menu = settings.SettingsMenu;
        menu.Inputfield.Text = "";
        // Ending the edit with empty text brings back the previous name, so "Ada" is what leaving
        // the menu saves.
        menu.EditDoneEdit("");
        menu.VolumeSlider.Value = 0;
        menu.VibrationSlider.Value = false;
        settings.OnExitSettingsMenu();
        // Time for the screen to close, so that its background is hidden when it is checked.
        StepSeconds(0.5f);

        Assert.Equal(("Ada", 0f, false), (GameSettings.Name, GameSettings.Volume, GameSettings.IsVibrationEnable));
        Assert.False(settings.Background.ActiveSelf);
        Assert.False(menu.VolumeSlider.Icon.IsEnable);
    }

    private SettingsField Start(string country)
    {
        var node = new Node("Settings");
        var flags = node.Add(new FlagManager { Sprites = Flags.All, DefaultFlag = Flags.Default });
        node.Add(new GameSettings { FlagManager = flags }).Initialize();
        // Kept in memory only, whereas the country on the next line is also saved.
        GameSettings.SetName("Ada", save: false);
        GameSettings.SetCountryCode(country, save: true);
        var settings = SettingsScreen.Build(node);
        settings.Initialize();
        return settings;
    }
}
