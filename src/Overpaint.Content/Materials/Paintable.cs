using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Content.Materials;

/// <summary>Makes plain meshes into surfaces that take paint. The caller adds the collider, to the same node.</summary>
public static class Paintable
{
    /// <summary>The stamp shaders size their droplets by this too.</summary>
    private const float TexelsPerUnit = 8;

    /// <summary>A floor. Its vertex colours are multiplied by a picture seen from above, or else by faint tiles.</summary>
    /// <param name="albedoTiling">The scale (xy) and offset (zw) from the world's x and z to the picture.</param>
    public static PaintablePlatform Floor(Node node, Mesh mesh, Texture? albedo = null, Vector4 albedoTiling = default)
    {
        Dress(node, mesh, Layers.PaintablePlatform, FloorMaterial().With("_MainTexTiling", albedoTiling), albedo);
        node.Add(new PlatformZones());
        return node.Add(new PaintablePlatform());
    }

    /// <summary>A wall or prop, in its vertex colours.</summary>
    public static PaintableEnvironment Wall(Node node, Mesh mesh)
    {
        Dress(node, mesh, Layers.PaintableEnvironment, WallMaterial(), albedo: null);
        return node.Add(new PaintableEnvironment());
    }

    public static Material FloorMaterial() =>
        WallMaterial().WithKeyword(PaintableRenderer.WavesKeyword).With("_PaintWaveTex", Blank);

    // Ground has no round forms to shadow themselves, so it can take shadows right up to the foot of what casts them.
    public static Material WallMaterial() =>
        new Material("paint/surface") { Queue = DrawQueue.Ground }
            .With("_ShadowBias", 1.5f)
            .With("_PaintMaskTex", BlankMask);

    /// <summary>What a surface reads until it has masks of its own.</summary>
    private static Texture Blank { get; } = new(1, 1);

    /// <summary>Unfiltered, as masks are, so that the shader compiled for it is the one that draws them.</summary>
    private static Texture BlankMask { get; } = new(1, 1) { Filter = TextureFilter.Point };

    private static void Dress(Node node, Mesh mesh, int layer, Material material, Texture? albedo)
    {
        var atlas = Atlas.Unwrap(mesh, TexelsPerUnit);

        // Each paint stamp redraws the blocks of triangles around it, and the camera those in view.
        atlas.Mesh.OrderTrianglesByPlace();
        node.Layer = layer;
        node.Add(new MeshRenderer(atlas.Mesh, [.. Enumerable.Repeat(material, mesh.SubMeshCount)]));
        node.Add(
            new PaintableRenderer
            {
                TextureSize = atlas.Size,
                Albedo = albedo,
                UseSpecular = true,
            }
        );
    }
}
