using System.Globalization;
using System.Text;
using Overpaint.Engine.Storage;
using Request = System.Collections.Generic.Dictionary<string, object?>;

namespace Overpaint.Game.Services.TW;

/// <summary>The events that the service has not yet acknowledged, mirrored to a file after every change.</summary>
public sealed class TunewellCache : WorldSystem
{
    internal const string DelayKey = "delay";
    private const string _fileName = "TWCache.json";

    private List<Request>? _requests;

    private static List<Request> Requests
    {
        get
        {
            var cache = World.Get<TunewellCache>();
            if (cache._requests is null)
                LoadCache();
            return cache._requests!;
        }
    }

    /// <summary>Reads the queue. Whatever is in it has waited, and will say for how long.</summary>
    public static void LoadCache()
    {
        MoveInStrayFile();
        World.Get<TunewellCache>()._requests = DataFolder.TryRead(_fileName, ReadCache, out var read) ? read : [];
        if (HasCacheRequest())
            AddDelay();
        else if (!IsCacheExist())
            DataFolder.Write(_fileName, []);
    }

    public static bool IsCacheExist() => DataFolder.Exists(_fileName);

    public static bool HasCacheRequest() => Requests.Count > 0;

    public static void AddRequest(Request request, bool withDelay)
    {
        // A value that JSON cannot hold fails here, and not in every later write of the queue.
        JsonConverter.ToLine(request);

        if (withDelay)
            request[DelayKey] = 0;
        Requests.Add(request);
        SaveCache();
    }

    public static void AddDelay()
    {
        foreach (var request in Requests)
            request.TryAdd(DelayKey, 0);
        SaveCache();
    }

    public static void RemoveRequest(string hash)
    {
        Requests.RemoveAll(request => HashOf(request) == hash);
        SaveCache();
    }

    /// <summary>A copy, so that what is changed for sending never reaches the queue.</summary>
    public static Request GetOldestRequest() => new(Requests.MinBy(TimeOf)!);

    public static void SaveCache() =>
        DataFolder.Write(_fileName, Encoding.UTF8.GetBytes(JsonConverter.ToJson(Requests)));

    /// <summary>Deletes the file, and leaves the queue in memory as it is.</summary>
    public static void Clear()
    {
        if (!IsCacheExist())
            return;
        Log.Info("Cache Clear");
        DataFolder.Delete(_fileName);
    }

    internal static string? HashOf(Request request) => request.GetValueOrDefault(BaseParams.HashKey) as string;

    internal static DateTime TimeOf(Request request) =>
        DateTime.Parse(request.GetValueOrDefault(BaseParams.TimeKey) as string ?? "", CultureInfo.InvariantCulture);

    /// <summary>Earlier releases joined the path with a backslash, which names a file beside the folder except on Windows.</summary>
    private static void MoveInStrayFile()
    {
        var stray = $"{DataFolder.Files.Root}\\{_fileName}";
        if (!IsCacheExist() && DataFolder.Exists(stray))
            DataFolder.Move(stray, _fileName);
    }

    private static List<Request> ReadCache(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        if (text.Length == 0)
            return [];

        var requests = IsInOlderForm(text) ? ConvertOldRequests(text) : JsonConverter.FromJson<List<Request>>(text);
        foreach (var request in requests)
        {
            // One request that can never be sent or acknowledged would block the queue for ever.
            if (request is null || HashOf(request) is null)
                throw new InvalidDataException("A request has no hash.");
            TimeOf(request);
        }
        return requests;
    }

    // The text has the last word, so that losing the version file does not cost the queue as well.
    private static bool IsInOlderForm(string text) =>
        !TWLoad.IsFirstStart
        && !TunewellSave.ExistVersion()
        && JsonConverter.FromJson<List<object>>(text) is [string, ..];

    /// <summary>An older SDK kept each request as a JSON text of its own.</summary>
    private static List<Request> ConvertOldRequests(string text) =>
        JsonConverter.FromJson<List<string>>(text).ConvertAll(JsonConverter.FromJson<Request>);
}
