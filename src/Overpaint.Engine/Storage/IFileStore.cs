namespace Overpaint.Engine.Storage;

/// <summary>
/// The bare file operations under <see cref="DataFolder"/>. Names are relative to <see cref="Root"/>, and a failure
/// is an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileStore
{
    /// <summary>The folder's path, without a closing separator.</summary>
    string Root { get; }

    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or overwrites in place, with any missing folders, and returns once it is on the disk.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    void Append(string name, ReadOnlySpan<byte> bytes, bool flushToDisk);

    /// <summary>Renames in one step, replacing whatever has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Deleting a missing file is no error.</summary>
    void Delete(string name);
}
