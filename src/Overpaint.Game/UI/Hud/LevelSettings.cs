/*
 * Loads the current settings into the sliders when the panel opens and saves them once when it
 * closes; in between, the two Changed methods pass values to GameSettings without saving. Keys
 * open and close the panel while the icon is active, and the exit button closes it too. Init must
 * run before the buttons respond, and Input must be set before Open.
 */
using Overpaint.Engine.Input;
using Overpaint.Engine.UI;
using Overpaint.Game.Characters.Controls;
using Overpaint.Game.Core.Settings;
using Overpaint.Game.UI.Sliders;

namespace Overpaint.Game.UI.Hud;

/// <summary>The settings panel of a match: volume, vibration and the way out.</summary>
public sealed class LevelSettings : Component
{
    private Action? _onLeaveMatch;

    public required Node Icon { get; init; }
    public required Node Background { get; init; }
    public required Node SettingField { get; init; }
    public required LongSlider VolumeSlider { get; init; }
    public required SmallSlider VibrationSlider { get; init; }
    public required Button LeaveButton { get; init; }
    public required Button ExitButton { get; init; }
    public PlayerInputData Input { get; set; } = null!;
    public bool IsOpened { get; private set; }

    protected override void OnUpdate()
    {
        // The icon shows exactly while a match can be left.
        if (Keyboard.IsTyping || !Icon.IsActive)
            return;

        if (Keyboard.WasPressed(Key.O))
            Open();
        if (Keyboard.WasPressed(Key.C))
            Close();
    }

    public void Init()
    {
        // Binds the private overload without parameters. Running Init twice would subscribe it
        // twice, and one click would then invoke the leave callback twice.
        LeaveButton.Clicked += OnLeaveMatch;
        ExitButton.Clicked += Close;
    }

    /// <summary>
    /// Replaces any earlier callback; only one is kept.
    /// </summary>
    public void OnLeaveMatch(Action onLeaveMatch) => _onLeaveMatch = onLeaveMatch;

    public void EnableIcon(bool enable) => Icon.SetActive(enable);

    public void Open()
    {
        Input.ToDefault();
        IsOpened = true;
        ShowPanel(true);
        VolumeSlider.Value = GameSettings.Volume;
        VibrationSlider.Value = GameSettings.IsVibrationEnable;
    }

    public void Close()
    {
        // The sliders of a closed panel hold old values, which must not be saved.
        if (!IsOpened)
            return;

        IsOpened = false;
        GameSettings.SetVolume(VolumeSlider.Value, save: true);
        GameSettings.EnableVibration(VibrationSlider.Value, save: true);
        ShowPanel(false);
    }

    public void OnVolumeChanged()
    {
        Log.Info($"{VolumeSlider.Value}");
        GameSettings.SetVolume(VolumeSlider.Value, save: false);
    }

    public void OnVibrationChanged() => GameSettings.EnableVibration(VibrationSlider.Value, save: false);

    private void OnLeaveMatch()
    {
        // Closing first saves the settings of an open panel before the callback runs. With no
        // callback set, the click only closes the panel.
        Close();
        _onLeaveMatch?.Invoke();
    }

    private void ShowPanel(bool show)
    {
        Background.SetActive(show);
        SettingField.SetActive(show);
    }
}
