/*
 * Wires the buttons of the two panels to each other and keeps one backdrop up while the player
 * moves between them. IsOpen follows the backdrop, which CloseSettings takes down when the
 * settings panel has finished closing toward the main menu. Initialize adds listeners, so it must
 * run once, before the first opening.
 */
using Overpaint.Engine.UI;

namespace Overpaint.Game.UI.Settings;

/// <summary>Joins the settings panel, the country list and the backdrop behind them.</summary>
public sealed class SettingsField : Component
{
    public required SettingsMenu SettingsMenu { get; init; }
    public required CountryMenu CountryMenu { get; init; }
    public required Node Background { get; init; }

    public bool IsOpen => Background.ActiveSelf;

    public void Initialize()
    {
        SettingsMenu.Initialize();
        CountryMenu.Initialize();
        SettingsMenu.ExitButton.Clicked += OnExitSettingsMenu;
        CountryMenu.ExitButton.Clicked += OnExitCountryMenu;
        SettingsMenu.CountryButton.Clicked += OnEnterCountryMenu;
        SettingsMenu.OnExitComplitely += CloseSettings;
    }

    public void OpenSettings()
    {
        Background.SetActive(true);
        SettingsMenu.OpenMenu();
    }

    public void CloseSettings() => Background.SetActive(false);

    public void OnExitSettingsMenu() => SettingsMenu.CloseMenu(exitToMainMenu: true);

    public void OnEnterCountryMenu()
    {
        // With false the closing panel does not call OnExitComplitely, so the backdrop stays for
        // the country list.
        SettingsMenu.CloseMenu(exitToMainMenu: false);
        CountryMenu.OpenMenu();
    }

    public void OnExitCountryMenu()
    {
        // CloseMenu stores the country first, so the settings panel reads the flag after the
        // change.
        CountryMenu.CloseMenu();
        SettingsMenu.OpenMenu();
    }
}
