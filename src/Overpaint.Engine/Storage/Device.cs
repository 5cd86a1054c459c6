using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Overpaint.Engine.Storage;

/// <summary>What a machine says about itself. The defaults are those of a world without a host.</summary>
public sealed record DeviceFacts
{
    public int MemoryMegabytes { get; init; } = 8192;
    public string Model { get; init; } = "Headless";

    /// <summary>The two-letter code of the user's region, or empty when none is set.</summary>
    public string Region { get; init; } = "";

    public string AppVersion { get; init; } = typeof(DeviceFacts).Assembly.GetName().Version!.ToString(3);
    public Action<Uri>? Browser { get; init; }

    public static DeviceFacts OfThisMachine() =>
        new()
        {
            MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            Model = $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})",
            Region = CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name.Length: > 0 }
                ? RegionInfo.CurrentRegion.TwoLetterISORegionName
                : "",
            Browser = OpenInBrowser,
        };

    private static void OpenInBrowser(Uri link)
    {
        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {link}: {error.Message}");
        }
    }
}

/// <summary>The machine that the game runs on.</summary>
public sealed class Device(DeviceFacts facts) : WorldSystem
{
    private readonly DeviceFacts _facts = facts;

    public Device()
        : this(new DeviceFacts()) { }

    public static int MemoryMegabytes => Facts.MemoryMegabytes;
    public static string Model => Facts.Model;
    public static string Region => Facts.Region;
    public static string AppVersion => Facts.AppVersion;

    private static DeviceFacts Facts => World.Get<Device>()._facts;

    /// <summary>Opens a web page. Anything else is refused, because the shell would run it.</summary>
    public static void OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Facts.Browser?.Invoke(link);
        else
            Log.Warning($"Not opening \"{url}\": only http and https links are opened.");
    }
}
