using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>What the paint and wave passes share: drawing a surface flat into one of its own textures.</summary>
public static class MaskPass
{
    // Besides its stamps' own values a pass sets a few of its own: the count, the region, a fade, a clear, the textures.
    private const int PassValues = 8;
    private const int PassTextures = 2;

    private static readonly PropertyId CountProp = "_Count";
    private static readonly PropertyId RegionMinProp = "_RegionMin";
    private static readonly PropertyId RegionMaxProp = "_RegionMax";

    /// <summary>A pass for that many stamps, with room for the values it sets, so that its first use allocates nothing.</summary>
    public static Material CreateMaterial(Shader shader, int count = 0, int valuesPerStamp = 0)
    {
        var material = new Material(shader) { Cull = Cull.None, DepthTest = false };
        material.Reserve(PassValues + count * valuesPerStamp, PassTextures);
        return material.With(CountProp, count);
    }

    /// <summary>One material for each number of stamps, from 1 up. They share one program.</summary>
    internal static Material[] CreateMaterials(Shader shader, int maxCount, int valuesPerStamp) =>
        [.. Enumerable.Range(1, maxCount).Select(count => CreateMaterial(shader, count, valuesPerStamp))];

    /// <summary>The box that a mark from one point to another may touch.</summary>
    internal static Bounds Reach(Vector3 from, Vector3 to, float reach) =>
        new Bounds(from, from).Include(to).Grow(reach);

    /// <summary>Redraws the part of a surface that lies within a world-space region, and leaves the rest of the target be.</summary>
    internal static void Run(
        CommandBuffer command,
        MeshRenderer renderer,
        Material material,
        RenderTexture? target,
        Bounds region,
        bool bothSubMeshes
    )
    {
        // An empty box has no finite corners, so a point stands in for it.
        region = region.IsEmpty ? default : region;
        material.Set(RegionMinProp, region.Min);
        material.Set(RegionMaxProp, region.Max);
        command.SetRenderTarget(target);
        command.DrawRenderer(renderer, material, within: region);
        if (bothSubMeshes)
            command.DrawRenderer(renderer, material, subMesh: 1, within: region);
        command.Execute();
        command.Clear();
    }
}
