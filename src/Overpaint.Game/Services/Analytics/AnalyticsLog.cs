using System.Text;
using Overpaint.Engine.Storage;
using Overpaint.Game.Services.TW;

namespace Overpaint.Game.Services.Analytics;

/// <summary>Where analytics events end up: a file in the data folder, one JSON object a line. Nothing leaves the machine.</summary>
public sealed class AnalyticsLog : WorldSystem
{
    public const string FileName = "analytics.jsonl";
    public const int SizeLimit = 1_000_000;

    /// <summary>The file's size. Unknown at the start and after a failed write, when its last line may be torn.</summary>
    private int? _size;

    /// <summary>Flushing waits until the event is on the disk; any other is left to the system's cache.</summary>
    public static void Report(string name, Dictionary<string, object?> parameters, bool flush)
    {
        var json = JsonConverter.ToLine(new Dictionary<string, object?> { ["event"] = name, ["params"] = parameters });
        World.Get<AnalyticsLog>().Append(Encoding.UTF8.GetBytes(json + "\n"), flush);
    }

    private void Append(byte[] line, bool flush)
    {
        if (_size is null || _size + line.Length >= SizeLimit)
            _size = MakeRoom(line.Length);
        if (_size is not null)
            _size = DataFolder.Append(FileName, line, flush) ? _size + line.Length : null;
    }

    /// <summary>Drops a torn last line and, when the file is full, its older half. Gives the size that is left.</summary>
    private static int? MakeRoom(int needed)
    {
        if (!DataFolder.TryRead(FileName, bytes => bytes, out var file))
            return 0;

        var kept = file.AsSpan(0, file.AsSpan().LastIndexOf((byte)'\n') + 1);
        if (kept.Length + needed >= SizeLimit)
        {
            kept = kept[^Math.Min(kept.Length, SizeLimit / 2)..];
            kept = kept[(kept.IndexOf((byte)'\n') + 1)..];
        }
        return kept.Length == file.Length || DataFolder.Write(FileName, kept) ? kept.Length : null;
    }
}
