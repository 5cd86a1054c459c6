/*
 * Keeps a mesh's vertices and indices in buffers on the graphics card and ties them, with an
 * instance buffer that the caller supplies, to one vertex array. The constructor records the whole
 * attribute layout once. After that Bind is enough to select the mesh for a draw, and Upload
 * replaces the contents without touching the layout.
 */
using Overpaint.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Overpaint.Desktop.Graphics;

/// <summary>The graphics card's copy of a mesh.</summary>
internal sealed unsafe class GlMesh : GlResource
{
    /// <summary>The floats in each field of <see cref="Vertex"/>, and then of <see cref="Instance"/>.</summary>
    private static readonly int[] VertexFields = [3, 3, 4, 2, 2, 4, 3, 3];
    /// <summary>
    /// These take locations 8 to 13, after the eight vertex fields. Both lists must follow the
    /// order and packing of their structs.
    /// </summary>
    private static readonly int[] InstanceFields = [4, 4, 4, 4, 4, 4];

    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GlMesh(GL gl, uint instanceBuffer)
    {
        _gl = gl;
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_array);
        // The vertex array remembers this binding, so it must come after the array is bound.
        // Upload relies on it and never binds the index buffer itself.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(_vertices, VertexFields, firstLocation: 0, sizeof(Vertex), divisor: 0);
        Describe(instanceBuffer, InstanceFields, VertexFields.Length, sizeof(Instance), divisor: 1);
    }

    public void Bind() => _gl.BindVertexArray(_array);

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        Bind();
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>
    /// Leaves the instance buffer alone, as it was passed in and not made here.
    /// </summary>
    public override void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Describe(uint buffer, int[] fields, int firstLocation, int stride, uint divisor)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Offsets count bytes: vertex fields of 3, 3 and 4 floats start at 0, 12 and 24.
        for (int i = 0, offset = 0; i < fields.Length; offset += fields[i++] * sizeof(float))
        {
            var location = (uint)(firstLocation + i);
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(
                location,
                fields[i],
                VertexAttribPointerType.Float,
                false,
                (uint)stride,
                (void*)offset
            );
            _gl.VertexAttribDivisor(location, divisor);
        }
    }
}
