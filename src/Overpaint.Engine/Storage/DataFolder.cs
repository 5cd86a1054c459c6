using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text.Json;

namespace Overpaint.Engine.Storage;

/// <summary>
/// The private folder that holds everything the game remembers. Nothing here throws because of the disk: a write that
/// fails keeps the old file, and a file that cannot be read is set aside and counts as missing.
/// </summary>
public sealed class DataFolder(IFileStore files) : WorldSystem
{
    public const string DamagedSuffix = ".damaged";
    private const string TemporarySuffix = ".tmp";

    private readonly IFileStore _files = files;

    public DataFolder()
        : this(new MemoryFileStore()) { }

    public static IFileStore Files => World.Get<DataFolder>()._files;

    public static bool Exists(string name) => Files.Exists(name);

    /// <summary>The one way to save a file: whatever happens, it is afterwards wholly old or wholly new.</summary>
    public static bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        var temporary = name + TemporarySuffix;
        try
        {
            Files.Write(temporary, bytes);
            Files.Move(temporary, name);
            return true;
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Warning($"Could not save {name}: {error.Message}");
            Delete(temporary);
            return false;
        }
    }

    /// <summary>For logs only, whose readers must expect a torn last line.</summary>
    public static bool Append(string name, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        try
        {
            Files.Append(name, bytes, flushToDisk);
            return true;
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Warning($"Could not add to {name}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads a file whole and parses it. False when it is missing or damaged; the parser says "damaged" by throwing
    /// <see cref="InvalidDataException"/>, or by letting a reader's own complaint through.
    /// </summary>
    public static bool TryRead<T>(string name, Func<byte[], T> parse, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!Exists(name))
            return false;

        try
        {
            value = parse(Files.Read(name));
            return true;
        }
        catch (Exception error) when (IsDiskFailure(error) || IsDamage(error))
        {
            SetAside(name, error.Message);
            return false;
        }
    }

    /// <summary>Renames a file out of the game's way, where the next save cannot destroy what is left of it.</summary>
    public static void SetAside(string name, string reason)
    {
        Log.Warning($"Setting {name} aside as {name}{DamagedSuffix}: {reason}");
        Move(name, name + DamagedSuffix);
    }

    public static void Move(string from, string to)
    {
        try
        {
            Files.Move(from, to);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Warning($"Could not move {from}: {error.Message}");
        }
    }

    public static void Delete(string name)
    {
        try
        {
            Files.Delete(name);
        }
        catch (Exception error) when (IsDiskFailure(error))
        {
            Log.Warning($"Could not delete {name}: {error.Message}");
        }
    }

    private static bool IsDiskFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    // JSON elements answer a value of the wrong kind with InvalidOperationException, and text decoders and
    // dictionaries answer bad bytes and repeated keys with ArgumentException.
    private static bool IsDamage(Exception error) =>
        error
            is InvalidDataException
                or FormatException
                or OverflowException
                or JsonException
                or CryptographicException
                or InvalidOperationException
                or ArgumentException;
}
