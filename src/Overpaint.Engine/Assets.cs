namespace Overpaint.Engine;

/// <summary>The read-only files that ship in the <c>assets</c> folder beside the executable.</summary>
public static class Assets
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));
}
