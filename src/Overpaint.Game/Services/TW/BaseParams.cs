using System.Globalization;
using Overpaint.Engine.Net;
using Overpaint.Engine.Storage;

namespace Overpaint.Game.Services.TW;

/// <summary>The keys that every event begins with. None of them tells one player from another.</summary>
public sealed class BaseParams : WorldSystem
{
    public const string SdkVersion = "1.03";
    public const string HashKey = "hash";
    public const string TimeKey = "time";
    public const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    private readonly Dictionary<string, object?> _data = Initialize();

    /// <summary>A copy for one event, with a hash of its own and the time.</summary>
    public static Dictionary<string, object?> GetParams() =>
        new(World.Get<BaseParams>()._data) { [HashKey] = GetRandomHash(), [TimeKey] = GetCurrentTime() };

    /// <summary>Adds a pair to every later event, unless its key is there already.</summary>
    public static void AddParam(string key, object value) => World.Get<BaseParams>()._data.TryAdd(key, value);

    public static string GetVersion() => Device.AppVersion;

    public static string GetSource() => "organic";

    public static string GetPlatform() => "default";

    public static string GetDeviceId() => "6900000000000000";

    public static string GetDeviceModel() => Device.Model;

    public static string GetRandomHash() => Guid.NewGuid().ToString();

    public static string GetCurrentTime() => WallClock.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture);

    private static Dictionary<string, object?> Initialize()
    {
        // This lasts for the rest of the run, and the game's own number formatting counts on it.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var data = new Dictionary<string, object?>
        {
            ["app"] = TWSettingsSO.AppName,
            ["version"] = GetVersion(),
            ["source"] = GetSource(),
            ["platform"] = GetPlatform(),
            ["device_id"] = GetDeviceId(),
            ["device"] = GetDeviceModel(),
            ["sdk_version"] = SdkVersion,
            [HashKey] = GetRandomHash(),
            [TimeKey] = GetCurrentTime(),
        };
        if (TunewellSave.ExistsCohort())
            data[TWLoad.CohortKey] = TWLoad.ControlCohort;
        return data;
    }
}
