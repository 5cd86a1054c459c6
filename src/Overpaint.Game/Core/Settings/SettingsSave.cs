/*
 * Keeps the player's settings in one versioned save. Save writes the four fields in a fixed order
 * and Read takes them back in that same order, so the two must change together. Load and
 * IsSaveExist both run the full Read; when that fails, Load gives default settings, with null
 * strings, volume 0 and vibration off.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;

namespace Overpaint.Game.Core.Settings;

/// <summary>The file of the player's settings.</summary>
public static class SettingsSave
{
    private const string path = "SettingsSave";
    private const byte Version = 1;

    /// <summary>A damaged file is set aside by this test, and so does not exist.</summary>
    public static bool IsSaveExist() => SaveFile.TryRead(path, Read, out _);

    public static SettingsData Load() => SaveFile.TryRead(path, Read, out var settings) ? settings : default;

    public static void Save(SettingsData settingsData) =>
        SaveFile.Write(
            path,
            Version,
            writer =>
            {
                // A null string is stored as empty, so it comes back from Load as "" and not as
                // null.
                writer.Write(settingsData.CountryCode ?? "");
                writer.Write(settingsData.PlayerName ?? "");
                writer.Write(settingsData.Volume);
                writer.Write(settingsData.EnableVibration);
            }
        );

    public static void Clear() => DataFolder.Delete(path);

    private static SettingsData Read(SaveReader reader)
    {
        reader.SkipVersion();
        var settings = new SettingsData(
            reader.ReadString(),
            reader.ReadString(),
            reader.ReadSingle(),
            reader.ReadBoolean()
        );
        // NaN and the infinities are refused; a finite volume passes whatever its size.
        return float.IsFinite(settings.Volume) ? settings : throw new InvalidDataException("The volume is no number.");
    }
}
