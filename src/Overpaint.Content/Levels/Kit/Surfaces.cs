using Overpaint.Content.Materials;
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;

namespace Overpaint.Content.Levels.Kit;

/// <summary>Puts a level's finished shapes on nodes: drawn, solid, paintable or all three.</summary>
public static class Surfaces
{
    /// <summary>The height of the water in every level.</summary>
    public const float WaterLevel = -2.5f;

    internal static MeshRenderer Model(Node node, Mesh mesh) =>
        node.Add(new MeshRenderer(mesh, MaterialKit.Outlined()));

    internal static MeshCollider Collide(Node node, Shape shape, int layer)
    {
        node.Layer = layer;
        return node.Add(
            new MeshCollider
            {
                Vertices = [.. shape.Vertices.Select(vertex => vertex.Position)],
                Indices = [.. shape.Indices],
            }
        );
    }

    internal static MeshCollider Wall(Node node, Mesh mesh, Shape solid)
    {
        Paintable.Wall(node, mesh);
        node.Get<MeshRenderer>()!.IsStatic = true;
        return Collide(node, solid, Layers.PaintableEnvironment);
    }

    /// <summary>A platform and its ramps as one surface, so that paint runs over their joints.</summary>
    internal static MeshCollider Floor(Node parent, Platform[] floors, (Texture Texture, Vector4 Tiling) markings)
    {
        var node = parent.Child(floors[0].Name);
        var shape = Shape.Join(floors.Select(LevelShapes.Top));
        Paintable.Floor(node, shape.ToMesh(node.Name, Finish.Matte), markings.Texture, markings.Tiling);
        node.Get<MeshRenderer>()!.IsStatic = true;
        return Collide(node, shape, Layers.PaintablePlatform);
    }
}
