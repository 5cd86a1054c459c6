using System.Text;

namespace Overpaint.Game.Core.Saves;

/// <summary>Reads the fields of a save file, and believes no count or length that the file is too short for.</summary>
public sealed class SaveReader(Stream stream) : BinaryReader(stream)
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public long Remaining => BaseStream.Length - BaseStream.Position;

    /// <summary>For the files that are read the same way whatever version they claim.</summary>
    public void SkipVersion() => ReadByte();

    /// <summary>The number of entries that follow, each of at least the given size.</summary>
    public int ReadCount(int smallestEntry)
    {
        var count = ReadInt32();
        Require((long)count * smallestEntry);
        return count;
    }

    public override string ReadString()
    {
        var length = Read7BitEncodedInt();
        Require(length);
        return StrictUtf8.GetString(ReadBytes(length));
    }

    private void Require(long bytes)
    {
        if (bytes < 0 || bytes > Remaining)
            throw new InvalidDataException($"It announces {bytes} more bytes and holds {Remaining}.");
    }
}
