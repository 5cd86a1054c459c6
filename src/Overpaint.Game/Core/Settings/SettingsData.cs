namespace Overpaint.Game.Core.Settings;

/// <summary>The player's settings as they are saved.</summary>
public readonly record struct SettingsData(string? CountryCode, string? PlayerName, float Volume, bool EnableVibration);
