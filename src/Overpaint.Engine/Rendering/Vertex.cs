using System.Runtime.InteropServices;

namespace Overpaint.Engine.Rendering;

/// <summary>One corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Color Color = Color.White;
    public Vector2 Uv = uv;

    /// <summary>The vertex's own place in a texture that no other part of the mesh shares.</summary>
    public Vector2 Uv2;

    /// <summary>For lit shaders: tint, gloss and glow, each 0 to 1, then the bone. Other shaders may use it freely.</summary>
    public Vector4 Extra;

    /// <summary>The way an outline grows from here, shared across hard edges. Zero means along the normal.</summary>
    public Vector3 Hull;

    /// <summary>The offset that the blend shape adds at full weight.</summary>
    public Vector3 Morph;
}

/// <summary>One corner of a flat triangle. <see cref="Extra"/> is for custom shaders.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color, Vector4 Extra = default);

/// <summary>One copy of a mesh in an instanced draw. Its colour multiplies the vertex colours.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Instance(Matrix4x4 Transform, Color Color, Vector4 Data = default);
