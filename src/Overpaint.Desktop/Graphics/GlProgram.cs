/*
 * Builds one program from a shader's source and a set of keywords, then lists its active uniforms
 * so that each draw can fill them by property id. The constructor compiles, links and registers;
 * Use then sends the matrices and looks up the other values for a draw. Each Uniform remembers
 * what was last sent, so only changes reach OpenGL, which works only while no other code sets this
 * program's uniforms. Use binds no textures: Samplers tells which property belongs to each unit.
 */
using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;
using Shader = Overpaint.Engine.Rendering.Shader;

namespace Overpaint.Desktop.Graphics;

/// <summary>One compiled variant of a shader, which finds the values of its own uniforms.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<Uniform> _uniforms = [];
    private readonly int _worldToClip;
    private readonly int _worldToShadow;
    private readonly int _transform;
    private readonly int _bones;
    private readonly int _morphWeight;

    /// <summary>
    /// Throws InvalidDataException when a stage does not compile or the program does not link;
    /// GlPrograms catches it, reports it and keeps null for the variant.
    /// </summary>
    public GlProgram(GL gl, Shader shader, ShaderPass pass, IEnumerable<string> keywords)
    {
        _gl = gl;
        // The version line must come first in GLSL, and the defines must precede the source that
        // tests them.
        var header = "#version 330 core\n" + string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        _handle = gl.CreateProgram();
        Compile(shader, ShaderType.VertexShader, header + "#define VERTEX\n" + shader.Source);
        // Passes other than the main one share a fragment stage, but keep the shader's own vertex
        // stage, so its vertices land in the same places for the same keywords and matrices.
        Compile(
            shader,
            ShaderType.FragmentShader,
            header + (pass == ShaderPass.Main ? shader.Source : Shader.Read("lib/passes.glsl"))
        );
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException(
                $"The shader \"{shader.Name}\" does not link: {gl.GetProgramInfoLog(_handle)}"
            );

        // This is a plain text search, so a mention in a comment or in a branch that the keywords
        // leave out counts too.
        ClipsToPlanes = shader.Source.Contains("gl_ClipDistance");
        _worldToClip = gl.GetUniformLocation(_handle, "_WorldToClip");
        _worldToShadow = gl.GetUniformLocation(_handle, "_WorldToShadow");
        _transform = gl.GetUniformLocation(_handle, "_Transform");
        _bones = gl.GetUniformLocation(_handle, "_Bones");
        _morphWeight = gl.GetUniformLocation(_handle, "_MorphWeight");
        // Register sets sampler units with Uniform1, which acts on the program in use.
        gl.UseProgram(_handle);
        for (uint i = 0; i < gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); i++)
            Register(gl.GetActiveUniform(_handle, i, out var length, out var type), length, type);
    }

    /// <summary>The texture property of each texture unit.</summary>
    public List<PropertyId> Samplers { get; } = [];

    /// <summary>Whether it writes the first six clip distances.</summary>
    public bool ClipsToPlanes { get; }

    public void Use(in RecordedDraw draw, ReadOnlySpan<Matrix4x4> bones)
    {
        _gl.UseProgram(_handle);
        SetMatrices(_worldToClip, [draw.WorldToClip]);
        SetMatrices(_worldToShadow, [draw.WorldToShadow]);
        SetMatrices(_transform, [draw.Transform]);
        SetMatrices(_bones, bones);
        // A variant without this uniform has location -1, which OpenGL ignores.
        _gl.Uniform1(_morphWeight, draw.MorphWeight);

        foreach (var uniform in _uniforms)
        {
            var id = uniform.Id;
            // The first block that holds the property wins: the draw's overrides, then its
            // material, then the globals. Without any, the uniform goes back to its initial value
            // instead of keeping what an earlier draw left there.
            if (
                !(draw.Overrides is { } overrides && overrides.TryGet(id, out var value))
                && !draw.Material.TryGet(id, out value)
                && !draw.Globals.TryGet(id, out value)
            )
                value = uniform.Default;
            if (value != uniform.Current)
                Upload(uniform, value);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private void Compile(Shader shader, ShaderType stage, string source)
    {
        var handle = _gl.CreateShader(stage);
        _gl.ShaderSource(handle, source);
        _gl.CompileShader(handle);
        if (_gl.GetShader(handle, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException(
                $"The shader \"{shader.Name}\" does not compile ({stage}): {_gl.GetShaderInfoLog(handle)}"
            );
        // An attached shader is only marked for deletion here, and goes once the program is
        // deleted.
        _gl.AttachShader(_handle, handle);
        _gl.DeleteShader(handle);
    }

    private void Register(string name, int length, UniformType type)
    {
        var location = _gl.GetUniformLocation(_handle, name);
        // Use sets these through their own locations. A new mat4 uniform is skipped here as well,
        // so it needs a location field and a line in Use.
        if (type == UniformType.FloatMat4 || location == _morphWeight)
            return;

        if (type is UniformType.Sampler2D or UniformType.Sampler2DShadow)
        {
            // The unit is the sampler's index in Samplers: the first gets 0, the second 1.
            _gl.Uniform1(location, Samplers.Count);
            Samplers.Add(name);
        }
        else if (name.EndsWith("[0]"))
        {
            // OpenGL lists an array of plain values once, under its first element. "_A[0]" with
            // length 3 becomes three uniforms, each with its own id, location and remembered
            // value.
            var family = name[..^3];
            var ids = PropertyId.Numbered(family, length);
            for (var i = 0; i < length; i++)
                AddUniform(ids[i], _gl.GetUniformLocation(_handle, $"{family}[{i}]"), type);
        }
        else
            AddUniform(name, location, type);
    }

    private void AddUniform(PropertyId id, int location, UniformType type)
    {
        Vector4 initial = default;
        // Reads the value that the program has after linking. It fills only as many floats as the
        // type has, up to four, and the rest stay zero. As Current starts out equal to it, the
        // first Use sends only what differs.
        _gl.GetUniform(_handle, location, (float*)&initial);
        _uniforms.Add(new Uniform(id, location, type, initial) { Current = initial });
    }

    private void Upload(Uniform uniform, Vector4 value)
    {
        uniform.Current = value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                _gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                _gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
            // Types not listed above go as one integer, cut towards zero: 2.9 is sent as 2.
            default:
                _gl.Uniform1(uniform.Location, (int)value.X);
                break;
        }
    }

    private void SetMatrices(int location, ReadOnlySpan<Matrix4x4> matrices)
    {
        // A negative location means that the variant does not use the matrix. An empty span, as
        // from a draw without bones, leaves the earlier matrices in place.
        if (location < 0 || matrices.IsEmpty)
            return;
        fixed (Matrix4x4* first = matrices)
            _gl.UniformMatrix4(location, (uint)matrices.Length, false, (float*)first);
    }

    private sealed record Uniform(PropertyId Id, int Location, UniformType Type, Vector4 Default)
    {
        public Vector4 Current { get; set; }
    }
}
