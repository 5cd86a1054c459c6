/*
 * Saves a dictionary as a count followed by entries of type byte, key and value, and reads it back
 * in the same order. SaveFile does the file work and applies the key, while WritePair and
 * ReadPairs define the entries, so a change to one needs the same change in the other.
 */
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Saves;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Services.TW;

/// <summary>The event SDK's file format: typed key-value pairs, through the XOR stream with a key of their own.</summary>
public static class CryptData
{
    private const byte DoubleType = 1;
    private const byte BoolType = 2;
    private const byte StringType = 3;
    /// <summary>
    /// Read but not written: WritePair stores an int as a double, so a saved 7 loads as 7.0 and
    /// callers must expect a double.
    /// </summary>
    private const byte IntType = 4;

    private static byte[] Key => Convert.FromHexString(AppSettings.Current.Saves.EventXorKey);

    /// <summary>Whole numbers are stored as doubles; anything but numbers, flags and texts is left out.</summary>
    public static void Save(Dictionary<string, object?> dictionary, string path, byte version)
    {
        // Filtered into a list first, so that the count written ahead matches the entries that
        // follow. Null and float values are among those dropped.
        var pairs = dictionary.Where(pair => pair.Value is double or bool or string or short or int or long).ToList();
        SaveFile.Write(
            path,
            version,
            writer =>
            {
                writer.Write(pairs.Count);
                foreach (var (key, value) in pairs)
                    WritePair(writer, key, value);
            },
            Key
        );
    }

    /// <summary>Null when the file is missing, or was damaged and is now set aside.</summary>
    public static Dictionary<string, object?>? Load(string path) =>
        SaveFile.TryRead(path, ReadPairs, out var pairs, Key) ? pairs : null;

    /// <summary>
    /// Decodes the whole file, so a damaged one counts as absent and is set aside by this check.
    /// </summary>
    public static bool ExistsSave(string path) => Load(path) is not null;

    /// <summary>
    /// The version is the first byte, ahead of the count. A file that cannot be read throws, just
    /// like a missing one.
    /// </summary>
    public static byte GetVersionOfSave(string path) =>
        SaveFile.TryRead(path, reader => reader.ReadByte(), out var version, Key)
            ? version
            : throw new FileNotFoundException("Save file is not exists!");

    public static void ClearSave(string path) => DataFolder.Delete(path);

    private static void WritePair(BinaryWriter writer, string key, object? value)
    {
        writer.Write(
            value switch
            {
                bool => BoolType,
                string => StringType,
                _ => DoubleType,
            }
        );
        writer.Write(key);
        if (value is bool flag)
            writer.Write(flag);
        else if (value is string text)
            writer.Write(text);
        else
            writer.Write(Convert.ToDouble(value));
    }

    private static Dictionary<string, object?> ReadPairs(SaveReader reader)
    {
        reader.SkipVersion();
        var pairs = new Dictionary<string, object?>();
        // An entry of unknown type is skipped after its single type byte, hence a smallest entry
        // of 1.
        for (var left = reader.ReadCount(smallestEntry: 1); left > 0; left--)
        {
            var type = reader.ReadByte();
            if (type is < DoubleType or > IntType)
                continue;
            // C# evaluates the index before the right-hand side, so the key is read before the
            // value, as WritePair wrote them. A repeated key keeps its last value.
            pairs[reader.ReadString()] = type switch
            {
                DoubleType => reader.ReadDouble(),
                BoolType => reader.ReadBoolean(),
                StringType => reader.ReadString(),
                _ => reader.ReadInt32(),
            };
        }
        return pairs;
    }
}
