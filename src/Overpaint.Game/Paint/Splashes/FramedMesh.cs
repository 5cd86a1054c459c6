/*
 * Holds an ordered list of meshes that MeshAnimator steps through by index, from 0 to Count - 1.
 */
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint.Splashes;

/// <summary>The frames of a flip-book.</summary>
public sealed class FramedMesh(params Mesh[] meshes)
{
    private readonly Mesh[] _meshes = meshes;

    public int Count => _meshes.Length;

    public Mesh GetMesh(int index) => _meshes[index];
}
