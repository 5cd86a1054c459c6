using System.Text.Json;
using System.Text.Json.Serialization;

namespace Overpaint.Engine.Storage;

/// <summary>
/// Integers, floats and strings kept by key from one run to the next. Changes reach the disk together, at the end of
/// the step that made them. A key holds one kind of value, and reads as missing when asked for another.
/// </summary>
public sealed class SettingsStore : WorldSystem
{
    public const string FileName = "store.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly Dictionary<string, Entry> _entries = DataFolder.TryRead(FileName, Parse, out var read) ? read : [];
    private bool _hasChanges;

    private static SettingsStore Current => World.Get<SettingsStore>();

    /// <summary>
    /// Readies the reader and writer on a worker thread. Their first use costs a fifth of a second of reflection,
    /// which then lies off the road to the first screen.
    /// </summary>
    public static void Prepare() =>
        Task.Run(() => JsonSerializer.SerializeToUtf8Bytes(Parse("{\"warm\": {\"int\": 1}}"u8.ToArray()), Json));

    protected internal override void OnStepEnd() => WriteChanges();

    public override void Dispose() => WriteChanges();

    public static bool HasKey(string key) => Current._entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Get(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Get(key).String ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Entry(value, null, null));

    public static void SetFloat(string key, float value) => Set(key, new Entry(null, value, null));

    public static void SetString(string key, string? value) => Set(key, new Entry(null, null, value ?? ""));

    public static void DeleteKey(string key) => Current._hasChanges |= Current._entries.Remove(key);

    public static void DeleteAll()
    {
        Current._hasChanges |= Current._entries.Count > 0;
        Current._entries.Clear();
    }

    /// <summary>Writes the changes now, for when no further step may come.</summary>
    public static void Save() => Current.WriteChanges();

    private static Entry Get(string key) => Current._entries.GetValueOrDefault(key);

    private static void Set(string key, Entry entry)
    {
        if (Get(key) == entry)
            return;
        Current._entries[key] = entry;
        Current._hasChanges = true;
    }

    private void WriteChanges()
    {
        if (!_hasChanges)
            return;

        // Cleared even if the write fails: a full disk is tried again at the next change, not sixty times a second.
        _hasChanges = false;
        DataFolder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(_entries, Json));
    }

    private static Dictionary<string, Entry> Parse(byte[] bytes) =>
        JsonSerializer.Deserialize<Dictionary<string, Entry>>(bytes, Json)
        ?? throw new InvalidDataException("It holds no table.");

    private readonly record struct Entry(int? Int, float? Float, string? String);
}
