// OUTLINE(render)
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Materials;

/// <summary>Makes a node a surface that takes paint.</summary>
public static class Paintable
{
    public static void Floor(Node node, Mesh mesh, Texture? albedo = null, Vector4 albedoTiling = default) =>
        Wall(node, mesh);

    public static void Wall(Node node, Mesh mesh) => node.Add(new MeshRenderer(mesh, MaterialKit.Toon()));
}
