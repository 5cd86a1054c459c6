using System.Diagnostics.CodeAnalysis;
using System.Text;
using Overpaint.Engine.Storage;
using Overpaint.Game.Core.Settings;

namespace Overpaint.Game.Core.Saves;

/// <summary>The shape of every binary save: a version byte and little-endian fields, all through the XOR stream.</summary>
public static class SaveFile
{
    private static byte[] vector => Convert.FromHexString(AppSettings.Current.Saves.XorKey);

    /// <summary>False when the disk refused; the old file then stands.</summary>
    public static bool Write(string name, byte version, Action<BinaryWriter> writeFields, byte[]? key = null)
    {
        using var bytes = new MemoryStream();

        // This encoding replaces half a surrogate pair, where the writer's own would throw and lose the save.
        using (var writer = new BinaryWriter(new EncryptionStream(bytes, key ?? vector), Encoding.UTF8))
        {
            writer.Write(version);
            writeFields(writer);
        }
        return DataFolder.Write(name, bytes.ToArray());
    }

    /// <summary>Reads from the first byte on. False when the file is missing, or was damaged and is now set aside.</summary>
    public static bool TryRead<T>(
        string name,
        Func<SaveReader, T> read,
        [MaybeNullWhen(false)] out T value,
        byte[]? key = null
    )
    {
        key ??= vector;
        return DataFolder.TryRead(name, Parse, out value);

        T Parse(byte[] bytes)
        {
            // Zeros are what a power cut leaves behind, and would decipher to plausible numbers.
            if (!bytes.AsSpan().ContainsAnyExcept((byte)0))
                throw new InvalidDataException("It is blank.");

            using var reader = new SaveReader(new EncryptionStream(new MemoryStream(bytes), key));
            return read(reader);
        }
    }
}
