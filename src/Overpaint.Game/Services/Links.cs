using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Services;

/// <summary>The web pages that the game can open. A page without an address in the settings is not offered.</summary>
public static class Links
{
    private const string PolicyPath = "/policy";
    private const string StorePath = "/store/apps/details?id=game.overpaint";

    public static bool HasPolicy => Services.PolicyUrl.Length > 0;
    public static bool HasStorePage => Services.StoreUrl.Length > 0;

    private static ServiceSettings Services => AppSettings.Current.Services;

    public static void OpenPolicy(string section)
    {
        if (HasPolicy)
            Device.OpenLink($"{WithPath(Services.PolicyUrl.Split('#')[0], PolicyPath)}#{section}");
    }

    public static void OpenStorePage()
    {
        if (HasStorePage)
            Device.OpenLink(WithPath(Services.StoreUrl, StorePath));
    }

    /// <summary>Completes an address that names only a host; any other is used as it stands.</summary>
    internal static string WithPath(string url, string usualPath) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.PathAndQuery == "/"
            ? url.TrimEnd('/') + usualPath
            : url;
}
