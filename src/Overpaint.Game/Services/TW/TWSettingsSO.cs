using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Services.TW;

/// <summary>The event SDK's share of the settings asset.</summary>
public static class TWSettingsSO
{
    public static string AppName => Settings.EventAppName;
    public static string URL => Settings.EventUrl;
    public static bool DebugMode => Settings.EventDebugMode;

    /// <summary>The seconds of silence after which a ping is sent.</summary>
    public static int SessionTimeout => Math.Max(Settings.EventSessionTimeout, 1);

    internal static string ApiToken => Settings.EventToken;

    private static ServiceSettings Settings => AppSettings.Current.Services;
}
