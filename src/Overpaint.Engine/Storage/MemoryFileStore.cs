/*
 * Keeps each file as a byte array under its name, copying bytes in and out so that no caller
 * shares an array with the store.
 */
namespace Overpaint.Engine.Storage;

/// <summary>Files that live in memory, so that a world without a host never touches a player's saves.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly Dictionary<string, byte[]> _files = [];

    public string Root => "memory";

    public IReadOnlyCollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    /// <summary>
    /// A missing name throws an IOException subtype, which DataFolder handles as a disk failure.
    /// </summary>
    public byte[] Read(string name) =>
        _files.TryGetValue(name, out var bytes) ? [.. bytes] : throw new FileNotFoundException(null, name);

    public void Write(string name, ReadOnlySpan<byte> bytes) => _files[name] = bytes.ToArray();

    /// <summary>
    /// A missing file counts as empty, and flushToDisk has no effect here.
    /// </summary>
    public void Append(string name, ReadOnlySpan<byte> bytes, bool flushToDisk) =>
        _files[name] = [.. _files.GetValueOrDefault(name, []), .. bytes];

    public void Move(string from, string to)
    {
        // Read throws on a missing source before anything under the new name is replaced.
        _files[to] = Read(from);
        _files.Remove(from);
    }

    public void Delete(string name) => _files.Remove(name);
}
