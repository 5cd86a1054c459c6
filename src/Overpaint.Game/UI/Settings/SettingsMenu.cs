/*
 * Copies the stored settings into its controls on opening and writes them back on closing.
 * OpenMenu refreshes the controls and starts the growth; CloseMenu remembers where the player is
 * headed, saves and starts the shrink. When PanelAnimation reports the end through OnClosed,
 * OnExitComplitely runs only if the player is leaving for the main menu. Initialize connects the
 * name editing and must run once.
 */
using Overpaint.Engine.UI;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Sliders;

namespace Overpaint.Game.UI.Settings;

/// <summary>The settings panel: name, volume, vibration and the way to the country list.</summary>
public sealed class SettingsMenu : PanelAnimation
{
    private const float PanelWidth = 342.26f;

    private bool _exitToMainManu;

    public required Button ExitButton { get; init; }
    public required Button CountryButton { get; init; }
    public required Button EditNameButtton { get; init; }
    public required TextField Inputfield { get; init; }

    /// <summary>The last accepted name.</summary>
    public required Label PlaceHolder { get; init; }
    public required Picture CountryFlag { get; init; }
    public required LongSlider VolumeSlider { get; init; }
    public required SmallSlider VibrationSlider { get; init; }
    public float AndriodHeight { get; init; } = 431.1f;
    public Vector3 OpenScaleAuthored { get; init; } = Vector3.One;
    public override Vector3 OpenScale => OpenScaleAuthored;

    public Action? OnExitComplitely { get; set; }

    public void Initialize()
    {
        EditNameButtton.Clicked += EditName;
        Inputfield.EndedEditing += EditDoneEdit;
    }

    public void OpenMenu()
    {
        Node.SetActive(true);
        UpdateFlag();
        UpdateVolume();
        UpdateName();
        UpdateVibration();
        StartOpening();
        // Only a rect whose two anchors coincide is resized, and it can only grow: 300 by 500
        // becomes 342.26 by 500 with the default height.
        if (Node.Get<UiRect>() is { } rect && rect.AnchorMin == rect.AnchorMax)
            rect.Size = new Vector2(MathF.Max(rect.Size.X, PanelWidth), MathF.Max(rect.Size.Y, AndriodHeight));
    }

    public void CloseMenu(bool exitToMainMenu)
    {
        // Kept in a field because OnClosed needs it only after the shrink, some frames later.
        _exitToMainManu = exitToMainMenu;
        SaveSettings();
        StartClosing();
    }

    public void SaveSettings()
    {
        // Each setter is told not to save, so the values go to storage together in one SaveAll.
        GameSettings.SetName(Inputfield.Text, save: false);
        GameSettings.SetVolume(VolumeSlider.Value, save: false);
        GameSettings.EnableVibration(VibrationSlider.Value, save: false);
        GameSettings.SaveAll();
    }

    public void UpdateFlag() => CountryFlag.Sprite = GameSettings.FlagSprite;

    public void UpdateName() => Inputfield.Text = PlaceHolder.Text = GameSettings.Name;

    public void UpdateVolume() => VolumeSlider.Value = GameSettings.Volume;

    public void UpdateVibration() => VibrationSlider.Value = GameSettings.IsVibrationEnable;

    public void EditName() => Inputfield.Focus();

    /// <summary>An empty name is never accepted: the last one comes back.</summary>
    public void EditDoneEdit(string text)
    {
        // Spaces alone count as empty. The label holds the last accepted name, so it is the
        // fallback here and takes over the new name below.
        if (Inputfield.Text.Trim() == "")
            Inputfield.Text = PlaceHolder.Text;
        PlaceHolder.Text = Inputfield.Text;
    }

    public override void OnClosed()
    {
        // The base hides the node first, so the panel is already gone when the exit callback runs.
        base.OnClosed();
        if (_exitToMainManu)
            OnExitComplitely?.Invoke();
    }

    public void OnOpened() { }
}
