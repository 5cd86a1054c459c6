using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Overpaint.Engine.Rendering.Shader;

namespace Overpaint.Desktop.Graphics;

/// <summary>Compiles each variant of a shader the first time that a draw needs it.</summary>
/// <param name="reportFailure">Takes the message of a variant that does not compile.</param>
internal sealed class GlPrograms(GL gl, Action<string> reportFailure) : IDisposable
{
    private readonly Dictionary<(Shader, ShaderPass, ulong Keywords), GlProgram?> _variants = [];

    /// <summary>The bit of each of the shader's keywords that is on for this draw, which picks its variant.</summary>
    public static ulong KeywordsOf(in DrawCall call, ShaderGlobals globals)
    {
        var keywords = call.Material.Shader.Keywords;
        var mask = 0UL;
        for (var i = 0; i < keywords.Count; i++)
        {
            if (IsOn(keywords[i], call, globals))
                mask |= 1UL << i;
        }
        return mask;
    }

    /// <summary>Null for a variant that does not compile, which is reported once.</summary>
    public GlProgram? For(Shader shader, ShaderPass pass, ulong keywords)
    {
        var key = (shader, pass, keywords);
        if (!_variants.TryGetValue(key, out var program))
            _variants[key] = program = Compile(shader, pass, keywords);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _variants.Values)
            program?.Dispose();
    }

    private static bool IsOn(string keyword, in DrawCall call, ShaderGlobals globals) =>
        keyword switch
        {
            "SKINNED" => call.Bones is not null,
            "INSTANCED" => !call.Instances.IsEmpty,
            "TEXTURED" => (call.Texture ?? call.Overrides?.GetTexture(PropertyId.MainTex) ?? call.Material.Texture)
                is not null,
            "OUTLINE_PASS" => call.Pass == ShaderPass.Outline,
            "SECOND_OUTLINE_PASS" => call.Pass == ShaderPass.SecondOutline,

            // The material asks for fog, and the camera turns it on only where its view reaches that far. A shadow
            // is the same with or without it.
            Material.FogKeyword => call.Pass != ShaderPass.Shadow
                && call.Material.HasKeyword(keyword)
                && globals.Keywords.Contains(keyword),
            _ => call.Material.HasKeyword(keyword) || globals.Keywords.Contains(keyword),
        };

    private GlProgram? Compile(Shader shader, ShaderPass pass, ulong mask)
    {
        try
        {
            return new GlProgram(gl, shader, pass, shader.Keywords.Where((_, i) => (mask >> i & 1) != 0));
        }
        catch (InvalidDataException failure)
        {
            reportFailure(failure.Message);
            return null;
        }
    }
}
