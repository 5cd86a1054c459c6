using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Overpaint.Engine.Rendering;

/// <summary>
/// The GLSL file <c>assets/shaders/name.glsl</c>, which holds both stages. Its uniforms are its properties, their
/// initial values the defaults, and the names that it tests with <c>#ifdef</c> its keywords. See <c>lib/scene.glsl</c>.
/// </summary>
public sealed partial class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Loaded = new();

    private Shader(string name)
    {
        Name = name;
        Source = Read(name + ".glsl");
        Keywords = [.. KeywordPattern().Matches(Source).Select(match => match.Groups[1].Value).Distinct()];
    }

    public string Name { get; }

    /// <summary>The text with its includes filled in.</summary>
    public string Source { get; }

    public IReadOnlyList<string> Keywords { get; }

    public static Shader Find(string name) => Loaded.GetOrAdd(name, static name => new Shader(name));

    /// <summary>The text of a file in the shader folder, with its includes filled in.</summary>
    public static string Read(string file) =>
        IncludePattern().Replace(Assets.ReadText("shaders/" + file), match => Read(match.Groups[1].Value));

    [GeneratedRegex("^#include \"([^\"]+)\"", RegexOptions.Multiline)]
    private static partial Regex IncludePattern();

    [GeneratedRegex(@"(?:#ifn?def\s+|defined\s*\(\s*)(\w+)")]
    private static partial Regex KeywordPattern();
}
