namespace Overpaint.Engine.Storage;

/// <summary>Files in a real folder, which is made on the first write.</summary>
public sealed class DiskFileStore(string folder) : IFileStore
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>The named folder under the user's local application data.</summary>
    public static DiskFileStore ForApplication(string name)
    {
        // Without DoNotVerify, a new account that has no such folder yet gets an empty path.
        var parent = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return new DiskFileStore(Path.Combine(parent, name));
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes) => Put(name, FileMode.Create, bytes, flushToDisk: true);

    public void Append(string name, ReadOnlySpan<byte> bytes, bool flushToDisk) =>
        Put(name, FileMode.Append, bytes, flushToDisk);

    public void Move(string from, string to)
    {
        Directory.CreateDirectory(Root);
        File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    private void Put(string name, FileMode mode, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk);
    }

    private string PathOf(string name) => Path.Combine(Root, name);
}
