/*
 * Lays one flat sheet of water at the given height and returns the Water component that holds its
 * renderer.
 */
using Overpaint.Engine.Modelling;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Paint;

namespace Overpaint.Content.Materials;

/// <summary>The water that every level stands in.</summary>
public static class Lagoon
{
    /// <summary>Wide enough that the fog hides its edge.</summary>
    private const float Size = 1600;

    public static Water Build(Node parent, float height)
    {
        // Made anew on each call, together with its one-pixel shadow texture, so two waters share
        // no material.
        var material = new Material("water") { Queue = DrawQueue.Backdrop }
            .With("_DeepColor", Palette.Deeps)
            .With("_HighColor", Palette.Shallows)
            .With("_WaterShadowTex", new Texture(1, 1));
        var node = parent.Child("Water", new Vector3(0, height, 0));
        var renderer = node.Add(
            new MeshRenderer(Shapes.Plane(Size, Size, cuts: 8).ToMesh("Water"), material) { CastsShadows = false }
        );
        // Water takes the renderer, so the mesh has to be added first.
        return node.Add(new Water { MeshRenderer = renderer });
    }
}
