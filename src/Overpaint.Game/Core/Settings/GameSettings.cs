/*
 * Keeps the player's settings in static properties and stores them through SettingsSave.
 * Initialize must run before anything is saved, or the blank starting values would be written. The
 * setters change the value at once but write the file only when asked, so a change can be tried
 * first and stored later with SaveAll. Each write covers all the settings, including earlier
 * changes made without saving.
 */
using Overpaint.Engine.Audio;
using Overpaint.Engine.UI;
using Overpaint.Game.Services;
using Overpaint.Game.UI.Flags;

namespace Overpaint.Game.Core.Settings;

/// <summary>The player's name, country, volume and vibration switch, readable from anywhere.</summary>
public sealed class GameSettings : Component
{
    public const string DefaultCountryCode = "default";
    public const string DefaultName = "自己";

    /// <summary>The longest name that is kept, however it was typed or written to the file.</summary>
    public const int LongestName = 16;

    public static event Action? OnflagChanged;
    public static event Action? OnNameChanged;

    public static string CountryCode { get; private set; } = "";
    public static Sprite? FlagSprite { get; private set; }
    public static string Name { get; private set; } = "";
    public static bool IsVibrationEnable { get; private set; }
    public static float Volume { get; private set; }

    public required FlagManager FlagManager { get; init; }

    /// <summary>A developer's switch: forget the settings at every start.</summary>
    public bool ClearSave { get; init; }

    public void Initialize()
    {
        // Clearing comes before the check for a file, so that this run counts as a first start.
        if (ClearSave)
            SettingsSave.Clear();
        FlagManager.Init();

        var isFirstStart = !SettingsSave.IsSaveExist();
        var settings = isFirstStart ? new SettingsData(DefaultCountryCode, DefaultName, 1, true) : SettingsSave.Load();
        CountryCode = settings.CountryCode ?? "";
        Name = Bounded(settings.PlayerName ?? "");
        Volume = settings.Volume;
        IsVibrationEnable = settings.EnableVibration;
        if (!isFirstStart)
            Hearing.Volume = Volume;
        FlagSprite = FlagManager.GetFlagSprite(CountryCode);
        OnNameChanged?.Invoke();
        OnflagChanged?.Invoke();

        // Detection starts after the defaults are set, as they would otherwise overwrite a country
        // that was reported at once.
        if (isFirstStart)
            KorvanRegion.TryDetectRegion(OnRegionDetected);
        OnSettingsChanged();
    }

    public static void SetName(string name, bool save)
    {
        Name = Bounded(name);
        OnNameChanged?.Invoke();
        if (save)
            OnSettingsChanged();
    }

    /// <summary>
    /// A name of 20 characters keeps its first 16; a shorter or empty one is returned whole.
    /// </summary>
    private static string Bounded(string name) => name[..Math.Min(name.Length, LongestName)];

    public static void EnableVibration(bool enable, bool save)
    {
        IsVibrationEnable = enable;
        if (save)
            OnSettingsChanged();
    }

    public static void SetVolume(float volume, bool save)
    {
        // The audio output and the property change together, whether or not the value is saved.
        Hearing.Volume = Volume = volume;
        if (save)
            OnSettingsChanged();
    }

    public static void SetCountryCode(string? countryCode, bool save)
    {
        // A null or unchanged code ends the call here, with no event and no write even when save
        // is true.
        if (countryCode is null || countryCode == CountryCode)
            return;

        CountryCode = countryCode.ToLowerInvariant();
        // The sprite is replaced before the event, so that listeners read the new country's flag.
        FlagSprite = FlagManager.GetFlagSprite(CountryCode);
        OnflagChanged?.Invoke();
        if (save)
            OnSettingsChanged();
    }

    public static void SaveAll() => OnSettingsChanged();

    private static void OnSettingsChanged() =>
        SettingsSave.Save(new SettingsData(CountryCode, Name, Volume, IsVibrationEnable));

    private static void OnRegionDetected(string countryCode) => SetCountryCode(countryCode, save: true);
}
